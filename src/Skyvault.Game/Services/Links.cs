namespace Skyvault.Game;

/// <summary>Every link the game opens goes through here: when the computer has no program for it, the player is shown
/// its address.</summary>
public static class Links
{
    public static void Open(string url) => App.Platform.OpenUrl(url, onFailed: () => LinkPop.ShowPop(url));
}
