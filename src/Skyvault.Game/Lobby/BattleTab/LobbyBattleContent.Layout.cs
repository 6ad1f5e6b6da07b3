/*
 * Builds the battle page and fills the fields through which the rest of the class updates it.
 * OnBuild pins each block to an edge or corner, and the helper methods build the blocks, storing
 * the parts that change later as they go. Fields that begin as null! are therefore usable only
 * once OnBuild has run. Taps lead to handlers elsewhere in the class, and the chest parts are kept
 * current by the chest update methods.
 */
namespace Skyvault.Game;

public sealed partial class LobbyBattleContent
{
    private const float Margin = 28;
    private const float TileWidth = 324;
    /// <summary>
    /// The bottom blocks are stacked by hand: the mode row starts at 32 and ends at 180, the chest
    /// row runs from 190 to 310 with tiles 120 high, and the decks start at 320. A change of height
    /// here means moving the blocks above.
    /// </summary>
    private const float ModeHeight = 148;
    /// <summary>
    /// Offsets grow upwards and to the right, so a block hung from the top needs a negative one.
    /// </summary>
    private const float SideTop = -132;
    private const int LegendRapidSlots = 3;

    private readonly LobbyBattleGuideMission guideMission = Make<LobbyBattleGuideMission>();
    private readonly GuidePointer battleBtnGuideObj = GuidePointer.Create(), partyBtnGuideObj = GuidePointer.Create();
    private readonly CardFace[] deckFaces =
        [.. Enumerable.Range(0, DeckSelector.DeckSize).Select(_ => Make(new CardFace(41)))];
    /// <summary>
    /// Created hidden, so an unused slot does not show.
    /// </summary>
    private readonly LobbyLegendRapidItem[] legendRapidItems =
        [.. Enumerable.Range(0, LegendRapidSlots).Select(_ => Make<LobbyLegendRapidItem>().Hidden())];

    private UEButton[] deckButtons = [];
    private ChestTile freeChest = null!, crownChest = null!;
    private Countdown freeTime = null!;
    private SideButton winEventButton = null!, attEventButton = null!, specialShopButton = null!;
    private SideButton revengeButton = null!, deck01Button = null!;
    private Image tierField = null!, rankImage = null!, crownGageImage = null!;
    private Image winEventRedDotObj = null!, attEventRedDotObj = null!;
    private Label leagueText = null!, trophyText = null!, crownValueText = null!, partyCountText = null!;
    private Label eventNotiText = null!, winningStreakCountText = null!;
    private SceneObject freeChestOpenObj = null!, freeChestWaitObj = null!, partyPlayBtnObj = null!, partyPlusBtnObj = null!;
    private SceneObject eventNotiObj = null!, packagesObj = null!, winningStreakObj = null!;

    /// <summary>
    /// Made with the object rather than in OnBuild, so it can be read early. CrownChest places it
    /// at the left end of the gauge.
    /// </summary>
    public SceneObject CrownIcon { get; } = Icon("icons/crown", 48).Object;

    /// <summary>
    /// The order of the arguments is the order in which the helpers run and fill their fields. The
    /// developer panel's place is null when the setting is off.
    /// </summary>
    protected override void OnBuild() => Object.With(
        Island().CenterOn(Anchor.Top, 0, -388),
        LeaguePlate().CenterOn(Anchor.Top, 0, -156),
        EventButtons().Pin(Anchor.TopLeft, Margin, SideTop),
        packagesObj = OfferButtons().Pin(Anchor.TopRight, -Margin, SideTop).Object,
        DeckChoice().Pin(Anchor.BottomLeft, Margin, 320),
        guideMission.Pin(Anchor.BottomRight, LobbyBattleGuideMission.HidePosX, 320),
        Row(FreeChest(), CrownChest()).Gap(16).Pin(Anchor.Bottom, 0, 190),
        Row(BattleButton(), PartyButton()).Gap(16).Pin(Anchor.Bottom, 0, 32),
        GameSettings.Current.DeveloperPanel ? DeveloperPanel.Build(Refresh) : null);

    private static Label ModeTitle(LanguageID text) => Caption(TextOf(text).ToUpperInvariant(), 50).Sized(176, 62);

    /// <summary>
    /// Shared by both party buttons, so that their titles line up; only the label beneath differs.
    /// </summary>
    private static ColumnLayout PartyTitle(Label tickets) =>
        Column(ModeTitle(LanguageID.COMMON_PARTY_MODE), Row(Icon("icons/party_ticket", 40), tickets).Gap(6)).Gap(0);

    /// <summary>
    /// The tap area is the inner frame with the tier picture. The rays, islets and sparkles are
    /// siblings of it and take no tap of their own.
    /// </summary>
    private SceneObject Island() =>
        Frame(400, 400,
            Rays(700, Palette.Glow.WithAlpha(0.3f)),
            Art("scenery/islet_1").At(-208, -112).Scaled(0.55f).Bobbing(6, 3.7f),
            Art("scenery/islet_2").At(188, 128).Scaled(0.5f).Bobbing(5, 4.6f),
            Frame(400, 400, (tierField = Icon(416)).Bobbing(9, 4.2f)).Tappable(OnClickMap),
            Sparkles(380, 300));

