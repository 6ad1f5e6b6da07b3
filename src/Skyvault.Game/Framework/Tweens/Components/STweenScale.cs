/*
 * Animates an object's scale, on both axes or on one. The single-axis tweens replace one component
 * of the current scale, so width and height can be animated on the same object at once.
 */
namespace Skyvault.Game;

/// <summary>Scales its object.</summary>
public sealed class STweenScale() : STweenBase<Vector2>(SimpleTweener.Vector2Lerp)
{
    /// <summary>
    /// A running tween keeps the ends it was created with, so the swap shows at the next start or
    /// restore.
    /// </summary>
    public void Swap() => (start, end) = (end, start);

    protected override void UpdateValue(Vector2 value) => Object.LocalScale = value;
}

/// <summary>Scales its object in width.</summary>
public sealed class STweenScaleX() : STweenBase<float>(SimpleTweener.FloatLerp)
{
    protected override void UpdateValue(float value) => Object.LocalScale = Object.LocalScale with { X = value };
}

/// <summary>Scales its object in height.</summary>
public sealed class STweenScaleY() : STweenBase<float>(SimpleTweener.FloatLerp)
{
    protected override void UpdateValue(float value) => Object.LocalScale = Object.LocalScale with { Y = value };
}
