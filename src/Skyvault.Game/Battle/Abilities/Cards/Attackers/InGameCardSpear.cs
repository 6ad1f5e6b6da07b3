namespace Skyvault.Game;

/// <summary>Fires through its target and hits everything on the line.</summary>
public sealed class InGameCardSpear : WaveCard
{
    protected override void Attack(Enemy target) => Pierce(target);
}
