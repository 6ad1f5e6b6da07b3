/*
 * Checks what a server makes of its settings, tables and files, and what it tells a game before
 * anyone has logged in. Tests of settings change the options of the running server. Tests of
 * tables and tips first write into the test's folder and then start another server, because tables
 * are read and judged at the start. GetAsync fetches served files and turns a 404 into null, by
 * which a test sees that a file is not to be had.
 */
using System.Net;
using System.Text.Json.Nodes;

namespace Skyvault.Server.Tests;

public sealed class StartupTests : ServerTest
{
    [Theory]
    [InlineData(1100, false, 0)]
    [InlineData(1099, false, 1)]
    [InlineData(1099, true, 3)]
    public async Task TheSettingsDecideWhetherAGameMayStart(int v, bool maintenance, int status)
    {
        // The lowest version is itself still allowed: 1100 gets 0 and 1099 gets 1. Maintenance
        // goes before the version, so 1099 then gets 3.
        Server.Options.LowestVersion = 1100;
        Server.Options.Maintenance = maintenance;

        Assert.Equal(status, (int)(await Stranger.PostAsync("version", new { v })).Data["status"]!);
    }

    [Fact]
    public async Task TheTimeAndTheConfigurationNeedNoLogin()
    {
        var time = await Stranger.PostAsync("time", new StringContent("{}"));
        var config = (await Stranger.PostAsync("config")).Data["config"]!.AsArray();

        Assert.Equal(Clock.GetUtcNow().ToUnixTimeSeconds(), (long)time.Data["serverTime"]!);
        // ToDictionary throws on a repeated key, so this also checks that each setting is sent
        // once.
        Assert.Equal(Server.Options.Config,
            config.ToDictionary(entry => (string)entry!["key"]!, entry => (string)entry!["value"]!));
    }

    [Fact]
    public async Task ChangedTablesGetANewVersionAndTheOldOneIsGone()
    {
        // The server of the base class has its tables already. Only the one started next sees this
        // change, so the two versions can be compared.
        File.WriteAllText(TableFile("PatchNote.json"), "[{\"id\":2}]\n");
        await using var changed = await StartAsync(NewDatabase());

        var version = (int)(await new Caller(changed.Address).PostAsync("version")).Data["spec_version"]!;

        var served = JsonNode.Parse((await GetAsync(changed, $"emberline/prod/emberline-spec-{version}.json"))!)!;
        Assert.Equal("""[{"id":2}]""", served["PatchNote"]!.ToJsonString());
        Assert.Equal(Directory.GetFiles(ShippedTables).Length, served.AsObject().Count);
        // The new server does not know the version of the unchanged tables, although the other
        // server still has it.
        Assert.Null(await GetAsync(changed, $"emberline/prod/emberline-spec-{Server.SpecVersion}.json"));
    }

    /// <summary>
    /// In turn: a comma too many, an object in place of the list, a row that is null and a row that
    /// is a list.
    /// </summary>
    [Theory]
    [InlineData("[{\"id\":1},]")]
    [InlineData("{}")]
    [InlineData("[{\"id\":1},null]")]
    [InlineData("[[]]")]
    public async Task ABrokenTableStopsTheStartAndIsNamed(string rows)
    {
        File.WriteAllText(TableFile("Card.json"), rows);

        Assert.Contains("Card.json", (await Assert.ThrowsAsync<InvalidDataException>(() => StartAsync(NewDatabase()))).Message);
    }

