/*
 * Saves one nickname for a second player while the first holds "Ann" and "admin" is a forbidden
 * word, and checks whether it is taken. The plain "Bob" is accepted, which shows that the variants
 * of it are refused for their invisible or unassigned characters alone.
 */
namespace Skyvault.Server.Tests;

/// <summary>Names that would pass for another's, for a forbidden word, or for none.</summary>
public sealed class NicknameTests : ServerTest
{
    [Theory]
    [InlineData("Ad\u200Bmin", false)]
    [InlineData("\u202Enna", false)]
    [InlineData("\uFEFFBob", false)]
    [InlineData("\u200B", false)]
    [InlineData("\u3164", false)]
    [InlineData("Bob\u115F", false)]
    [InlineData("Bob\uFFA0", false)]
    [InlineData("Bob\u2028", false)]
    [InlineData("Bob\u2029Bob", false)]
    [InlineData("Bob\uE000", false)]
    [InlineData("An\u034Fn", false)]
    [InlineData("Ann\uFE0F", false)]
    [InlineData("\U000E0100", false)]
    [InlineData("Ａｎｎ", false)]
    [InlineData("ANN", false)]
    [InlineData("Ａｄｍｉｎ", false)]
    [InlineData("ＰＬＡＹＥＲ", false)]
    [InlineData("Bob", true)]
    [InlineData("밥 Bob", true)]
    [InlineData("Ännchen", true)]
    public async Task ANameIsComparedAsItLooks(string nickname, bool isAccepted)
    {
        Folder.Write("words/bad_en.txt", "A nickname may not contain one of these lines.\nadmin\n");
        await using var server = await StartAsync(NewDatabase());
        var ann = await Caller.LoginAsync(server.Address, "ann");
        var bob = await Caller.LoginAsync(server.Address, "bob");
        // Must succeed first, or "ANN" and its full-width form would have nothing to collide with.
        Assert.Equal(200, (await ann.PostAsync("users/nickname/save", new { nickname = "Ann" })).Code);

        var answer = await bob.PostAsync("users/nickname/save", new { nickname });

        // A refused name is still answered with status 200. Only the code in the body tells the
        // player.
        Assert.Equal((200, isAccepted), (answer.Status, answer.Code == 200));
    }
}
