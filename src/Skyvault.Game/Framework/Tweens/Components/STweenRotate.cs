namespace Skyvault.Game;

/// <summary>Turns its object, in degrees; from 0 to 360 is a full turn.</summary>
public sealed class STweenRotate() : STweenBase<float>(SimpleTweener.FloatLerp)
{
    protected override bool ShowsStartAtOnce => true;

    protected override void UpdateValue(float value) => Object.LocalRotation = value;
}
