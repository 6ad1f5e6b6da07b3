using System.Reflection;

namespace Skyvault.Game;

/// <summary>What the build says about itself. The values are set in the project files.</summary>
public static class StringConst
{
    private static readonly Assembly Game = typeof(StringConst).Assembly;

    /// <summary>The application's version, as a.b.c.</summary>
    public static readonly string VERSION = Game.GetName().Version!.ToString(3);

    /// <summary>The application's identifier in the store.</summary>
    public static readonly string PACKAGE =
        Game.GetCustomAttributes<AssemblyMetadataAttribute>().Single(setting => setting.Key == "StoreIdentifier").Value!;

    public static readonly string MARKET_URL = "market://details?id=" + PACKAGE;
}
