namespace Skyvault.Game;

/// <summary>What the game says about itself.</summary>
public static class StringConst
{
    /// <summary>The application's version, as a.b.c. It is set in the project files.</summary>
    public static readonly string VERSION = typeof(StringConst).Assembly.GetName().Version!.ToString(3);

    /// <summary>The application's identifier in the store.</summary>
    public static string PACKAGE => GameSettings.Current.StoreIdentifier;

    public static string MARKET_URL => "market://details?id=" + PACKAGE;
}
