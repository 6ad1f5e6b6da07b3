namespace Skyvault.Game;

/// <summary>A grenade, lobbed in a high arc that always takes the same time.</summary>
public sealed class InGameProjectileGrandle : InGameProjectile
{
    private const float Duration = 1.5f;

    private static readonly Vector2 StartScale = new(0.5f);
    private static readonly Vector2 TargetScale = new(0.8f);

    // Thrown hard, it slows as it comes down.
    private static readonly Curve MoveCurve = Curve.EaseOut(0, 1);

    // Seen from above, the top of the lob is the grenade swelling towards the player, before it lands at its own size.
    private static readonly Curve ScaleCurve = new((0, 0), (0.45f, 2.4f), (1, 1));

    private float accTime;

    // A copy new to the pool still has its template's size, which would show for the frame it is thrown in.
    protected override void OnFire() => Pose(0);

    public override void Finish()
    {
        accTime = 0;
        Object.LocalScale = StartScale;
        base.Finish();
    }

    protected override void OnUpdate()
    {
        accTime += Time.SmoothDelta;
        if (accTime >= Duration)
        {
            accTime = Duration;
            if (IsDeciding)
                Debug.LogColor(nameof(InstallObstacle), "yellow");
            InstallObstacle();
            return;
        }
        Pose(accTime / Duration);
    }

    private void Pose(float progress)
    {
        Position = Vector2.Lerp(startPos, destnation, MoveCurve.Evaluate(progress));
        Object.LocalScale = Vector2.Lerp(StartScale, TargetScale, ScaleCurve.Evaluate(progress));
    }
}
