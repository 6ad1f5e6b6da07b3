namespace Skyvault.Game;

/// <summary>A kind that holds its fire between waves, even while the tutorial's script lets the others shoot.</summary>
public abstract class WaveCard : InGameCard
{
    protected override bool IsGateOpen => IsPlaying;
}
