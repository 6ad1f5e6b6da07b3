namespace Skyvault.Game;

/// <summary>A grenade, lobbed in a high arc that always takes the same time.</summary>
public sealed class InGameProjectileGrandle : InGameProjectile
{
    private const float Duration = 1.5f;
    private const float ArcHeight = 1.1f;
    private const float NearScale = 1;
    private const float ApexScale = 1.6f;

    private float accTime;

    public override void Finish()
    {
        accTime = 0;
        Object.SetScale(NearScale);
        base.Finish();
    }

    protected override void OnUpdate()
    {
        accTime += Time.SmoothDelta;
        if (accTime >= Duration)
        {
            if (IsDeciding)
                Debug.LogColor(nameof(InstallObstacle), "yellow");
            InstallObstacle();
            return;
        }
        var progress = accTime / Duration;
        var height = 4 * progress * (1 - progress);
        Position = Vector2.Lerp(startPos, destnation, progress) + Vector2.UnitY * (height * ArcHeight);
        Object.SetScale(float.Lerp(NearScale, ApexScale, height));
    }
}
