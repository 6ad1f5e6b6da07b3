/*
 * Pins the small helpers that shorten numbers, round them, turn versions into integers and wrap
 * JSON arrays. They need no running application, so this class starts no host.
 */
using Torvale;

namespace Skyvault.Game.Tests;

public sealed class NumberTests
{
    /// <summary>
    /// Digits are cut off and not rounded, so 999999 stays below 1M. After B the units are pairs of
    /// letters: 1e15 is aa, and 1e93 lies 26 steps of a thousand further, which makes it ba.
    /// </summary>
    [Theory]
    [InlineData(0.5, "0")]
    [InlineData(999, "999")]
    [InlineData(1500, "1.5K")]
    [InlineData(999999, "999.99K")]
    [InlineData(1e6, "1M")]
    [InlineData(1e9, "1B")]
    [InlineData(1e15, "1aa")]
    [InlineData(2.5e93, "2.5ba")]
    public void NumbersAreShortenedByThousands(double value, string text) => Assert.Equal(text, Utils.FormatNumber(value));

    [Theory]
    [InlineData(0.125f, 2, 0.12f)]
    [InlineData(2.5f, 0, 2f)]
    [InlineData(3.5f, 0, 4f)]
    [InlineData(0.6667f, 3, 0.667f)]
    [InlineData(float.NaN, 2, 0f)]
    public void RoundingGoesToTheEvenNeighbourAndNothingOverNothingIsZero(float value, int places, float rounded) =>
        Assert.Equal(rounded, Utils.RoundFloat(value, places));

    /// <summary>
    /// The sum is major * 1000 + minor * 100 + patch, so 1.10.5 gives 1000 + 1000 + 5. From the
    /// patch 153 only 15 counts, and a version without three parts gives 0.
    /// </summary>
    [Theory]
    [InlineData("1.2.3", 1203)]
    [InlineData("2.0.153", 2015)]
    [InlineData("1.10.5", 2005)]
    [InlineData("1.2", 0)]
    public void VersionsBecomeNumbers(string version, int number) => Assert.Equal(number, NumberUtil.GetVersionAsNumber(version));

    [Fact]
    public void TheBuildKnowsItsVersionAndStorePage()
    {
        Assert.InRange(NumberUtil.GetVersionAsNumber(), 1000, int.MaxValue);
        Assert.Matches(@"id=\w+", StringConst.MARKET_URL);
    }

    [Fact]
    public void ArraysTravelInsideAWrapper()
    {
        // FixJson puts the bare array under "items", the shape that ListFromJson reads and
        // ListToJson writes.
        Assert.Equal("""{"items":[1,2]}""", JsonHelper.ListToJson(JsonHelper.ListFromJson<int>(JsonHelper.FixJson("[1, 2]"))));
        Assert.Empty(JsonHelper.ListFromJson<int>("{}"));
    }
}
