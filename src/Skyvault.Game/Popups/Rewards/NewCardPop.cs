/*
 * Reveals one card through named animation clips. ShowPop makes the window and calls Show, which
 * for ordinary grades fills in the card through Init and plays the turn at once. A legendary card
 * loops a tremble instead, until OnClickOpenLegend plays a longer turn. Both turns share one clip
 * event that swaps the back for the face and brings in the caption, which holds the confirm
 * button. Layout must have run first, as it assigns the parts that Init and the clips use.
 */
namespace Skyvault.Game;

/// <summary>Presents a card the player has never owned. A legendary one waits face down to be turned over.</summary>
public sealed class NewCardPop : UEPopup
{
    private const float CardWidth = 270;
    private const float LegendSetUpDelay = 0.05f;
    private const string Normal = "normal", LegendLoop = "legend_loop", Special = "special";

    private CardData data = null!;
    private SceneObject card = null!, caption = null!;
    private CardFace face = null!;
    private Image back = null!, rays = null!, glow = null!, flash = null!;
    private Label gradeText = null!, nameText = null!;
    private ParticleEmitter burst = null!;
    private SceneObject[] fxByGrade = [];
    private UEButton openBtnObj = null!;
    private Animator animator = null!;

    protected override float? Dimming => 0.94f;

    /// <summary>Whether the card's face, grade and name are in place; a legendary card takes a moment face down first.</summary>
    public bool IsSetUp { get; private set; }

    /// <summary>The effects behind the card, one for each grade from the first.</summary>
    public IReadOnlyList<SceneObject> GradeEffects => fxByGrade;

    public static NewCardPop ShowPop(CardData data)
    {
        var popup = GetInstantiateComponent<NewCardPop>();
        popup.Show(data);
        return popup;
    }

    public void Show(CardData data)
    {
        Open(usingScaleAnim: false);
        this.data = data;
        var grade = data.MetaData.grade;
        var isLegendary = grade == CardMetaData.LegendaryGrade;
        SoundManager.Instance.PlaySFX(isLegendary ? SoundFX.sv_sfx_card_blank : SoundFX.em_sfx_card_get, false);
        animator.Play(isLegendary ? LegendLoop : Normal);
        if (isLegendary)
        {
            // The tremble is already playing by now. The open button comes after Init, so a turn
            // started from it finds the face filled in.
            After(Wait.Seconds(LegendSetUpDelay), () =>
            {
                Init();
                openBtnObj.SetActive(true);
            });
        }
        else
        {
            Init();
        }
        // Grades count from 1 and the array from 0, so grade 3 turns on index 2 and turns the rest
        // off.
        foreach (var (index, fx) in fxByGrade.Index())
            fx.SetActive(grade == index + 1);
    }

    /// <summary>
    /// Writes to a face and a caption that are still hidden; the event in the turn is what shows
    /// them.
    /// </summary>
    public void Init()
    {
        var row = data.MetaData;
        var color = ColorUtil.GetGradeColor(row.grade);
        face.Show(row);
        gradeText.Text = LanguageManager.Instance.GetGradeString(row.grade);
        nameText.Text = row.GetName().ToUpperInvariant();
        gradeText.Color = glow.Color = burst.Color = color;
        rays.Color = color.WithAlpha(0.5f);
        IsSetUp = true;
    }

    public void OnClickOpenLegend()
    {
        PlayClick();
        SoundManager.Instance.PlaySFX(SoundFX.em_sfx_card_get, false);
        // The tremble loops without an end of its own, so it is this clip that takes the card out
        // of it.
        animator.Play(Special);
        openBtnObj.SetActive(false);
    }

    /// <summary>
    /// The caller's choice of scaling is dropped, so the window closes without it just as Show
    /// opens it.
    /// </summary>
    public override void Hide(float tweenDuration, bool usingScaleAnim) => base.Hide(tweenDuration, false);

