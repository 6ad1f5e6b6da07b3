/*
 * Checks that sprites are found by number and that downloaded pictures are cached on disk. The
 * download test starts a server with its database in the host's data folder, then puts the cache
 * folder into one state after another. Load carries each request through to its single answer.
 */
using Skyvault.Server;

namespace Skyvault.Game.Tests;

public sealed class ImageTests : FrameworkTest
{
    [Fact]
    public void SpritesAreFoundByIdAndGrade()
    {
        var images = Spawn(new ImageManager());
        Assert.Equal("tiers/tier_03", images.GetTierSprite(3)?.Name);
        Assert.Equal("cards/face_10301", images.GetCardBgSprite(10301)?.Name);
        Assert.Null(images.GetChestSprite(1));
        Assert.All(
            [
                images.GetCardIconSprite((CardID)10001), images.GetCardAbilityIconSprite(1), images.GetChestSprite(80001),
                images.GetCardBgSprite(1), images.GetCardDisabledBgSprite(1), images.GetCardGageSprite(1),
                images.GetCardLevelBgSprite(1), images.GetImoticonSprite(1), images.GetTierFieldSprite(1),
            ],
            Assert.NotNull);
    }

    /// <summary>
    /// A plain last segment such as tip_1.png is kept as the file name. Dots, backslashes, a query,
    /// the device name NUL or an empty segment give 64 hex digits instead, so these URLs cannot
    /// steer the path.
    /// </summary>
    [Theory]
    [InlineData("https://a/tips/tip_1.png", "^tip_1.png$")]
    [InlineData("https://a/..", "^[0-9a-f]{64}.png$")]
    [InlineData(@"https://a/x\..\..\preferences.json", "^[0-9a-f]{64}.png$")]
    [InlineData("https://a/tip.png?v=2", "^[0-9a-f]{64}.png$")]
    [InlineData("https://a/NUL.png", "^[0-9a-f]{64}.png$")]
    [InlineData("https://a/", "^[0-9a-f]{64}.png$")]
    public void ACacheFileNameIsAlwaysHarmless(string url, string pattern) =>
        Assert.Matches(pattern, ImageCache.GetFileNameFromURL(url));

    [Fact]
    public async Task APictureIsDownloadedOnceWhateverStateTheCacheIsIn()
    {
        var database = Path.Combine(Host.Platform.DataFolder, "server.db");
        await using var server = await SkyvaultServer.StartAsync(new ServerOptions { Database = database });
        var url = $"{server.Address}emberline/prod/tips/tip_0.png";
        var folder = ImageCache.GetDirectoryPathByType(ImageType.TIP);
        Assert.Null(Load(url + ".missing"));

        // A file in the folder's place makes the write fail.
        File.WriteAllText(folder, "");
        Assert.NotNull(Load(url));

        File.Delete(folder);
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "tip_0.png"), "no picture");
        // The unreadable file lies under the very name the URL maps to, so the load has to get
        // past it.
        Assert.NotNull(Load(url));

        // With the network off, the picture can only come from what the earlier loads kept.
        Host.Platform.IsNetworkReachable = false;
        Assert.NotNull(Load(url));
    }

    /// <summary>
    /// Steps three frames and demands exactly one callback, so a missing answer fails as surely as
    /// a repeated one.
    /// </summary>
    private Sprite? Load(string url)
    {
        var answers = new List<Sprite?>();
        ImageCache.LoadSprite(ImageType.TIP, url, (sprite, _) => answers.Add(sprite));
        Host.Step(3);
        return Assert.Single(answers);
    }
}
