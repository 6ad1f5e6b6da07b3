namespace Skyvault.Game;

/// <summary>Turns a weighted choice into a uniform one.</summary>
public static class WeightedPool
{
    /// <summary>A list that holds each candidate as many times as its weight.</summary>
    public static List<T> Of<T>(IEnumerable<T> candidates, Func<T, int> weightOf) =>
        [.. candidates.SelectMany(candidate => Enumerable.Repeat(candidate, Math.Max(weightOf(candidate), 0)))];
}
