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
        Assert.Equal(Server.Options.Config,
            config.ToDictionary(entry => (string)entry!["key"]!, entry => (string)entry!["value"]!));
    }

    [Fact]
    public async Task ChangedTablesGetANewVersionAndTheOldOneIsGone()
    {
        Folder.Write("tables/Card.json", "[{\"id\":1}]\n");
        Folder.Write("tables/Enemy.json", "[]");
        await using var changed = await StartAsync(NewDatabase());

        var version = (int)(await new Caller(changed.Address).PostAsync("version")).Data["spec_version"]!;

        Assert.Equal("""{"Card":[{"id":1}],"Enemy":[]}""",
            await GetAsync(changed, $"emberline/prod/emberline-spec-{version}.json"));
        Assert.Null(await GetAsync(changed, $"emberline/prod/emberline-spec-{Server.SpecVersion}.json"));
    }

    [Theory]
    [InlineData("[{\"id\":1},]")]
    [InlineData("{}")]
    [InlineData("[{\"id\":1},null]")]
    [InlineData("[[]]")]
    public async Task ABrokenTableStopsTheStartAndIsNamed(string rows)
    {
        Folder.Write("tables/Card.json", rows);

        Assert.Contains("Card.json", (await Assert.ThrowsAsync<InvalidDataException>(() => StartAsync(NewDatabase()))).Message);
    }

    [Fact]
    public async Task OnlyTheTipsFolderIsServed()
    {
        Folder.Write("tips/merge.png", "a tip");
        Folder.Write("private.png", "not a tip");
        await using var server = await StartAsync(NewDatabase());

        Assert.Equal("a tip", await GetAsync(server, "emberline/prod/tips/merge.png"));
        Assert.Null(await GetAsync(server, "emberline/prod/tips/..%2Fprivate.png"));
    }

    [Fact]
    public async Task NothingIsPromotedWithoutBothAPictureAndALink()
    {
        async Task<JsonNode> AskAsync()
        {
            var address = new Uri(Server.Address, "xpm/get_xpm_info");
            using var response = await Caller.Http.PostAsync(address, new StringContent("{}"));
            return JsonNode.Parse(await response.Content.ReadAsStringAsync())!;
        }

        Server.Options.PromotionPicture = Folder.Write("other game.png", "a banner");
        Assert.Equal(0, (int)(await AskAsync())["show_on"]!);

        Server.Options.PromotionLink = "https://example.org/?from=skyvault";
        var promotion = await AskAsync();
        var pictures = promotion["xpm_image_info"]!;
        Assert.Equal((1, Server.Options.PromotionLink), ((int)promotion["show_on"]!, (string?)promotion["xpm_url"]));
        Assert.Equal("a banner", await GetAsync(Server, $"{pictures["url"]}{pictures["banner_name"]}"));
    }

    private static async Task<string?> GetAsync(SkyvaultServer server, string path)
    {
        using var response = await Caller.Http.GetAsync(new Uri(server.Address, path));
        return response.StatusCode == HttpStatusCode.NotFound ? null : await response.Content.ReadAsStringAsync();
    }
}
