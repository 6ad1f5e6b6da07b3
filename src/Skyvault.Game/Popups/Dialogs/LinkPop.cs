namespace Skyvault.Game;

/// <summary>Shows a link that the computer could not open, and copies it, so that the player can still follow it.</summary>
public sealed class LinkPop : UEPopup
{
    private Label addressText = null!;

    public override bool Closeable => true;

    public static LinkPop ShowPop(string url)
    {
        var popup = GetInstantiateComponent<LinkPop>();
        popup.Open();
        // The address comes from outside the game, so it is never read as markup.
        popup.addressText.ReadsMarkup = false;
        popup.addressText.Text = url;
        App.Platform.Clipboard = url;
        return popup;
    }

    public string Address => addressText.Text;

    /// <summary>
    /// Runs <paramref name="then"/> once no link window stands: a message that cannot be closed must not come up over an
    /// address before the player has read it.
    /// </summary>
    public static void AfterAnyClosed(Action then)
    {
        if (Scenes.FindAll<LinkPop>().Find(link => link.Showing) is { } link)
            link.SetOnCompleteHide(() => AfterAnyClosed(then));
        else
            then();
    }

    // Built-in texts only: the start-up's update prompt may need this before the tables have arrived.
    protected override INode Layout() =>
        WindowFrame(600, Title(TextOf(LanguageID.COMMON_MESSAGE) is { Length: > 0 } title ? title : "Skyvault"), CloseButton(),
            Well(
                Paragraph(LanguageManager.Instance.GetLinkCopiedText(), 26),
                Well(addressText = Note("", 22).Wrapped()).Padded(14, 10)).Padded(20, 24),
            PushButton(Tone.Gold, OnClickClose, Caption(LanguageManager.Instance.GetConfirmText())));
}
