/*
 * Carries a pooled reward icon to its counter and back into the pool. Init has to come first: it
 * stores the amount and shrinks the icon to nothing. Collect then starts the flight, OnUpdate
 * grows and moves the icon, and Finish fetches the arrival effect and returns the icon. OnDisable
 * clears the flight state, so a reused icon waits for its next Collect. Pools pairs each kind of
 * icon with its effect.
 */
namespace Skyvault.Game;

/// <summary>A pooled icon that grows in, flies to its counter and ends there in a sparkle.</summary>
public abstract class LobbyFlyIn(string sprite, UIPoolObjectType arrivalEffect) : PoolObject
{
    public const float DRAW_DURATION = 0.5f;

    /// <summary>
    /// At 5 per second the icon reaches full size in 0.2 seconds, well within the 0.5-second
    /// flight.
    /// </summary>
    private const float GrowthPerSecond = 5;
    private const int PoolSize = 24;

    /// <summary>Draws back a little before it darts off.</summary>
    private static readonly Curve AnimCurve = new((0, 0), (0.12f, -0.05f), (0.3f, -0.06f), (0.5f, 0.1f), (0.75f, 0.48f), (1, 1));

    private readonly SimpleTweenerEx tweener = new();
    private TweenLerp<Vector2> tweenValue;
    private PlayingSound? loopSound;
    private bool isFlying;
    private float scale;

    /// <summary>The amount that the icon stands for.</summary>
    public int Value { get; private set; }

    protected abstract Vector2 Target { get; }

    public static UIPoolInfo[] Pools() =>
    [
        .. PoolsOf<LobbyCoin>(UIPoolObjectType.lobby_coin_fx, UIPoolObjectType.lobby_coin_get, Palette.Gold),
        .. PoolsOf<LobbyJewel>(UIPoolObjectType.lobby_jewel_fx, UIPoolObjectType.lobby_jewel_get, Palette.Purple),
        .. PoolsOf<LobbyCrown>(UIPoolObjectType.lobby_crown_fx, UIPoolObjectType.lobby_crown_get, Palette.Glow),
        .. PoolsOf<LobbyTrophy>(UIPoolObjectType.lobby_trophy_fx, UIPoolObjectType.lobby_trophy_get, Palette.Gold),
    ];

    public void Init(int value)
    {
        Value = value;
        scale = 0;
        Object.SetScale(0);
    }

    /// <summary>Takes off, and returns how long the flight lasts.</summary>
    public float Collect()
    {
        tweener.Reset(DRAW_DURATION, AnimCurve);
        // Both ends are fixed here: the icon's present place and one reading of Target, so the
        // flight doesn't follow a counter that moves meanwhile.
        tweenValue = tweener.CreateTween(Object.Position, Target);
        isFlying = true;
        loopSound = SoundManager.Instance.PlaySFX(SoundFX.em_sfx_coin_get_loop);
        return DRAW_DURATION;
    }

    public void Finish()
    {
        ObjectPoolManager.Instance.GetObjectFromPool(arrivalEffect, Target);
        SoundManager.Instance.PlaySFX(SoundFX.em_sfx_coin_get_end);
        ReturnObject();
    }

    protected override void OnBuild() => Object.On(sprite).Sorted(Layers.InGameOverUI);

    // Also when the lobby is left in mid-flight, or the sound would loop for good.
    protected override void OnDisable()
    {
        isFlying = false;
        loopSound?.Stop();
        loopSound = null;
    }

    protected override void OnUpdate()
    {
        // Growth runs before the flight check, so a waiting icon grows too, and the cap holds it
        // at full size.
        scale = MathF.Min(scale + Time.SmoothDelta * GrowthPerSecond, 1);
        Object.SetScale(scale);
        if (!isFlying)
            return;
        tweener.Update(Time.Delta);
        Object.Position = tweenValue.Value;
        // Checked after the move, so the last position is applied before the icon leaves.
        if (tweener.Completed)
            Finish();
    }

    /// <summary>
    /// Both pools get the same size, as each landing asks for one effect.
    /// </summary>
    private static UIPoolInfo[] PoolsOf<T>(UIPoolObjectType icon, UIPoolObjectType arrival, Color color)
        where T : LobbyFlyIn, new() =>
    [
        new() { poolType = icon, prefab = () => Make<T>().Object, poolSize = PoolSize },
        new() { poolType = arrival, prefab = () => Sparkle(color), poolSize = PoolSize },
    ];

    private static SceneObject Sparkle(Color color)
    {
        var stars = StarBurst(reach: 55, color);
        stars.Burst = 4;
        stars.PlayOnEnable = true;
        return stars.Object.Sorted(Layers.InGameOverUI, 1);
    }
}
