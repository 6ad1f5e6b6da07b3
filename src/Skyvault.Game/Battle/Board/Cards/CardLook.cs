/*
 * Builds a card's picture once, in OnBuild, from stacked parts such as shadow, glow, frame, icon,
 * dots and flash, and moves it with named animator clips. The motions act on Body, a child of the
 * component's object, so a card can hop, tilt or glide while the object itself keeps its place.
 * They all start through Play, which puts Body back into its neutral pose before the clip begins.
 * The parts are null until OnBuild has run, so no motion, hint or step can be shown earlier.
 */
namespace Skyvault.Game;

/// <summary>How a card unit looks and moves. No rule reads it, but shots leave from its dots.</summary>
public sealed class CardLook(CardID kind) : Component
{
    /// <summary>Where the dots lie on the frame, in pixels from its centre.</summary>
    public const float DotsDrop = 30;

    private const string HoverClip = "Hover";
    /// <summary>
    /// Turns art pixels into scene units: with 100 pixels to a unit, the icon's lift of 8 becomes
    /// 0.08.
    /// </summary>
    private const float Pixel = 1f / Screen.PixelsPerUnit;
    private const float IconScale = 56f / 64;
    private const float IconLift = 8;
    private const float LiftedScale = 1.22f;
    private const float HoverScale = 1.12f;

    /// <summary>
    /// The share of the way still to go during a drop. Over the clip's 0.22 s, a card let go 2
    /// units away is 0.16 units off after 0.12 s and on its slot from 0.18 s, which leaves the rest
    /// for the squash.
    /// </summary>
    private static readonly Curve Settling = new((0, 1), (0.55f, 0.08f), (0.8f, 0), (1, 0));
    private static readonly Curve Fading = new((0, 1), (0.2f, 0.45f), (0.5f, 0), (1, 0));

    private CardDots[] cardDots = [];
    private Animator animator = null!;
    private SceneObject shadow = null!;
    private SceneObject partnerGlow = null!;
    private Image shade = null!;
    private Image flash = null!;
    private ParticleEmitter trail = null!;
    private Vector2 glideFrom;
    private bool isHovered;

    public SceneObject Body { get; private set; } = null!;

    public Image Frame { get; private set; } = null!;

    public Image Icon { get; private set; } = null!;

    public STweenScale IconTweenScale { get; private set; } = null!;

    public CardDots CurrentDots { get; private set; } = null!;

    public CardHint Hint { get; private set; }

    /// <summary>A quick swell that falls back.</summary>
    public static STweenScale Kick(float scale) =>
        new() { start = new Vector2(scale), end = Vector2.One, duration = 0.18f, loopCount = 1, unscaledTime = false };

    /// <summary>
    /// Steps count from 1, so step 1 shows the first group and a step outside 1 to MaxStep throws.
    /// </summary>
    public void ShowStep(int step)
    {
        CurrentDots.SetActive(false);
        CurrentDots = cardDots[step - 1];
        CurrentDots.SetActive(true);
    }

    /// <summary>Lights up for a merge or steps back, and swells under the dragged card.</summary>
    public void ShowHint(CardHint hint, bool isUnderHand = false)
    {
        Hint = hint;
        partnerGlow.SetActive(hint == CardHint.Partner);
        shade.SetActive(hint == CardHint.Unrelated && !isUnderHand);
        // The swell starts or ends on a change alone, so repeated calls while the card stays under
        // the hand do not restart it.
        if (isHovered == isUnderHand)
            return;

        isHovered = isUnderHand;
        Play(isUnderHand ? HoverClip : nameof(Rest));
    }

    public void Lift()
    {
        Play(nameof(Lift));
        // Comes after Play, which hides the shadow. PlayOnSlot reads a visible shadow as a card in
        // the hand.
        shadow.SetActive(true);
    }

    public void Fly()
    {
        Play(nameof(Fly));
        trail.Play();
    }

    /// <summary>Glides to the slot from a world position, and lands.</summary>
    public void Drop(Vector2 from)
    {
        // The glide replaces the hover clip; if this stayed set, the next ShowHint without the
        // hand would play Rest and cut the glide off.
        isHovered = false;
        // Local to the card's object, which must therefore stand on its slot before the call.
        glideFrom = Object.ToLocal(from);
        Play(nameof(Drop));
    }

    public void Appear() => Play(nameof(Appear));

    /// <summary>A hop for a new level, unless the card is in the hand.</summary>
    public void Cheer() => PlayOnSlot(nameof(Cheer));

    /// <summary>Shoulders its neighbours, to say that the board is full.</summary>
    public void Jostle() => PlayOnSlot(nameof(Jostle));

