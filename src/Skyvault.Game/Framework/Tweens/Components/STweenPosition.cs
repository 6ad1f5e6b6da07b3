namespace Skyvault.Game;

/// <summary>Moves its object, relative to where its anchors or its parent put it.</summary>
public sealed class STweenPosition() : STweenBase<Vector2>(SimpleTweener.Vector2Lerp)
{
    protected override void UpdateValue(Vector2 value) => Object.AnchoredPosition = value;
}

/// <summary>Moves its object sideways.</summary>
public sealed class STweenPositionX() : STweenBase<float>(SimpleTweener.FloatLerp)
{
    protected override float GameTimeStep => Time.SmoothDelta;

    protected override void UpdateValue(float value) => Object.AnchoredPosition = Object.AnchoredPosition with { X = value };
}

/// <summary>Moves its object up or down.</summary>
public sealed class STweenPositionY() : STweenBase<float>(SimpleTweener.FloatLerp)
{
    protected override void UpdateValue(float value) => Object.AnchoredPosition = Object.AnchoredPosition with { Y = value };
}
