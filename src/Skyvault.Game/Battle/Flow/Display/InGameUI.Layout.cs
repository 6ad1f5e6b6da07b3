/*
 * Builds the battle screen's tree of controls and fills the fields through which the rest of the
 * class updates it. OnBuild starts Layout, whose nested expressions create each control and assign
 * its field on the way. IsChallenge and IsParty choose the middle part: two gauges for a duel, a
 * joint gauge with crowns for a party, or the character with clock and records for a challenge.
 * Controls that a mode leaves out keep their fields null, so code shared by the modes has to test
 * for them.
 */
namespace Skyvault.Game;

public sealed partial class InGameUI
{
    private const float TopBarHeight = 102;
    private const float BottomBarHeight = 226;

    /// <summary>The pause and surrender buttons in the top corners, which every battle has.</summary>
    private const float CornerButtonSize = 68;

    /// <summary>How far the bars reach past the screen's edge, which hides their outer corners.</summary>
    private const float Overhang = 30;

    /// <summary>
    /// Null until OnBuild has run Layout, in spite of the non-null types.
    /// </summary>
    private Label starText = null!, drawText = null!, drawPriceText = null!;
    private Animator starShake = null!;
    private Image spIcon = null!, drawStarImg = null!, drawFace = null!, chatLockObject = null!;
    private RowLayout deck = null!, otherDeckRow = null!, chatGrid = null!;
    /// <summary>
    /// The warning's active flag is also its state: IsWarning reads it back from the object.
    /// </summary>
    private SceneObject drawArrowGuide = null!, inGameWarning = null!;
    private EmoticonBubble ownImoticon = null!, otherImoticon = null!;
    private CountPop countUI = null!;
    private UEButton tutorialAllSkip = null!;

    // Each of these is in some modes only.
    private PlayerTag? otherPlayer;
    private PartyCrowns? crowns;
    /// <summary>
    /// Filled through an out argument in party and challenge; a duel has none.
    /// </summary>
    private Image? rewardGuage;
    /// <summary>
    /// Built in the challenge only, whose clock writes to both without a null test.
    /// </summary>
    private Label? currentRecordText, topRecordText;

    public UEButton DrawButton { get; private set; } = null!;
    public UEButton SurrenderButton { get; private set; } = null!;
    public UEButton PauseButton { get; private set; } = null!;
    public UEButton ChatButton { get; private set; } = null!;

    /// <summary>In a party, the gauge of both boards together.</summary>
    public EnemyGauge OwnEnemyGauge { get; private set; } = null!;

    /// <summary>
    /// Built in a duel only; UpdateEnemyCount skips the other board's display when it is null.
    /// </summary>
    public EnemyGauge? OtherEnemyGauge { get; private set; }
    public ChallengeCharacter? Character { get; private set; }

    protected override void OnBuild()
    {
        Object.Having(new Canvas { Layer = Layers.UI }).With(Layout());
        // Has to follow Layout, which creates the gauge; in a duel there is none and the
        // assignment is skipped.
        rewardGuage?.FillAmount = 0;
    }

    private SafeAreaPanel Layout() =>
        Make<SafeAreaPanel>().With(
            inGameWarning = Warning().Hidden(),
            IsChallenge ? ChallengeStage() : IsParty ? PartyGauges() : DuelGauges(),
            IsChallenge ? null : OpponentBar(),
            BottomBar(),
            SurrenderButton = IconButton(Tone.Blue, "icons/flag", OnClickSurrender, CornerButtonSize)
                .CenterOn(Anchor.TopRight, -50, -50),
            PauseButton = IconButton(Tone.Blue, "icons/menu", OnClickPause, CornerButtonSize).CenterOn(Anchor.TopLeft, 50, -50),
            tutorialAllSkip = PushButton(Tone.Blue, () => InGameTutorial.Instance.onClickAllSkip(),
                LanguageID.INGAME_TEXT_TUTORIAL_SKIP, 22).Sized(120, 60).CenterOn(Anchor.Right, -68, 65).Hidden(),
            otherImoticon = Make(new EmoticonBubble(pointsUp: true)).CenterOn(Anchor.TopLeft, 84, -172).Hidden(),
            ownImoticon = Make(new EmoticonBubble(pointsUp: false)).CenterOn(Anchor.BottomRight, -74, 276).Hidden(),
            chatGrid = EmoticonPicker().Hidden(),
            countUI = Make<CountPop>().At(0, 300).Hidden());

    /// <summary>
    /// Made 132 tall and pushed up by 30, so that 102 remain on the screen. A challenge skips this
    /// bar, and with it the other player's tag and deck row.
    /// </summary>
    private Image OpponentBar() =>
        Art("ui/bar").Tall(TopBarHeight + Overhang).FillX(-12, -12).Pin(Anchor.Top, 0, Overhang).With(
            otherPlayer = Make(new PlayerTag(width: 192)).Pin(Anchor.BottomLeft, 96, 16),
            otherDeckRow = Row().Gap(8).Pin(Anchor.BottomRight, -108, 10));

    /// <summary>
    /// Made 256 tall and sunk by 30, so that 226 remain visible. The deck's offset adds the
    /// overhang back, which puts its centre 66 above the screen's edge. In a challenge the chat
    /// button is hidden but still built, so its field is set in every mode.
    /// </summary>
    private Image BottomBar() =>
        Art("ui/bar").Tall(BottomBarHeight + Overhang).FillX(-12, -12).Pin(Anchor.Bottom, 0, -Overhang).With(
            StarPill().CenterOn(Anchor.Top, -228, -48),
            DrawButton = LayDrawButton().CenterOn(Anchor.Top, 0, -44),
            ChatButton = IconButton(Tone.Blue, "icons/smile", OnClickChatIcon, 70).CenterOn(Anchor.Top, 288, -48)
                .Hidden(IsChallenge),
            deck = Row().Gap(24).CenterOn(Anchor.Bottom, 0, Overhang + 66));

