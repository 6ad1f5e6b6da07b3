namespace Skyvault.Game;

/// <summary>A pooled effect whose clip ends by calling <see cref="OnFinish"/>.</summary>
public class InGameAnimationPoolObject : PoolObject
{
    public virtual void OnFinish() => ReturnObject();
}
