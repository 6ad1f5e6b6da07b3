namespace Skyvault.Game;

/// <summary>Plays an effect whenever its object becomes active.</summary>
public sealed class PlaySound : Component
{
    public SoundFX fsSound = SoundFX.NONE;

    protected override void OnEnable() => SoundManager.Instance?.PlaySFX(fsSound);
}