    private Image StarPill()
    {
        var alarm = Art("ui/capsule").Tinted(Palette.Red).Fill(3).Faded(0);
        var pill = Plate("ui/pill", 172, 46,
            alarm,
            starText = Caption("0", 30).Aligned(Align.End).Fill(new Insets(44, 0, 18, 0)),
            spIcon = Icon("icons/star", 60).CenterOn(Anchor.Left, 10, 2));
        // One clip moves both parts: the pill swings up to 7 degrees each way and ends upright,
        // while the red alarm jumps to 0.9 and fades out. Both thus finish as they started, and
        // the shake can be played again.
        var shake = new Clip("shake", 0.45f).Rotate(pill, Curve.Through(0, 7, -7, 5, -3, 0)).Fade(alarm, Curve.EaseIn(0.9f, 0));
        // Does not play when the pill appears, only when started through starShake.
        return pill.Having(starShake = new Animator(shake) { PlayOnEnable = false, UsesRealTime = true });
    }

    private UEButton LayDrawButton()
    {
        // The price stays blank here and is filled in later. The invariant upper case keeps the
        // label independent of the device's culture.
        drawFace = Plate("ui/button_gold", 236, 104,
            drawText = Caption(TextOf(LanguageID.INGAME_TEXT_DRAW).ToUpperInvariant(), 36).Sized(200, 44).At(0, 20),
            Row(drawStarImg = Icon("icons/star", 32), drawPriceText = Caption("", 28)).Gap(4).At(0, -18),
            drawArrowGuide = GuideArrow());
        return drawFace.Tappable(OnClickDraw, UEReactionType.Jelly);
    }

    // Low enough to clear the cards.
    private RowLayout EmoticonPicker() =>
        Row([.. Enum.GetValues<Emoticon>().Select(emoticon => Make(new InGameImoticon(emoticon)))])
            .With(IconButton(Tone.Blue, "icons/sound", OnClickChatLockIcon, 56)
                .With(chatLockObject = Icon("icons/lock", 36).At(20, -20).Hidden()))
            .Gap(14).Padded(18, 7).On("ui/panel").Solid().Pin(Anchor.BottomRight, -12, BottomBarHeight + 4).PoppingIn(0.2f);

    private SceneObject DuelGauges() => Group(
        OtherEnemyGauge = Make(new EnemyGauge(Tone.Red, width: 440)).At(0, 79),
        OwnEnemyGauge = Make(new EnemyGauge(Tone.Blue, width: 440)).At(0, 52));

    /// <summary>
    /// Building the bar yields two things: the bar itself goes into the crowns, and its fill comes
    /// out as rewardGuage, which OnUpdate moves towards the reward rate.
    /// </summary>
    private SceneObject PartyGauges() => Group(
        OwnEnemyGauge = Make(new EnemyGauge(Tone.Blue, width: 480, clips: "FXA_LifeParty")).At(0, 40),
        crowns = Make(new PartyCrowns(GaugeBar(Tone.Gold, 280, 30, out rewardGuage))).At(0, 494));

    private SceneObject ChallengeStage()
    {
        // Created ahead of the group because its tap handler is attached first. A tap does nothing
        // while the joker step is 0.
        Character = Make<ChallengeCharacter>().At(0, 255);
        Character.Tappable(OnDrawJokerCard);
        // The clock starts at zero and the best record blank, until ShowBestScore and RunClock
        // write them.
        return Group(
            Column(
                Row(Icon("icons/clock", 60), currentRecordText = Caption(RecordTime.Format(TimeSpan.Zero), 64)
                    .Aligned(Align.Start).Wide(236)),
                Row(Note(LanguageID.CHALLENGE_INGAME_BESTRECORD, 23),
                    topRecordText = Caption("", 26).Tinted(Palette.Gold).Aligned(Align.Start).Wide(100))
            ).Gap(0).Padded(new Insets(30, 10, 24, 18)).On("ui/bar").At(0, 500),
            Character,
            GaugeBar(Tone.Gold, 240, 26, out rewardGuage).At(0, 116)
                .With(Icon($"cards/icon_{(int)CardID.Joker}", 50).CenterOn(Anchor.Left, -10, 2)),
            OwnEnemyGauge = Make(new EnemyGauge(Tone.Blue, width: 440)).At(0, 60));
    }

    // A red glow creeping in from both sides: unmistakable, and it hides no card.
    private static SceneObject Warning()
    {
        var alarm = Color.Hex(0xff2038);
        // Each plate is as long as the screen is high, since the quarter turn makes its length the
        // height and its 120 the width. With the centre 60 in from the side, it covers the
        // outermost 120.
        var warning = Overlay(
            Plate("ui/shade", Screen.Height, 120).Tinted(alarm).Rotated(90).CenterOn(Anchor.Left, 60),
            Plate("ui/shade", Screen.Height, 120).Tinted(alarm).Rotated(-90).CenterOn(Anchor.Right, -60));
        return warning.Having(new Animator(new Clip("throb", 0.9f, loops: true).Fade(warning, Curve.Wave(0.6f, 0.3f))));
    }
}