    /// <summary>Each broken copy of the shipped tables, and the words that the refusal must name it by.</summary>
    public static TheoryData<string, Action<JsonArray>, string[]> Unplayable() => new()
    {
        { "Season", rows => rows.Clear(), ["Season:", "no"] },
        { "Wave", rows => rows[3]!["e_id"] = 40999, ["Wave, row 4 (id 4), field e_id", "Enemy 40999"] },
        { "Wave", rows => rows[0]!["theme_id"] = "woods", ["Wave, row 1", "field theme_id", "\"woods\""] },
        { "Theme", rows => rows[1]!["chest_id"] = 89999, ["Theme, row 2", "field chest_id", "Chest 89999"] },
        { "Shop", rows => rows[0]!["reward_key"] = 82999, ["Shop, row 1 (id 90001), field reward_key", "Chest 82999"] },
        { "ChallengeReward", rows => rows[1]!["reward_key"] = 10999, ["ChallengeReward, row 2", "Card 10999"] },
        { "AIDeck", rows => rows[0]!["card_id"] = 1, ["AIDeck, row 1 (id 1), field card_id", "Card 1"] },
        { "League", rows => rows[5]!["trophy_last"] = 350, ["League, row 6 (id 6), field trophy_last", "350", "399"] },
        { "League", rows => rows[9]!["trophy"] = 900, ["League, row 10 (id 10), field trophy_last", "900"] },
        { "Package", rows => rows[0]!["card_4"] = "x", ["Package, row 1 (id 10201), field card_4", "\"x\" is not a whole"] },
        { "Shop", rows => rows[2]!["reward_type"] = 1999, ["Shop, row 3", "field reward_type", "1999", "RewardType"] },
        { "Wave", rows => rows[0]!.AsObject().Remove("e_id"), ["Wave, row 1 (id 1), field e_id", "missing"] },
        { "League", rows => rows[19]!["tier"] = 6, ["League, row 20 (id 20), field tier", "Theme 60006"] },
    };

    [Theory, MemberData(nameof(Unplayable))]
    public async Task TablesThatTheGameCannotPlayStopTheStartAndAreNamed(string table, Action<JsonArray> breakIt, string[] named)
    {
        var file = TableFile($"{table}.json");
        var rows = JsonNode.Parse(File.ReadAllText(file))!.AsArray();
        // Changes the parsed rows in place. Indexes count from 0 but the refusal counts rows from
        // 1, so a change to rows[3] of Wave is reported as row 4.
        breakIt(rows);
        File.WriteAllText(file, rows.ToJsonString());

        var refusal = (await Assert.ThrowsAsync<InvalidDataException>(() => StartAsync(NewDatabase()))).Message;
        Assert.All(named, words => Assert.Contains(words, refusal));
        // The first line is a heading and each fault has a line after it. Exactly one may follow,
        // so a single broken value must not bring further complaints.
        Assert.Single(refusal.Split('\n').Skip(1));
    }

    [Fact]
    public async Task OnlyTheTipsFolderIsServed()
    {
        Folder.Write("tips/merge.png", "a tip");
        Folder.Write("private.png", "not a tip");
        await using var server = await StartAsync(NewDatabase());

        Assert.Equal("a tip", await GetAsync(server, "emberline/prod/tips/merge.png"));
        // The encoded slash keeps the client from resolving the two dots itself, so the path
        // reaches the server as written.
        Assert.Null(await GetAsync(server, "emberline/prod/tips/..%2Fprivate.png"));
    }

    [Fact]
    public async Task NothingIsPromotedWithoutBothAPictureAndALink()
    {
        // Asks by plain HTTP, because this address lies outside the emberline path that the other
        // calls use.
        async Task<JsonNode> AskAsync()
        {
            var address = new Uri(Server.Address, "xpm/get_xpm_info");
            using var response = await Caller.Http.PostAsync(address, new StringContent("{}"));
            return JsonNode.Parse(await response.Content.ReadAsStringAsync())!;
        }

        // A picture without a link is not enough, so nothing is shown yet.
        Server.Options.PromotionPicture = Folder.Write("other game.png", "a banner");
        Assert.Equal(0, (int)(await AskAsync())["show_on"]!);

        Server.Options.PromotionLink = "https://example.org/?from=skyvault";
        var promotion = await AskAsync();
        var pictures = promotion["xpm_image_info"]!;
        Assert.Equal((1, Server.Options.PromotionLink), ((int)promotion["show_on"]!, (string?)promotion["xpm_url"]));
        // The game joins the two parts in this way, so together they must lead to the file, even
        // with a space in its name.
        Assert.Equal("a banner", await GetAsync(Server, $"{pictures["url"]}{pictures["banner_name"]}"));
    }

    /// <summary>
    /// Only a 404 becomes null. Any other failure comes back as its body and shows up in the
    /// caller's comparison.
    /// </summary>
    private static async Task<string?> GetAsync(SkyvaultServer server, string path)
    {
        using var response = await Caller.Http.GetAsync(new Uri(server.Address, path));
        return response.StatusCode == HttpStatusCode.NotFound ? null : await response.Content.ReadAsStringAsync();
    }
}
