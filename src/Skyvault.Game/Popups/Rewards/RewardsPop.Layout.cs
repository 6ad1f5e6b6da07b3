/*
 * Builds the reward window's parts and sizes its grid. Layout creates the offer and close buttons
 * hidden, and the reveal and countdown switch them on later. The cell makers are handed to
 * RewardsPopItem.For, and LayOutCells runs once the cells exist.
 */
namespace Skyvault.Game;

public sealed partial class RewardsPop
{
    private const float CellGap = 12;
    private const float ListPadding = 20;
    /// <summary>
    /// The fraction leaves part of a fourth row in sight when there are more rows to scroll to.
    /// </summary>
    private const float RowsInView = 3.6f;

    private Label msgText = null!;
    private ScrollView scrollRect = null!;
    private GridLayout itemTransform = null!;
    private Image gageImage = null!, multiGageObj = null!;
    private UEButton closeBtnObj = null!, exitBtnObj = null!;
    private MultiplierButton multiCoinButton = null!, multiJewelButton = null!;

    protected override float? Dimming => 0.88f;

    protected override INode Layout() =>
        Column(
            Rays(900, Palette.Glow.WithAlpha(0.22f)).At(0, 70),
            Ribbon(Tone.Gold, 620, out msgText),
            scrollRect = Scroll(
                itemTransform = Grid(Columns, RewardsPopItem.Width, RewardsPopItem.Height).Gap(CellGap).Padded(ListPadding)),
            Row(
                multiCoinButton = Make(new MultiplierButton(LanguageID.COMMON_COIN, OnClickMultiCoin)).Hidden(),
                multiJewelButton = Make(new MultiplierButton(LanguageID.COMMON_JEWEL, OnClickMultiJewel)).Hidden(),
                closeBtnObj = PushButton(Tone.Gold, OnClickClose, LanguageID.COMMON_CLOSE).Hidden()).Gap(20).Tall(130),
            Frame(400, 120,
                multiGageObj = GaugeBar(Tone.Green, 400, 28, out gageImage).Pin(Anchor.Top).Hidden(),
                exitBtnObj = PushButton(Tone.Blue, OnClickClose, LanguageID.COMMON_CLOSE, 26).Sized(190, 68).At(0, -22).Hidden()))
        .Wide(680).At(0, -40);

    public RewardsPopItem CreateCoinItem() => InList(Make<RewardsPopItem>());

    public RewardsPopItem CreateJewelItem() => InList(Make<RewardsPopItem>());

    public RewardsPopCardItem CreateCardItem() => InList(Make<RewardsPopCardItem>());

    /// <summary>
    /// Adds the cell to the grid before it is given its data, and keeps its own type for the
    /// caller.
    /// </summary>
    private T InList<T>(T cell)
        where T : RewardsPopItem
    {
        itemTransform.With(cell);
        return cell;
    }

    /// <summary>
    /// Counts cells, not rewards, since some rewards get no cell. Six cells make 2 rows and a
    /// height of 2 * 198 + 40 = 436; twenty make 5, held to 3.6 rows. Without the cast to float, a
    /// part-filled row would be lost.
    /// </summary>
    private void LayOutCells()
    {
        var rows = MathF.Min(RowsInView, MathF.Ceiling(rewardItems.Count / (float)Columns));
        itemTransform.CentersLastRow = true;
        scrollRect.Tall(rows * (RewardsPopItem.Height + CellGap) + 2 * ListPadding);
    }
}
