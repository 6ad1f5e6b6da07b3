/*
 * Checks, without a server, what the payload codec and the room filter parser accept, return and
 * reject.
 */
namespace Skyvault.Server.Tests;

public sealed class ContractTests
{
    [Fact]
    public void APayloadKeepsItsTypesAndTurnsEnumsIntoInts()
    {
        object?[] items = [null, true, false, int.MinValue, 5L, 0.1f, "별", new byte[] { 1 }, new object[] { 1, "" }];

        // The enum goes in as Wednesday and comes back as the plain int 3, hence the 3 that ends
        // the expected list.
        Assert.Equal([.. items, 3], Payload.Decode(Payload.Encode([.. items, DayOfWeek.Wednesday])));
    }

    [Fact]
    public void APayloadThatIsCutPaddedOrBottomlessIsRejected()
    {
        var bytes = Payload.Encode([1, "slot", 2f, new object[] { 3L }]);
        var deep = Enumerable.Range(0, 100).Aggregate(Array.Empty<object>(), (inner, _) => [inner]);

        // The range stops one short of the full length, so it tries every cut from no bytes at all
        // to a single byte missing.
        Assert.All(Enumerable.Range(0, bytes.Length), length => Assert.Null(Payload.Decode(bytes.AsSpan(0, length))));
        Assert.Null(Payload.Decode([.. bytes, 0]));
        Assert.Null(Payload.Decode(Payload.Encode(deep)));
    }

    [Theory]
    [InlineData("", true)]
    [InlineData("C0 = 'PVP' AND C1 BETWEEN -1 AND 5 AND C2 BETWEEN 40 AND 50", true)]
    [InlineData("C0 = 'PVP' AND C1 BETWEEN 6 AND 9", false)]
    [InlineData("C1 BETWEEN 1 AND 4", false)]
    [InlineData("C1 = 5", true)]
    [InlineData("C0 = 'PARTY'", false)]
    [InlineData("C1 = '5'", false)]
    [InlineData("C9 = 0", false)]
    [InlineData("C0 = 'PVP' OR 1 = 1", null)]
    [InlineData("C0 = 'PVP'; DROP TABLE saves", null)]
    [InlineData("C0 = 'PVP' AND", null)]
    [InlineData("C1 = 99999999999999999999", null)]
    public void AFilterIsComparedOrRejected(string filter, bool? passes)
    {
        var room = new Dictionary<string, object> { ["C0"] = "PVP", ["C1"] = 5, ["C2"] = 40 };

        // Null stands for a filter that did not parse, false for one that parsed but does not
        // match, as with the absent C9.
        Assert.Equal(passes, RoomFilter.Parse(filter)?.Passes(room));
    }
}
