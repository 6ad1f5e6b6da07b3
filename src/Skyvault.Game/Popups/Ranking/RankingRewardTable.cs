namespace Skyvault.Game;

/// <summary>What each band of places earns: the winners on a podium, and a line for each band below them.</summary>
/// <param name="bands">From <c>Min</c> to below <c>Max</c>; the last band is open-ended.</param>
public sealed class RankingRewardTable(IEnumerable<(int Min, int Max)> bands) : Component
{
    private const float Width = 540;
    private const float ColumnX = 140;

    /// <summary>The podium's steps, from the first place down.</summary>
    private static readonly (string Metal, float X, float Height)[] Steps =
        [("gold", 0, 170), ("silver", -172, 132), ("bronze", 172, 104)];

    private readonly List<RewardUI> rankUIs = [];

    /// <summary>Fills the lines in order; a band that earns nothing stays empty.</summary>
    public void Show(IEnumerable<RewardData?> rewards)
    {
        foreach (var (cell, reward) in rankUIs.Zip(rewards))
            cell.SetData(reward);
    }

    protected override void OnBuild()
    {
        var winners = bands.TakeWhile(band => band.Max == band.Min + 1).Take(Steps.Length).ToList();
        Object.Fitted().On("ui/well").Add<ColumnLayout>().Gap(6).Padded(12)
            .With(Frame(Width, 330, Rays(330).At(0, 30), Sparkles(Width - 60, 260)).With([.. winners.Select(Step)]))
            // The headings belong to the lines, so they stand on a strip of their own, clear of the podium above.
            .With(Frame(Width, 14))
            .With(Plate("ui/pill", Width, 40,
                Note(LanguageID.COMMON_RANK).At(-ColumnX, 0), Note(LanguageID.COMMON_REWARD).At(ColumnX, 0)))
            .With([.. bands.Skip(winners.Count).Select(Line)]);
    }

    private static string RangeText(int min, int max) => max switch
    {
        int.MaxValue => $"{min}+",
        _ when max == min + 1 => $"{min}",
        _ => $"{min} - {max - 1}",
    };

    private static RankingPlace Place((int Min, int Max) band, float width)
    {
        var place = Make(new RankingPlace(width, 74));
        place.Show(band.Max == band.Min + 1 ? band.Min : 0, RangeText(band.Min, band.Max));
        return place;
    }

    private INode Step((int Min, int Max) band, int index)
    {
        var (metal, x, height) = Steps[index];
        rankUIs.Add(Make(new RewardUI(index == 0 ? 150 : 130)));
        return Plate("vignettes/step_" + metal, 176, height,
            Place(band, 140).At(0, -10),
            rankUIs[^1].Pin(Anchor.Bottom, 0, height)).Pin(Anchor.Bottom, x);
    }

    private INode Line((int Min, int Max) band)
    {
        rankUIs.Add(Make(new RewardUI(92)));
        return Plate("ui/panel", Width, 108, Place(band, 220).At(-ColumnX, 0), rankUIs[^1].At(ColumnX, 0));
    }
}
