namespace Skyvault.Game;

/// <summary>What the game says about itself.</summary>
public static class StringConst
{
    /// <summary>The application's version, as a.b.c. It is set in the project files.</summary>
    public static readonly string VERSION = typeof(StringConst).Assembly.GetName().Version!.ToString(3);

    /// <summary>The application's identifier in the store.</summary>
    public static string PACKAGE => GameSettings.Current.StoreIdentifier;

    public static string MARKET_URL => "market://details?id=" + PACKAGE;

    /// <summary>
    /// Where the forced update and the rating prompt send the player. No desktop opens <see cref="MARKET_URL"/>, so it is
    /// the web page that the server names, and until it has named one the page that every server of ours serves.
    /// </summary>
    public static string StorePage =>
        storePage ?? new Uri(new Uri(GameSettings.Current.ContentUrl), DefaultStorePage).AbsoluteUri;

    private const string DefaultStorePage = "update.html";
    private static string? storePage;

    /// <summary>Takes the page that the server named; one that is no web page is not followed.</summary>
    public static void SetStorePage(string? page)
    {
        if (string.IsNullOrEmpty(page))
            return;
        if (Uri.TryCreate(new Uri(GameSettings.Current.ContentUrl), page, out var address) && address.Scheme is "http" or "https")
            storePage = address.AbsoluteUri;
        else
            Log.Warning($"The server's store page '{page}' is no web page; the game keeps {StorePage}.");
    }
}
