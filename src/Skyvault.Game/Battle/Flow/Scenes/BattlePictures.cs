namespace Skyvault.Game;

/// <summary>Has a battle's pictures made ready in the background, before they are first drawn.</summary>
public static class BattlePictures
{
    private static readonly string[] Names = [.. Sprites.Names];

    /// <summary>The slowest picture by far, and so begun while the scene before it still fades.</summary>
    public static void PrepareGround(BattleTheme theme, GameModeType mode) =>
        App.Platform.Prepare([Sprites.Get(Backdrop.PaintingOf(theme, mode))]);

    /// <summary>The enemies, and the effects that belong to no card: those have a card's id in their name.</summary>
    public static void PrepareTheme(BattleTheme theme) => Prepare(name =>
        name.StartsWith($"enemies/{theme.Art}_", StringComparison.Ordinal)
        || (name.StartsWith("fx/", StringComparison.Ordinal) && !name.Any(char.IsAsciiDigit)));

    public static void PrepareCard(int kind)
    {
        var id = $"_{kind}";
        Prepare(name => name.Contains(id));
    }

    private static void Prepare(Func<string, bool> isWanted) => App.Platform.Prepare(Names.Where(isWanted).Select(Sprites.Get));
}
