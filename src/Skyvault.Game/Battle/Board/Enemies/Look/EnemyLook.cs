namespace Skyvault.Game;

/// <summary>How an enemy looks and moves. The enemy says what is happening to it; nothing here changes the battle.</summary>
public class EnemyLook(Sprite picture, Gait gait, Color hue) : Component
{
    /// <summary>How far above the body its statuses are drawn.</summary>
    public const int StatusOrder = 3;

    private const int IceOrder = 1;
    private const int ShadowOrder = -10;

    /// <summary>Above every body, so that a crowd hides nobody's hit points.</summary>
    private const int HpOrder = 100_000;

    /// <summary>The world height below which the controls would cover the hit points.</summary>
    private const float LowestHp = -3.96f;

    /// <summary>In pixels. The hit points of an enemy that is growing or shrinking are hidden below it.</summary>
    private const float SmallestHp = 17;

    private const float HpDrop = 0.05f;
    private const float HpDigitWidth = 0.56f;
    private const float HpPadding = 12;

    /// <summary>Where the feet are in a picture, as a share of its height below the middle.</summary>
    private const float FeetDepth = 0.42f;

    private const float UsualWidth = 64;
    private const float FlinchTime = 0.14f;
    private const float BounceTime = 0.3f;
    private const float LeapHeight = 1.2f;
    private const float LeanEasing = 8;

    private static readonly Color Frozen = Color.Hex(0x9fd4ff);

    // The counts shown in this frame so far: of a bunched crowd, only those with room of their own are shown, so that no
    // two run together.
    private static readonly List<Rect> shownHp = [];
    private static long shownHpFrame = -1;
    private static readonly Curve Wobble = Curve.Through(0, -0.1f, 0.25f);

    private readonly Image body = Make(new Image { Sprite = picture });
    private readonly Image shadow = Make(new Image { Sprite = Sprites.Get("enemies/shadow") });
    private readonly Image[] ice = [.. Enumerable.Range(1, Enemy.MAX_SLOW_COUNT).Select(Ice)];
    private readonly ParticleEmitter dust = Fx.Burst("puff", hue, 6, 44, 26).OnCue();
    private SceneObject feet = null!;
    private SceneObject frost = null!;
    private SortingGroup hpGroup = null!;
    private Label hpText = null!;
    private Image hpBack = null!;

    private float phase;
    private float lean;
    private float flinch;
    private float bounce;

    // Asked for anew in every frame, so that a pose ends with whatever caused it.
    private float lift;
    private float turns;
    private float shiver;
    private float sunk;
    private bool isAirborne;

    public Sprite Picture => picture;

    /// <summary>Its size beside an ordinary enemy, for whatever is drawn on it.</summary>
    public float Bulk => MathF.Max(1, picture.Size.X * Zoom / UsualWidth * 0.9f);

    /// <summary>The slow stacks that show, from 0 to 3.</summary>
    public int IceLevel
    {
        get;
        set
        {
            field = value;
            for (var i = 0; i < ice.Length; i++)
                ice[i].SetActive(i + 1 == value);
            body.Color = Color.Lerp(Color.White, Frozen, (float)value / ice.Length);
        }
    }

    /// <summary>Enlarges the picture, not the hit points.</summary>
    public float Zoom { get; init; } = 1;

    public float FontSize { get; init; } = 22;

    protected Color Hue => hue;

    /// <summary>How far below the enemy's position its feet are.</summary>
    protected float Ground => picture.Size.Y * Zoom * FeetDepth / Screen.PixelsPerUnit;

    protected SceneObject HpPlate { get; private set; } = null!;

    protected SceneObject Floor { get; private set; } = null!;

    /// <summary>Starts a life. The number keeps neighbours out of step.</summary>
    public virtual void Begin(int number)
    {
        phase = number * 0.37f % 1;
        lean = 0;
        flinch = 0;
        bounce = 0;
    }

    public virtual void ShowHp(int hp, int maxHp)
    {
        hpText.SetNumber(hp);
        var digits = hp <= 0 ? 1 : (int)MathF.Floor(MathF.Log10(hp)) + 1;
        var plate = hpBack.Sprite!.Size;
        hpBack.Object.LocalScale = new Vector2(digits * FontSize * HpDigitWidth + HpPadding, FontSize + HpPadding / 2) / plate;
    }

    /// <summary>The body's place in the draw order; the ice and the hit points keep theirs above it.</summary>
    public int Order { get; private set; }