    /// <summary>
    /// The plate's 380 units are shared out by hand: league name 54 to 244, trophy icon 252 to 288,
    /// trophy count 292 to 370. A wider name would run into the icon.
    /// </summary>
    private UEButton LeaguePlate() =>
        Frame(400, 64,
            Plate("ui/pill", 380, 50,
                leagueText = Caption("", 25).Sized(190, 40).Pin(Anchor.Left, 54),
                Icon("icons/trophy", 36).Pin(Anchor.Left, 252),
                trophyText = Caption("", 25).Tinted(Palette.Gold).Aligned(Align.Start).Sized(78, 40).Pin(Anchor.Left, 292)),
            rankImage = Icon(72).CenterOn(Anchor.Left, 26)).Tappable(OnClickMap);

    private ColumnLayout EventButtons()
    {
        // The button carries two badges, a plain dot and one with a text; the out argument keeps
        // that text's label for later changes.
        winEventButton = Make(new SideButton(Tone.Blue, "packs/win_event", OnClickWinReward))
            .With(winEventRedDotObj = Badge(), eventNotiObj = Badge(out eventNotiText).Object);
        winEventButton.Text = TextOf(LanguageID.COMMON_EVENT);
        return Column(
            winEventButton,
            attEventButton = Make(new SideButton(Tone.Blue, "icons/calendar", OnClickAttendance))
                .With(attEventRedDotObj = Badge()),
            specialShopButton = Make(new SideButton(Tone.Purple, "packs/merchant", OnClickSpecialShop))).Gap(20);
    }

    /// <summary>
    /// The legend slots join the same column after the two fixed offers.
    /// </summary>
    private ColumnLayout OfferButtons() =>
        Column(
            revengeButton = Make(new SideButton(Tone.Red, "packs/revenge", OnClickRevengePackage)),
            deck01Button = Make(new SideButton(Tone.Red, "packs/deck", OnClickDeckPackage))).With(legendRapidItems).Gap(20);

    private ColumnLayout DeckChoice()
    {
        // Handlers get the index from 0 while the caption counts from 1: the button marked 1 calls
        // OnClickDeck(0). The index is a parameter of the lambda, so each button keeps its own.
        deckButtons =
        [
            .. Enumerable.Range(0, DeckSelector.DeckCount)
                .Select(index => PushButton(Tone.Grey, () => OnClickDeck(index), Caption($"{index + 1}", 25)).Sized(69, 56)),
        ];
        return Column(Row(deckFaces).Gap(3), Row(deckButtons).Gap(5)).Gap(3).Padded(new Insets(13, 13, 13, 8)).On("ui/panel");
    }

    /// <summary>
    /// The open caption and the waiting column are both handed to the tile as its status.
    /// UpdateFreeChestData activates one and hides the other, so they can share the space.
    /// </summary>
    private UEButton FreeChest()
    {
        var timeText = Caption("", 27).Tinted(Palette.Blue).Sized(170, 32);
        // The countdown writes to this label; UpdateFreeChestData tells it when to end.
        freeTime = new Countdown(timeText);
        freeChestOpenObj = Caption(TextOf(LanguageID.COMMON_OPEN_NOW).ToUpperInvariant(), 30).Tinted(Palette.Green)
            .Fill(new Insets(6, 0)).Pulsing(0.05f).Object;
        freeChestWaitObj = Column(Note(LanguageID.COMMON_TO_OPEN, 18).Sized(170, 22), timeText).Gap(0).Object;
        // The field keeps the tile, whose readiness is set later, while the caller gets the button
        // around it.
        return (freeChest = Make(new ChestTile(TileWidth, freeChestOpenObj, freeChestWaitObj))).Tappable(OnClickFreeChest);
    }

    private UEButton CrownChest()
    {
        // The gauge hands out its fill image and its label, which UpdateCrownChestData sets from
        // the crowns and the price.
        var gauge = GaugeBar(Tone.Gold, 148, 32, out crownGageImage, out crownValueText).At(10, 0)
            .With(CrownIcon.CenterOn(Anchor.Left, -2, 2));
        return (crownChest = Make(new ChestTile(TileWidth, gauge))).Tappable(OnClickCrownChest);
    }

    /// <summary>
    /// The button fills the frame, while the streak pill and the guide are its siblings. The pill
    /// can thus be centred 8 below the frame's top edge and be switched on or off without touching
    /// the button.
    /// </summary>
    private SceneObject BattleButton() =>
        Frame(TileWidth, ModeHeight,
            PushButton(Tone.Gold, OnClickPlayPvP,
                Icon("icons/swords", 96).Pulsing(0.04f, 1.6f),
                ModeTitle(LanguageID.COMMON_BATTLE_MODE)).Fill(),
            winningStreakObj = Row(
                    Icon("icons/fire", 36).Pulsing(),
                    winningStreakCountText = Caption("", 26).Tinted(Palette.Gold),
                    Caption(LanguageID.COMMON_WINING_STREAK, 20))
                .Gap(6).Padded(new Insets(12, 2, 18, 2)).On("ui/pill").CenterOn(Anchor.Top, 0, -8).Object,
            battleBtnGuideObj);

    /// <summary>
    /// Both buttons fill the same frame, so showing the two at once would stack them. Their objects
    /// are kept to be switched separately. Just the play button has a live ticket count; the other
    /// reads a fixed +1.
    /// </summary>
    private SceneObject PartyButton() =>
        Frame(TileWidth, ModeHeight,
            partyPlayBtnObj = PushButton(Tone.Green, OnClickPlayParty,
                Icon("icons/crown", 96),
                PartyTitle(partyCountText = Caption("", 30))).Fill().Object,
            partyPlusBtnObj = PushButton(Tone.Purple, OnClickAddPartyCount,
                Icon("icons/video", 96),
                PartyTitle(Caption("+1", 30))).Fill().Object,
            partyBtnGuideObj);
}
