namespace Skyvault.Game;

/// <summary>A tween of the size of its object's box, which the object must have.</summary>
public abstract class STweenSizeBase<T>(TweenLerp<T>.Lerp lerp) : STweenBase<T>(lerp) where T : struct
{
    public override void PlayTween()
    {
        if (Object.HasBox)
            base.PlayTween();
        else
            Debug.LogError("STweenSizeX needs a rect transform.", this);
    }

    protected sealed override void UpdateValue(T value)
    {
        if (Object.HasBox)
            Object.Box.SizeDelta = Resize(Object.Box.SizeDelta, value);
    }

    protected abstract Vector2 Resize(Vector2 size, T value);
}

/// <summary>Resizes its object's box.</summary>
public sealed class STweenSize() : STweenSizeBase<Vector2>(SimpleTweener.Vector2Lerp)
{
    protected override Vector2 Resize(Vector2 size, Vector2 value) => value;
}

/// <summary>Changes the width of its object's box.</summary>
public sealed class STweenSizeX() : STweenSizeBase<float>(SimpleTweener.FloatLerp)
{
    protected override Vector2 Resize(Vector2 size, float value) => size with { X = value };
}

/// <summary>Changes the height of its object's box.</summary>
public sealed class STweenSizeY() : STweenSizeBase<float>(SimpleTweener.FloatLerp)
{
    protected override Vector2 Resize(Vector2 size, float value) => size with { Y = value };
}