    /// <summary>
    /// The fields are assigned inside the expression, and the animator comes last because Turn and
    /// Tremble take card, flash and caption as they are when called; built earlier, the clips would
    /// be given null.
    /// </summary>
    protected override INode Layout() =>
        Overlay(
            Group(
                rays = Rays(900), glow = Glow(620),
                card = Group(
                    back = Icon("cards/card_back").Sized(CardWidth, CardWidth * 1.12f),
                    face = Make(new CardFace(CardWidth)).Hidden()),
                Overlay(fxByGrade = [CommonFx(), RareFx(), EpicFx(), LegendaryFx()]),
                burst = StarBurst(330)).At(0, 130),
            caption = Overlay(
                Caption(TextOf(LanguageID.COMMON_NEW) + "!", 64).Tinted(Palette.Gold).At(0, 410).Pulsing(0.04f),
                Column(
                    gradeText = Caption("", 34),
                    nameText = Caption("", 58),
                    PushButton(Tone.Gold, OnClickClose, LanguageID.COMMON_CONFIRM).Tall(96))
                    .Gap(16).Wide(640).At(0, -230)).Hidden(),
            openBtnObj = PushButton(Tone.Gold, OnClickOpenLegend, LanguageID.COMMON_OPEN, 40)
                .Sized(300, 104).At(0, -260).Hidden(),
            flash = Wash(Color.White).Faded(0))
        .Having(animator = new Animator(Turn(Normal, 0.55f, 0.25f), Tremble(), Turn(Special, 1.1f, 0.9f))
        {
            PlayOnEnable = false,
            UsesRealTime = true,
        });

    // Each grade is told by its own effect behind the card: the rarer, the livelier.
    private static SceneObject CommonFx() => Sparkles(360, 420).Tinted(ColorUtil.GetGradeColor(1)).Object;

    private static SceneObject RareFx() =>
        Group(Sparkles(460, 520).Tinted(ColorUtil.GetGradeColor(2)), Glow(520, ColorUtil.GetGradeColor(2)).Pulsing(0.1f, 1.4f));

    private static SceneObject EpicFx() => Group(
        Rays(760, ColorUtil.GetGradeColor(3).WithAlpha(0.6f)),
        Sparkles(500, 560).Tinted(ColorUtil.GetGradeColor(3)));

    private static SceneObject LegendaryFx() => Group(
        Rays(1000, ColorUtil.GetGradeColor(4).WithAlpha(0.7f)),
        Confetti(),
        Sparkles(560, 620).Tinted(Palette.Gold));

    /// <summary>
    /// The zeros that close the rotation curve keep the angle still at the end of each loop, so the
    /// shaking comes in bursts.
    /// </summary>
    private Clip Tremble() => new Clip(LegendLoop, 0.9f, loops: true)
        .Rotate(card, Curve.Through(0, 4, -4, 3, -2, 0, 0, 0, 0))
        .Scale(card, Curve.Wave(1, 0.03f));

    /// <summary>
    /// ScaleX reaches 0 at key 0.4, where the card has no width, and the event at 0.4 swaps its
    /// sides there so that the change is not seen. The flash peaks just after, at 0.45. Rotating to
    /// 0 clears a tilt the tremble may have left.
    /// </summary>
    private Clip Turn(string name, float duration, float flashAlpha) => new Clip(name, duration)
        .Rotate(card, 0)
        .ScaleX(card, new Curve((0, 1), (0.4f, 0), (0.7f, 1.2f), (1, 1)))
        .ScaleY(card, new Curve((0, 1), (0.4f, 1.25f), (1, 1)))
        .Fade(flash, new Curve((0.35f, 0), (0.45f, flashAlpha), (1, 0)))
        .Fade(caption, new Curve((0.5f, 0), (1, 1)))
        .Event(0.4f, () =>
        {
            back.SetActive(false);
            face.SetActive(true);
            caption.SetActive(true);
            burst.Play();
        });
}
