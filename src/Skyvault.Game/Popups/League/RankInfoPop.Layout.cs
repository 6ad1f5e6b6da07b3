/*
 * Builds the league road and the gauge that lies along it. Layout makes an island for each tier,
 * records where the rank shields stand, and from these gets the start and width of the gauge. Only
 * then can Road and Gauge be built, since they read items, points, gageStart and gageWidth. The
 * other half of the class uses the same points to turn trophies into a fill amount, and sets the
 * images, the label and the marker kept here.
 */
namespace Skyvault.Game;

public sealed partial class RankInfoPop
{
    private const float GageHeight = 30;
    private const float ArrowY = 170;

    private readonly List<RankInfoPopItem> items = [];

    /// <summary>Where each rank's point stands on the gauge, which runs from the first rank's shield to the last one's.</summary>
    private readonly Dictionary<int, float> points = [];

    /// <summary>
    /// In the road's units: gageStart is the first shield's distance from the road's left edge, and
    /// gageWidth the distance from there to the last shield.
    /// </summary>
    private float gageStart, gageWidth;

    private ScrollView scrollRect = null!;
    private SceneObject contentCanvas = null!, trophyMarker = null!;
    private UEButton leftArrow = null!, rightArrow = null!;
    private Image curGageImage = null!, maxGageImage = null!;
    private Label trophyText = null!;

    protected override INode Layout()
    {
        // The islands, their shields and the gauge's points all follow the League table, one island to a tier.
        foreach (var (index, tier) in Leagues.GroupBy(row => row.tier).OrderBy(tier => tier.Key).Index())
        {
            var ranks = tier.Select(row => row.rank).Order().ToList();
            var item = Make(new RankInfoPopItem(ThemeType.FOREST + index, tier.Key, ranks));
            items.Add(item);
            // Measured from the road's left edge at first. With four ranks to a tier the shields
            // are 154 apart, so the first island's first shield stands at 77 and the second
            // island's at 616 + 77 = 693.
            ranks.ForEach(rank => points[rank] = index * RankInfoPopItem.Width + item.ShieldX(rank));
        }
        (gageStart, var last) = (points.Values.DefaultIfEmpty().Min(), points.Values.DefaultIfEmpty().Max());
        // From here on points count from the gauge's own start, so 77 becomes 0 and 693 becomes
        // 616. Overwriting the value of an existing key does not disturb the loop over the keys;
        // adding a key would.
        foreach (var rank in points.Keys)
            points[rank] -= gageStart;
        gageWidth = last - gageStart;
        // The road starts fully faded. OnCompleteShow scrolls it to the player's rank and then
        // makes it visible, so the jump is not seen.
        return Window(680, Title($"{TextOf(LanguageID.COMMON_TIER)} {TextOf(LanguageID.COMMON_INFOMATION)}"),
            Plate("ui/panel_sky", RankInfoPopItem.Width + 8, RankInfoPopItem.Height + 8,
                scrollRect = ScrollAcross(contentCanvas = Road().Faded(0).Object).Fill(4),
                leftArrow = IconButton(Tone.Blue, "icons/arrow_left", OnClickMoveLeft).CenterOn(Anchor.Left, 46, ArrowY),
                rightArrow = IconButton(Tone.Blue, "icons/arrow_right", OnClickMoveRight).CenterOn(Anchor.Right, -46, ArrowY)),
            PushButton(Tone.Blue, OnClickClose, LanguageID.COMMON_CLOSE, 30).Tall(76))
        .Gap(14);
    }

    private RowLayout Road() => Row([.. items, Gauge()]).Gap(0).Wide(items.Count * RankInfoPopItem.Width);

    /// <summary>
    /// The frame is placed by its centre, hence half the width on top of gageStart. Draw fills the
    /// gold image from the current trophies and the blue one from bTrophy.
    /// </summary>
    private SceneObject Gauge() =>
        Frame(gageWidth, GageHeight,
            Art("ui/gauge_track").Fill(new Insets(-12, 0)),
            maxGageImage = Art("ui/gauge_blue").Fill(new Insets(0, 4)),
            curGageImage = Art("ui/gauge_gold").Fill(new Insets(0, 4)),
            Overlay([.. Leagues.Where(league => points.ContainsKey(league.rank)).Select(Point)]),
            trophyMarker = Frame(0, 0,
                Icon("icons/trophy", 56),
                Plate("ui/tab_on", 96, 40, trophyText = Caption("", 25).Fill(new Insets(8, 2))).At(0, 50)).CenterOn(Anchor.Left))
        .CenterOn(Anchor.BottomLeft, gageStart + gageWidth / 2, RankInfoPopItem.GaugeY);

    /// <summary>
    /// The label is trophy_last, the count at which GetNormalizedPosX lets the rank begin, so a
    /// player with just that many trophies has the marker on this knob.
    /// </summary>
    private INode Point(LeagueMetaData league) =>
        Icon("ui/knob", 34).With(Caption(Grouped(league.trophy_last), 25).Sized(120, 34).At(0, -38))
            .CenterOn(Anchor.Left, points[league.rank]);
}
