namespace Skyvault.Game;

/// <summary>A tier's stretch of the league road: its island, what its crown chest holds, and the shields of its ranks.</summary>
/// <param name="ranks">The league ranks of the tier, from the League table, in rank order.</param>
public sealed class RankInfoPopItem(ThemeType themeType, int tier, List<int> ranks) : Component
{
    public const float Width = 616;
    public const float Height = 930;

    /// <summary>How high above the bottom edge the road's gauge passes.</summary>
    public const float GaugeY = 76;

    private const float OwnRankScale = 1.5f;

    private readonly List<SceneObject> bodies = [];

    private int StartRank => ranks[0];

    private float RankSpacing => Width / ranks.Count;

    /// <summary>Where a rank's shield stands, from the island's left edge.</summary>
    public float ShieldX(int rank) => (ranks.IndexOf(rank) + 0.5f) * RankSpacing;

    public void SetRank(int rank)
    {
        for (var i = 0; i < bodies.Count; i++)
            bodies[i].Scaled(rank - StartRank == i ? OwnRankScale : 1);
    }

    protected override void OnBuild()
    {
        var tables = SpecDataManager.Instance;
        var theme = tables.GetThemeMetaData(themeType)!;
        Object.Sized(Width, Height).With(
            Icon("scenery/cloud_1").Faded(0.8f).At(-190, 290).Bobbing(5, 5),
            Icon("scenery/cloud_2").Faded(0.8f).At(200, 40).Bobbing(5, 4),
            Icon($"tiers/tier_field_{tier:00}", 410).At(0, 165).Bobbing(),
            Ribbon(Tone.Gold, 500, theme.GetName()).Pin(Anchor.Top, 0, -12),
            Chest(tables.GetChestMetaData(theme.chest_id)!).At(0, -108),
            Overlay([.. ranks.Select(Shield)]));
    }

    private static Image Chest(ChestMetaData chest) =>
        Plate("ui/panel", 584, 124,
            Icon($"chests/chest_{chest.id}", 124).Pin(Anchor.Left, 8, 6),
            Row(
                Caption(chest.GetName()).Aligned(Align.Start).Flex(),
                Figure("icons/crown", FormattableString.Invariant($"{chest.value}"))).Fill(new Insets(142, 12, 22, 66)),
            Row(
                Figure("icons/cards", $"x{chest.card_count}"),
                Spacer(),
                Figure("icons/jewel", $"{chest.MinJewel}~{chest.MaxJewel}"),
                Spacer(),
                Figure("icons/coin", $"{chest.MinCoin}~{chest.MaxCoin}")).Gap(2).Fill(new Insets(142, 64, 22, 16)));

    private static RowLayout Figure(string icon, string text) => Row(Icon(icon, 36), Caption(text, 24)).Gap(4);

    private INode Shield(int rank)
    {
        bodies.Add(Icon($"tiers/rank_{rank:00}", 84).With(Caption($"{rank}", 24).At(0, 3)).Object);
        return bodies[^1].CenterOn(Anchor.BottomLeft, ShieldX(rank), GaugeY + 138);
    }
}
