using System.Numerics;

namespace Skyvault.Server;

/// <summary>The scores that share their leading bits: narrow among trophy counts, wide among times in milliseconds.</summary>
internal readonly record struct ScoreBand(int Lowest, int Highest)
{
    private const int LeadingBits = 6;

    public static ScoreBand Of(int score)
    {
        var bits = BitOperations.Log2((uint)(score < 0 ? ~score : score)) + 1;
        var rest = (1 << Math.Max(0, bits - LeadingBits)) - 1;
        return new ScoreBand(score & ~rest, score | rest);
    }
}
