namespace Skyvault.Game;

/// <summary>The version as a number, and the formulas of the economy.</summary>
public static class NumberUtil
{
    private const float HighestRewardRate = 1.5f;
    private const float HighestBonusRate = 2;

    public static int GetVersionAsNumber() => GetVersionAsNumber(StringConst.VERSION);

    /// <summary>1.2.3 is 1203; only two digits of the last part count. Any other form is 0.</summary>
    public static int GetVersionAsNumber(string version) =>
        version.Split('.') is [var a, var b, var c]
        && int.TryParse(a, out var major)
        && int.TryParse(b, out var minor)
        && int.TryParse(c.AsSpan(0, Math.Min(2, c.Length)), out var patch)
            ? major * 1000 + minor * 100 + patch
            : 0;

    /// <summary>The stars that the next card costs after <paramref name="drawCount"/> paid draws.</summary>
    public static int GetDrawPrice(int drawCount) => 10 + 10 * drawCount;

    public static int GetNeedPiece(int grade, int tier) => tier switch
    {
        1 => grade * 10,
        2 => grade * 20 + 20,
        3 => grade * 50 + 50,
        _ => 0,
    };

    public static int GetTierUpPrice(int grade, int tier) => tier switch
    {
        1 => grade * 500,
        2 => grade * 1000 + 1000,
        3 => grade * 5000 + 5000,
        _ => 0,
    };

    public static float CalRewardRate(int curStage, int bestStage) =>
        bestStage == 0 ? HighestRewardRate : MathF.Min(HighestRewardRate, RoundFloat((float)curStage / bestStage, 2));

    public static float CalBounsRewardRate(int grade, int lv) =>
        MathF.Min(HighestBonusRate, RoundFloat(grade * 0.02f + (lv - 1) * 0.001f, 2));

    public static bool CheckProbability(float rate) => Torvale.Utils.CheckProbability(rate);

    public static float RoundFloat(float v, int c) => Torvale.Utils.RoundFloat(v, c);
}
