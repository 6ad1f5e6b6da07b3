namespace Skyvault.Dev;

/// <summary>The general dialogs and notices.</summary>
internal sealed class DialogShots : Shots
{
    public DialogShots()
    {
        Dialog("message", () =>
            MessagePop.ShowPop(TextOf(LanguageID.MSG_CHECK_NETWORK), TextOf(LanguageID.COMMON_I_GOT_IT), null, null, null, true));
        Dialog("penalty", () => PenaltyPop.ShowPopup(-30));
        Dialog("rating", () => RatingPop.ShowPop(_ => { }));
        Dialog("notices", () =>
        {
            ToastPop.ShowPop(LanguageID.MSG_CHECK_NETWORK, Duration.LONG);
            TopNotiPop.ShowPopup(TextOf(LanguageID.MSG_PANELTY_POP_TITLE));
        });
    }

    private void Dialog(string name, Action open) => Shot($"dialog-{name}", game =>
    {
        open();
        game.Run(1);
    });
}
