namespace Skyvault.Game;

/// <summary>A number that leaps from an enemy that was hit or healed, rises and fades.</summary>
public sealed class InGameDamage : PoolObject
{
    /// <summary>Over every effect, so that a blast never hides its own result.</summary>
    public const int SortingOrder = 100;

    private const float FontSize = 21;
    private const float Scatter = 0.2f;

    // Hit points are outlined in ink; this keeps the two apart in a crowd.
    private static readonly Color Outline = Color.Hex(0x6b1d12);
    private static readonly Curve Leap = new((0, 0.85f), (0.1f, 1.3f), (0.25f, 1), (1, 1));

    private Label text = null!;
    private DamageType damageType;
    private Vector2 startPos;
    private Vector2 targetPos;
    private float acc;
    private bool readyToShow;

    public void SetDamage(int damage, DamageType damageType)
    {
        this.damageType = damageType;
        text.SetNumber(damage);
        text.Color = GetColor();
        text.OutlineColor = damageType == DamageType.CRITICAL ? Color.White : Outline;
        InitPos();
        readyToShow = true;
        Pose(0);
    }

    public void Finish()
    {
        acc = 0;
        readyToShow = false;
        ReturnObject();
    }

    protected override void OnBuild() => Object.Sorted(Layers.InGameEffect, SortingOrder).With(text = Lettering("", FontSize));

    protected override void OnUpdate()
    {
        if (!readyToShow)
            return;
        var t = Math.Min(acc / GetDuration(), 1);
        Pose(t);
        acc += Time.SmoothDelta;
        if (t >= 1)
            Finish();
    }

    private Color GetColor() => StyleOf(damageType).Color;

    private float GetDuration() => StyleOf(damageType).Duration;

    /// <summary>A little to one side, so that the numbers of a volley do not stack.</summary>
    private void InitPos()
    {
        startPos = Object.Position + new Vector2(Rng.Range(-Scatter, Scatter), 0);
        targetPos = startPos + new Vector2(0, StyleOf(damageType).Rise);
    }

    private static Style StyleOf(DamageType type) => type switch
    {
        DamageType.CRITICAL => new(Color.Hex(0xff0000), Rise: 1.5f, Duration: 1, Scale: 1.5f),
        DamageType.POISON_DOT => new(Color.Hex(0xe4acff), Rise: 1, Duration: 0.6f, Scale: 0.85f),
        DamageType.FIRE_SPLASH => new(Color.Hex(0xffb4b4), Rise: 1, Duration: 0.6f, Scale: 0.85f),
        DamageType.PLUS => new(Color.Hex(0x00ff00), Rise: 1.2f, Duration: 0.8f, Scale: 1),
        DamageType.SPECIAL => new(Color.Hex(0xffff00), Rise: 1.2f, Duration: 0.8f, Scale: 1.2f),
        _ => new(Color.White, Rise: 1.2f, Duration: 0.8f, Scale: 1),
    };

    // The number stays solid for three quarters of its way.
    private void Pose(float t)
    {
        Object.Position = startPos + (targetPos - startPos) * t;
        Object.Alpha = Math.Min(1, (1 - t) * 4);
        Object.SetScale(StyleOf(damageType).Scale * Leap.Evaluate(t));
    }

    private readonly record struct Style(Color Color, float Rise, float Duration, float Scale);
}
