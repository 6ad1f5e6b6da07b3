namespace Skyvault.Game;

/// <summary>The burst where a shot lands. It returns to its pool when it has played out.</summary>
public sealed class InGameCardProjectileExplosion : PooledEffect
{
    private Tracer? tracer;

    /// <summary>Sizes the burst and, if it has a tracer, draws that back to where the shot came from.</summary>
    public void Show(Vector2 origin, float scale)
    {
        Object.SetScale(scale);
        tracer?.Origin = origin;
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
