namespace Skyvault.Game;

/// <summary>The message boxes with which the server, or its silence, stops the player.</summary>
public static class ServerNotice
{
    private static LanguageManager Texts => LanguageManager.Instance;

    public static void NeedLogin(Action then) => Insist(Texts.GetNeedLoginText(), then);

    public static void Maintenance() => Insist(Texts.GetServerCheckText(), App.Quit);

    public static void NeedUpdate() => Insist(Texts.GetNeedUpdateText(), () => App.Platform.OpenUrl(StringConst.MARKET_URL));

    public static void NewTables() => Insist(Texts.GetNeedNewVersionText(), DontDestroyObject.Restart);

    public static void TryAgain() => Tell(Texts.GetTryAgainText(), DontDestroyObject.Restart);

    /// <summary>Before the tables have come there are only the built-in texts to say it with.</summary>
    public static MessagePop CheckNetwork(Action then) =>
        Tell(SpecDataManager.Instance.IsDataLoaded ? Texts.GetText(LanguageID.MSG_CHECK_NETWORK) : Texts.GetTryAgainText(), then);

    private static void Insist(string message, Action then) =>
        MessagePop.ShowPop(message, Texts.GetConfirmText(), then.Invoke, null, null, canClose: false);

    private static MessagePop Tell(string message, Action then)
    {
        var box = MessagePop.ShowPop(message, null, null, null, null, canClose: true);
        box.onCompleteHide = then.Invoke;
        return box;
    }
}
