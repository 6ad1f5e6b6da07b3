namespace Skyvault.Server;

/// <summary>One list of scores. A player has one score on a board in each period, in one of its divisions.</summary>
internal sealed record Ranking(string Board, int Period, string Division)
{
    public static Ranking Weekly(string group, int week) => new("weekly", week, group);

    public static Ranking Daily(string challenge, int day) => new("daily " + challenge, day, "");
}

/// <summary>One line of a ranking, as the game reads it. Rank 0 is unranked.</summary>
internal sealed record RankingRow(int Rank, string NickName, int Score, RankInfo Data);

/// <summary>The account level and win rate shown beside a score.</summary>
internal sealed record RankInfo(int Lv, float WRate);
