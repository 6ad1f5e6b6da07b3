/*
 * Checks that a support mail goes to the platform exactly once either way, and that a refusal to
 * open it brings up a window with the address and copies it to the clipboard.
 */
namespace Skyvault.Game.Tests;

public sealed class LinkTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_link_the_computer_cannot_open_is_shown_and_copied(bool canOpen)
    {
        using var game = GameSession.InLobby();
        game.Platform.CanOpenLinks = canOpen;

        SupportMail.Send(game.Player.UserData.uid);
        game.Run(0.5);

        var link = Assert.Single(game.Platform.OpenedUrls);
        var shown = Scenes.Find<LinkPop>();
        Assert.Equal(canOpen ? null : link, shown?.Address);
        Assert.Equal(canOpen ? "" : link, game.Platform.Clipboard);
        if (!canOpen)
            Assert.True(Driver.Shows(LanguageManager.Instance.GetLinkCopiedText()));
    }
}