    public void Rest()
    {
        // Cleared before ShowHint, which would otherwise start Rest itself.
        isHovered = false;
        ShowHint(CardHint.None);
        // The kick scales the group around the icon, so the reset goes there and leaves IconScale
        // on the icon alone.
        Icon.Object.Parent!.SetScale(1);
        Play(nameof(Rest));
    }

    protected override void OnBuild()
    {
        var grade = SpecDataManager.Instance.GetCardMeta((int)kind)!.grade;
        var images = ImageManager.Instance;
        cardDots = CardDots.ForEveryStep(Pixel);
        CurrentDots = cardDots[0];
        Icon = Make(new Image { Sprite = images.GetCardIconSprite(kind) }).Scaled(IconScale);
        // A legendary card's frame is looked up by its kind, any other by its grade.
        Body = Group(
            shadow = Art("cards/card_mask").Tinted(Palette.Dimmer.WithAlpha(0.4f)).At(5 * Pixel, -10 * Pixel).Hidden().Object,
            partnerGlow = Art("cards/card_glow").Tinted(Hues.Gold).Hidden().With(Art("cards/card_outline")).Object,
            Frame = Make(new Image { Sprite = images.GetCardBgSprite(grade == CardMetaData.LegendaryGrade ? (int)kind : grade) }),
            Group(Icon).At(0, IconLift * Pixel).Having(IconTweenScale = Kick(1.25f)),
            Group(cardDots).At(0, -DotsDrop * Pixel),
            shade = Art("cards/card_mask").Tinted(Palette.Dimmer.WithAlpha(0.55f)).Hidden(),
            flash = Art("cards/card_mask").Hidden());
        partnerGlow.Playing(new Clip("beckon", 0.7f, loops: true).Fade(partnerGlow, Curve.Wave(0.8f, 0.2f)));

        // Sits beside Body, not in it, so the scaling and turning of the flight do not reach it.
        // It lasts as long as the Fly clip.
        trail = Fx.Trail("spark", Hues.Gold, size: 38, rate: 70).Lasting(InGameCard.DRAW_DURATION).OnCue();
        Object.With(trail, Body);

        // On real time, so that a card dropped during a pause does not hang between two slots.
        animator = Object.Add(new Animator(Clips()) { PlayOnEnable = false, UsesRealTime = true });
    }

    /// <summary>
    /// Clips are found by name, mostly that of the method that plays them. Rest has no tracks,
    /// because the reset in Play already brings the card home.
    /// </summary>
    private Clip[] Clips() =>
    [
        new Clip(nameof(Rest), 0.01f),
        new Clip(HoverClip, 0.08f).Scale(Body, Curve.EaseOut(1, HoverScale)),
        new Clip(nameof(Lift), 0.12f).Scale(Body, Curve.Through(1, 1.28f, LiftedScale)).Rotate(Body, Curve.Through(0, 6, 4)),
        new Clip(nameof(Fly), InGameCard.DRAW_DURATION)
            .Scale(Body, Curve.Through(0.7f, 1.35f, 1.15f))
            .Rotate(Body, Curve.EaseOut(-28, 0)),
        new Clip(nameof(Drop), 0.22f)
            .Track(Settling, share => Body.LocalPosition = glideFrom * share)
            .ScaleX(Body, Curve.Through(1.15f, 1.02f, 1.1f, 1))
            .ScaleY(Body, Curve.Through(1.15f, 1.02f, 0.88f, 1)),
        new Clip(nameof(Appear), 0.36f)
            .Scale(Body, new Curve((0, 0.5f), (0.35f, 1.3f), (0.7f, 0.94f), (1, 1)))
            .Track(Fading, ShowFlash),
        new Clip(nameof(Jostle), 0.4f).Rotate(Body, Curve.Through(0, 7, -7, 5, -3, 0)),
        new Clip(nameof(Cheer), 0.4f)
            .MoveY(Body, Curve.Through(0, 12 * Pixel, 0, 0))
            .ScaleY(Body, Curve.Through(0.9f, 1.12f, 0.92f, 1))
            .Track(Curve.EaseOut(0.6f, 0), ShowFlash),
    ];

    private void PlayOnSlot(string clip)
    {
        if (!shadow.ActiveSelf && animator.CurrentClip != nameof(Fly))
            Play(clip);
    }

    /// <summary>Every motion starts from rest, so none inherits what another left half done.</summary>
    private void Play(string clip)
    {
        Body.At(0, 0).Rotated(0).Scaled(1);
        shadow.SetActive(false);
        ShowFlash(0);
        animator.Play(clip);
    }

    private void ShowFlash(float strength) => flash.Faded(strength).SetActive(strength > 0);
}
