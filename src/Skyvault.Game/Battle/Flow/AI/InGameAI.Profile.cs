/*
 * Fits the opponent to the player's record: its level comes from mode, streaks, victories and
 * rank, its own rank from a random span, and its deck from that rank. Init takes the level, while
 * StartBoard asks for rank and deck, so a board taken over in play keeps its own.
 */
namespace Skyvault.Game;

// Who the opponent is: it is made to measure from the player's record.
public sealed partial class InGameAI
{
    private const int HighestRank = 20;
    private const int SeasonedRank = 5;
    private const int LowestPartnerRank = 7;

    /// <summary>
    /// The first matching arm wins, so a win streak of 2 gives EXPERT even to a player with fewer
    /// than 3 victories.
    /// </summary>
    public static AILevel GetAILevel() => Player.UserData switch
    {
        _ when Mode == GameModeType.PARTY => AILevel.EXPERT,
        { wStreak: >= 2 } => AILevel.EXPERT,
        { lStreak: >= 3 } => Player.UserData.rank >= SeasonedRank ? AILevel.COMPETENT : AILevel.BEGINNER,
        { victory: < 3 } => AILevel.NOVICE,
        _ => Player.UserData.rank >= SeasonedRank ? AILevel.PROFICIENT : AILevel.COMPETENT,
    };

    public static int GetAIRank()
    {
        var (rank, streak) = (Player.UserData.rank, Player.UserData.wStreak);
        // Rank 8 on a streak of 3 spans 8 to 10, and without a streak 6 to 9; the clamps below
        // keep the result within 1 to 20.
        var (lowest, highest) = rank switch
        {
            _ when Mode == GameModeType.PARTY => (LowestPartnerRank, rank < SeasonedRank ? 11 : rank + 4),
            1 or 2 => streak >= 3 ? (2, 3) : (1, 2),
            3 => streak >= 3 ? (3, 4) : (2, 3),
            _ => streak >= 2 ? (rank, rank + Math.Min(streak, 4) - 1) : (rank - 2, rank + 1),
        };
        var aiRank = Math.Max(1, Rng.Range(lowest, highest + 1));
        Debug.Log($"AI Rank is {aiRank}");
        return Math.Min(aiRank, HighestRank);
    }

    public static List<CardData> GetAIDeck(int rank)
    {
        var table = SpecDataManager.Instance.AIDecks;
        var maxDifficulty = table.Max(row => row.difficulty);
        var difficulty = Math.Min(rank, maxDifficulty);
        var rows = table.FindAll(row => row.difficulty == difficulty);
        Debug.Log($"maxDiff {maxDifficulty}");
        Debug.Log($"diff {difficulty}");
        Debug.Log($"diff {rows.Count}");
        // Relies on deck ids running from 1 without gaps within a difficulty; a missing id would
        // give an empty deck.
        var pick = Rng.Range(1, rows.Max(row => row.deck_id) + 1);
        return rows.FindAll(row => row.deck_id == pick)
            .ConvertAll(row => new CardData(row.card_id, Rng.Range(row.lv_min, row.lv_max + 1)));
    }
}
