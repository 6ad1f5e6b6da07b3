namespace Skyvault.Game;

/// <summary>
/// The message boxes with which the server, or its silence, stops the player. One shows at a time: a notice that asks as
/// much as the one showing, or more, takes its place, and a lesser one, or the same one again, is not shown.
/// </summary>
public static class ServerNotice
{
    private static MessagePop? shown;
    private static Weight shownWeight;

    /// <summary>What a notice asks of the player, from least to most.</summary>
    private enum Weight
    {
        /// <summary>It tells what happened, and the game goes on once it is closed.</summary>
        Telling,

        /// <summary>Closing it starts the game anew.</summary>
        Restarting,

        /// <summary>It cannot be closed, only answered, and the answer ends the session.</summary>
        Insisting,
    }

    private static LanguageManager Texts => LanguageManager.Instance;

    public static void NeedLogin(Action then) => Insist(Texts.GetNeedLoginText(), then);

    public static void Maintenance() => Insist(Texts.GetServerCheckText(), App.Quit);

    /// <summary>
    /// A game too old to play. The page of the newest game opens beside it, and the box stays for the player to quit with;
    /// where the system cannot open the page, a window shows its address and the clipboard holds it.
    /// </summary>
    public static void NeedUpdate()
    {
        var page = StringConst.StorePage;
        var message = Texts.GetNeedUpdateText();
        var quits = false;
        Show(Weight.Insisting, message, () =>
        {
            var box = MessagePop.ShowPop(message, Texts.GetConfirmText(), () => Links.Open(page),
                Texts.GetQuitText(), () =>
                {
                    quits = true;
                    App.Quit();
                }, canClose: false);
            box.onCompleteHide = () =>
            {
                if (!quits)
                    LinkPop.AfterAnyClosed(NeedUpdate);
            };
            return box;
        });
    }

    public static void NewTables() => Insist(Texts.GetNeedNewVersionText(), DontDestroyObject.Restart);

    public static void TryAgain() => Tell(Texts.GetTryAgainText(), DontDestroyObject.Restart);

    /// <summary>The server's tables failed the game's check; a fresh start downloads them again, from a mended server.</summary>
    public static void UnplayableTables() => Tell(Texts.GetUnplayableTablesText(), DontDestroyObject.Restart);

    /// <summary>Before the tables have come there are only the built-in texts to say it with.</summary>
    public static MessagePop CheckNetwork(Action then) =>
        Tell(SpecDataManager.Instance.IsDataLoaded ? Texts.GetText(LanguageID.MSG_CHECK_NETWORK) : Texts.GetTryAgainText(), then);

    /// <summary>A lost connection that the player only needs to hear of, such as the battle's.</summary>
    public static void ConnectionLost(string message) => Show(Weight.Telling, message, () => Box(message));

    private static void Insist(string message, Action then) => Show(Weight.Insisting, message,
        () => MessagePop.ShowPop(message, Texts.GetConfirmText(), then.Invoke, null, null, canClose: false));

    private static MessagePop Tell(string message, Action then) => Show(Weight.Restarting, message, () =>
    {
        var box = Box(message);
        box.onCompleteHide = then.Invoke;
        return box;
    });

    private static MessagePop Box(string message) => MessagePop.ShowPop(message, null, null, null, null, canClose: true);

    /// <summary>Gives the box that shows: the new one, or the one that stays.</summary>
    private static MessagePop Show(Weight weight, string message, Func<MessagePop> open)
    {
        if (shown is { IsDestroyed: false, Showing: true } showing)
        {
            if (weight < shownWeight || showing.Message == message)
                return showing;

            // What the new notice leads to stands in for what the one it replaces would have done.
            showing.onCompleteHide = null;
            showing.Hide();
        }

        shownWeight = weight;
        return shown = open();
    }
}
