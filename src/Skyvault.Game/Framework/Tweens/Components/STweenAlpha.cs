namespace Skyvault.Game;

/// <summary>Fades its object and everything below it.</summary>
public sealed class STweenAlpha() : STweenBase<float>(SimpleTweener.FloatLerp)
{
    protected override bool ShowsStartAtOnce => true;

    protected override void UpdateValue(float value) => Object.Alpha = value;
}
