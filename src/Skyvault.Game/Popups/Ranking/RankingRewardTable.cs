namespace Skyvault.Game;

/// <summary>A line for each band of places, with what the band earns.</summary>
/// <param name="bands">From <c>Min</c> to below <c>Max</c>; the last band is open-ended.</param>
public sealed class RankingRewardTable(IEnumerable<(int Min, int Max)> bands) : Component
{
    private const float Width = 540;
    private const float ColumnX = 140;

    private readonly List<RewardUI> rankUIs = [];

    /// <summary>Fills the lines in order; a band that earns nothing stays empty.</summary>
    public void Show(IEnumerable<RewardData?> rewards)
    {
        foreach (var (cell, reward) in rankUIs.Zip(rewards))
            cell.SetData(reward);
    }

    protected override void OnBuild() => Object.Fitted().On("ui/well").Add<ColumnLayout>().Gap(6).Padded(12)
        .With(Frame(Width, 28, Note(LanguageID.COMMON_RANK).At(-ColumnX, 0), Note(LanguageID.COMMON_REWARD).At(ColumnX, 0)))
        .With([.. bands.Select(Line)]);

    private static string RangeText(int min, int max) => max switch
    {
        int.MaxValue => $"{min}+",
        _ when max == min + 1 => $"{min}",
        _ => $"{min} - {max - 1}",
    };

    private INode Line((int Min, int Max) band)
    {
        var place = Make(new RankingPlace(220, 74));
        var isOnePlace = band.Max == band.Min + 1;
        place.Show(isOnePlace ? band.Min : 0, RangeText(band.Min, band.Max));
        rankUIs.Add(Make(new RewardUI(86)));
        return Plate(isOnePlace ? "ui/panel_light" : "ui/panel", Width, 102, place.At(-ColumnX, 0), rankUIs[^1].At(ColumnX, 0));
    }
}