    public void SetOrder(int order)
    {
        Order = order;
        feet.Sorted(Layers.InGameEnemy, order);
        frost.Sorted(Layers.InGameEnemy, order + IceOrder);
        hpGroup.Order = order + HpOrder;
    }

    public void Stride(Vector2 step)
    {
        phase += step.Length() / gait.StepLength;
        lean = float.Lerp(lean, -MathF.Sign(step.X) * gait.Lean, MathF.Min(1, LeanEasing * Time.Delta));
    }

    /// <summary>Flashes. Under a hail of hits it pulses rather than staying white.</summary>
    public void Flinch()
    {
        if (flinch <= 0)
            flinch = 1;
    }

    public void Bounce() => bounce = 1;

    /// <summary>Calls a minion.</summary>
    public virtual void Roar() => Bounce();

    public void Struggle() => shiver = 4 * MathF.Sin((float)Time.Now * 26 + phase * MathF.Tau);

    public void Tumble(float turns)
    {
        this.turns = turns;
        isAirborne = true;
    }

    public void Leap(float progress)
    {
        lift = 4 * progress * (1 - progress) * LeapHeight;
        turns = progress;
        if (progress >= 1)
            dust.Play();
    }

    public void Emerge(float progress)
    {
        sunk = 1 - progress;
        if (progress <= 0)
            dust.Play();
    }

    protected override void OnBuild()
    {
        hpText = Make(new Label { FontSize = FontSize, OutlineColor = Palette.Ink });
        // A dark plate behind each count, so that the counts of a bunched crowd cover one another instead of running together.
        hpBack = Icon("ui/pill").Tinted(Palette.Ink.WithAlpha(0.75f));
        Object.With(
            Floor = Group(shadow, dust).At(0, -Ground).Sorted(Layers.InGameEnemy, ShadowOrder),
            feet = Group(body.At(0, Ground).Scaled(Zoom)),
            frost = Group(ice).Scaled(Bulk),
            HpPlate = Group(hpBack, hpText));
        hpGroup = HpPlate.Add(new SortingGroup { Layer = Layers.InGameEnemy });
        SetOrder(0);
    }

    protected override void OnLateUpdate()
    {
        // A pause holds the pose, though nothing asks for it any more.
        if (Time.Delta <= 0)
            return;

        var swing = MathF.Sin(phase * MathF.PI);
        var height = gait.Hover + gait.Hop * MathF.Abs(swing) + lift;
        var squash = gait.Squash * (1 - 2 * MathF.Abs(swing)) + 0.1f * flinch + Wobble.Evaluate(bounce);
        feet.At(0, height - Ground).Scaled(1 + squash, (1 - squash) * (1 - sunk)).Rotated(lean + gait.Waddle * swing + shiver);
        body.Rotated(-360 * turns).Flash = 0.75f * flinch;
        frost.At(0, height);
        shadow.Scaled(picture.Size.X * Zoom / UsualWidth / (1 + 2 * height));
        Floor.Alpha = isAirborne ? 0 : 1;
        var showsHp = !isAirborne && lift <= 0 && sunk <= 0 && FontSize * Object.Parent!.LocalScale.Y >= SmallestHp;
        var hpHeight = MathF.Max(-Ground - HpDrop, LowestHp - Position.Y);
        HpPlate.At(0, hpHeight).Faded(showsHp && HasRoomForHp(hpHeight) ? 1 : 0);

        flinch = MathF.Max(0, flinch - Time.Delta / FlinchTime);
        bounce = MathF.Max(0, bounce - Time.Delta / BounceTime);
        (lift, turns, shiver, sunk, isAirborne) = (0, 0, 0, 0, false);
    }

    /// <summary>Claims the place of this enemy's count for the frame, unless a count already shown covers part of it.</summary>
    private bool HasRoomForHp(float height)
    {
        if (shownHpFrame != Time.Frame)
        {
            shownHpFrame = Time.Frame;
            shownHp.Clear();
        }
        var scale = Object.Parent!.LocalScale.Y / Screen.PixelsPerUnit;
        var size = hpBack.Object.LocalScale * hpBack.Sprite!.Size * scale;
        var place = Rect.Around(Position + new Vector2(0, height * Object.Parent.LocalScale.Y), size);
        // A loop and not a predicate: a closure for each enemy in each frame would be garbage for the collector.
        foreach (var shown in shownHp)
        {
            if (shown.Overlaps(place))
                return false;
        }
        shownHp.Add(place);
        return true;
    }

    private static Image Ice(int level) => Fx.Picture($"attached_10005_{level}").Appearing(from: 1.5f).Hidden();
}
