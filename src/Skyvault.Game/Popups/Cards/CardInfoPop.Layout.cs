/*
 * Builds the card details window and keeps references to the parts that change with the card. From
 * top to bottom it stacks the portrait with grade and description, a grid of six stats, the power
 * level tabs and the action buttons. Portrait and Buttons are helpers that Layout calls once, and
 * they assign their fields as they build. The fields are therefore usable only after Layout has
 * run.
 */
namespace Skyvault.Game;

public sealed partial class CardInfoPop
{
    /// <summary>
    /// One tab is made for each power level, from 1 up to this number.
    /// </summary>
    private const int PowerLevels = 5;
    /// <summary>
    /// Shared by the stat grid and the lower buttons, so that their edges line up in two columns.
    /// </summary>
    private const float ColumnWidth = 294;
    private const float ButtonHeight = 112;

    private CardFace face = null!;
    private Image aura = null!, upgardeMaxObj = null!;
    private CardGauge gage = null!;
    private Label nameText = null!, gradeText = null!, descText = null!, upgradePriceText = null!, useBtnText = null!;
    private CardStat power = null!, speed = null!, type = null!, target = null!, special1 = null!, special2 = null!;
    /// <summary>
    /// Empty until Layout fills it. Level 1 sits at index 0, so a level's tab is at lv - 1.
    /// </summary>
    private UETabButton[] levelBtns = [];
    private RowLayout bottomButtons = null!;
    private UEButton upgardeBtnObj = null!, useBtnObj = null!, getBtnObj = null!;
    private ParticleEmitter upFxParticleSystem = null!;
    private Animator upAnimation = null!;

    protected override INode Layout()
    {
        // The second argument of Range is a count, not an end: this gives 1 to 5. The tabs are
        // made before the window because the row below spreads this array.
        levelBtns = [.. Enumerable.Range(1, PowerLevels).Select(lv => Tab(lv, $"PW {lv}", OnClickLevel, width: 110))];
        return Window(656, nameText = Title(),
            Frame(600, 272,
                Portrait().Pin(Anchor.Left),
                gradeText = Caption("", 32).Aligned(Align.Start).Sized(340, 44).Pin(Anchor.TopRight, -6),
                Plate("ui/well", 354, 220,
                        descText = Paragraph("", 25).Aligned(Align.Start, Align.Start).Fill(new Insets(20, 16)))
                    .Pin(Anchor.BottomRight)),
            Grid(2, ColumnWidth, 78,
                power = Make<CardStat>(), speed = Make<CardStat>(),
                type = Make<CardStat>(), target = Make<CardStat>(),
                special1 = Make<CardStat>(), special2 = Make<CardStat>()),
            Row([.. levelBtns]),
            bottomButtons = Buttons());
    }

    private SceneObject Portrait()
    {
        // The face must exist before the next statement, whose clip scales it.
        face = Make(new CardFace(190)).At(0, 28);
        // The face swells to 1.2, dips to 0.95 and settles at 1, so repeated upgrades leave its
        // size unchanged. It waits to be played instead of starting with the window, and real time
        // keeps it moving at its own pace when the game clock is slowed or stopped.
        upAnimation = face.Object.Add(new Animator(new Clip("upgrade", 0.4f).Scale(face, Curve.Through(1, 1.2f, 0.95f, 1)))
        {
            PlayOnEnable = false,
            UsesRealTime = true,
        });
        // Later children lie on top: the glow stays behind the face, and the gauge and star burst
        // in front. Glow, face and burst share the offset of 28 to stay centred on each other.
        return Frame(236, 272,
            aura = Glow(340).At(0, 28),
            face,
            gage = Make(new CardGauge(204, 38)).Pin(Anchor.Bottom, 10, 4),
            upFxParticleSystem = StarBurst(190).At(0, 28));
    }

    /// <summary>
    /// All the choices are built here side by side. The upgrade button and the MAX plate have the
    /// same width of 294, so one can replace the other without moving the use button.
    /// </summary>
    private RowLayout Buttons() => Row(
        upgardeBtnObj = PushButton(Tone.Green, OnClickUpgrade,
                Column(Caption(LanguageID.COMMON_UPAGRDE, 34), Amount("icons/coin", out upgradePriceText, 26)).Gap(0))
            .Sized(ColumnWidth, ButtonHeight),
        upgardeMaxObj = Plate("ui/well_dark", ColumnWidth, ButtonHeight - 8,
            Column(Note(LanguageID.COMMON_UPAGRDE, 24), Caption("MAX", 36).Tinted(Palette.Gold)).Gap(0)),
        useBtnObj = PushButton(Tone.Gold, OnClickUse, out useBtnText, 40).Sized(ColumnWidth, ButtonHeight),
        getBtnObj = PushButton(Tone.Gold, OnClickGet, Icon("icons/tab_shop"), Caption(LanguageID.COMMON_GET, 40))
            .Sized(360, ButtonHeight));
}
