namespace Skyvault.Game;

/// <summary>The burst where a shot lands. It returns to its pool when it has played out.</summary>
public sealed class InGameCardProjectileExplosion : PooledEffect
{
    private const float IdleScale = 0.4f;

    private Tracer? tracer;

    /// <summary>A shot that is only shown bursts small and leaves no tracer, so that a volley reads as one hit.</summary>
    public void Show(Vector2 origin, bool isHit)
    {
        Object.SetScale(isHit ? 1 : IdleScale);
        tracer?.Origin = isHit ? origin : null;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        tracer = Object.GetInChildren<Tracer>();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Object.SetScale(1);
    }
}
