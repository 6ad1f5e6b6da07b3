/*
 * Lists what the challenge's ranking bands earn on the given weekday. Layout builds the table from
 * the bands' ranges and ShowPopup fills it with their rewards; both walk Bands in the same order,
 * which keeps a reward with its range.
 */
namespace Skyvault.Game;

/// <summary>What each band of challenge places earns on a weekday.</summary>
public sealed class ChallengeRankingInfoPop : UEPopup
{
    private RankingRewardTable table = null!;

    private static List<ChallengeRankingGroup> Bands => SpecDataManager.Instance.ChallengeRankingGroup;

    public static ChallengeRankingInfoPop ShowPopup(int deckWeek)
    {
        var popup = GetInstantiateComponent<ChallengeRankingInfoPop>();
        popup.Open(usingScaleAnim: false);
        // The first place of a band stands for the whole of it: a band from 4 to 10 is looked up
        // as place 4.
        popup.table.Show(Bands.Select(band => DataManager.Instance.GetChallengeRwardData(deckWeek, band.ranking_min)));
        return popup;
    }

    protected override INode Layout() =>
        Window(620, Title(LanguageID.CHALLENGE_LOBBY_REWARD),
            table = Make(new RankingRewardTable(Bands.Select(band => (band.ranking_min, band.ranking_max)))));
}
