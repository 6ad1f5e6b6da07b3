/*
 * Sends calls that must be refused, for their token, their content or their size, and checks the
 * status of each answer. Tests of saves then load the player's data, since a refusal counts only
 * if nothing was stored. Broken bodies are sent as raw text, because a serializer would not
 * produce them.
 */
using System.Net.Http.Json;
using System.Text;

namespace Skyvault.Server.Tests;

public sealed class RefusalTests : ServerTest
{
    [Fact]
    public async Task EveryPlayerCallNeedsThatPlayersToken()
    {
        var ann = await LoginAsync("ann");
        var bob = await LoginAsync("bob");
        string[] calls =
        [
            "users/lobby", "users/data/save", "users/nickname/save", "logs/battle", "rankings/weekly",
            "rankings/weekly/search", "rankings/weekly/number", "rankings/daily", "rankings/daily/search",
        ];

        foreach (var call in calls)
        {
            // The call stands on both sides of the comparison so that a failure names it.
            Assert.Equal((call, 401), (call, (await (ann with { Token = null }).PostAsync(call)).Status));
            Assert.Equal((call, 401), (call, (await (ann with { Token = "guessed" }).PostAsync(call)).Status));
            // Bob's token is a good one but belongs to another player than the uid in the call,
            // hence 403 and not 401.
            Assert.Equal((call, 403), (call, (await (ann with { Token = bob.Token }).PostAsync(call)).Status));
        }
    }

    [Theory]
    [InlineData("""{"uid":ANN,"category":"wallet","data":{}}]}""", 400)]
    [InlineData("""{"uid":ANN,"category":"cards"}]}""", 400)]
    [InlineData("""{"uid":ANN,"category":"cards","data":[""", 400)]
    [InlineData("null]}", 400)]
    [InlineData("""{"uid":ANN,"category":"season","data":[]}]}""", 400)]
    [InlineData("""{"uid":ANN,"category":"time","data":null}]}""", 400)]
    [InlineData("""{"uid":ANN,"category":"guideMission","data":"{}"}]}""", 400)]
    [InlineData("""{"uid":ANN,"category":"cards","data":{"id":1}}]}""", 400)]
    [InlineData("""{"uid":ANN,"category":"quests","data":[{"id":1},null]}]}""", 400)]
    [InlineData("""{"uid":BOB,"category":"cards","data":[]}]}""", 403)]
    public async Task ASaveWithOneBadItemStoresNothing(string ending, int status)
    {
        var ann = await LoginAsync("ann");
        var bob = await LoginAsync("bob");
        // The first item is valid, so a server that stored items one by one would leave it behind.
        // Each ending supplies the bad second item and, except where it is cut short, closes the
        // list. ANN and BOB stand for uids known only at run time.
        var body = """{"uid":ANN,"data_list":[{"uid":ANN,"category":"user","data":{}},""" + ending;

        var answer = await ann.PostAsync("users/data/save",
            new StringContent(body.Replace("ANN", $"{ann.Uid}").Replace("BOB", $"{bob.Uid}")));

        Assert.Equal(status, answer.Status);
        Assert.Empty(await ann.LoadAsync());
        Assert.Empty(await bob.LoadAsync());
    }

    [Fact]
    public async Task ASaveWithHalfACharacterDoesNotLockItsOwnerOut()
    {
        // The first half of a surrogate pair, kept as an escape. It has no UTF-8 form of its own,
        // so a server that decoded it could fail on every later answer that holds it.
        const string User = """{"nickName":"\ud83c"}""";
        var ann = await LoginAsync("ann");

        await ann.PostAsync("users/data/save", new StringContent(
            $$"""{"uid":{{ann.Uid}},"data_list":[{"uid":{{ann.Uid}},"category":"user","data":{{User}}}]}"""));

        Assert.Contains(User, Encoding.UTF8.GetString((await ann.PostAsync("users/lobby")).Body));
    }

    [Fact]
    public async Task ABodyOver256KilobytesIsRefusedWithOrWithoutALength()
    {
        var ann = await LoginAsync("ann");
        // The name alone fills the 256 KB, and the JSON around it takes the body over.
        var oversized = ann.SaveOf(("user", new { nickName = new string('x', 256 * 1024) }));

        Assert.Equal(413, (await ann.PostAsync("users/data/save", oversized)).Status);
        // JsonContent states no length, so the server can notice the size only while it reads.
        Assert.Equal(413, (await ann.PostAsync("users/data/save", JsonContent.Create(oversized))).Status);
        Assert.Empty(await ann.LoadAsync());
        // Leaves 1024 bytes for the JSON around the name, which keeps the body within the limit.
        Assert.Equal(200, (await ann.SaveAsync(("user", new { nickName = new string('x', 255 * 1024) }))).Status);
    }
}
