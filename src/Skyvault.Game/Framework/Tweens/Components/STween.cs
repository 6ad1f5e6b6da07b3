namespace Skyvault.Game;

/// <summary>An animation that can be started and put back, whatever it animates.</summary>
public abstract class STween : Component
{
    public abstract void Begin();

    /// <summary>Shows the start value.</summary>
    public abstract void Restore();
}
