namespace Skyvault.Game;

// The small painted scenes at the head of windows.
public static partial class Ui
{
    /// <summary>The width of a window whose content is exactly as wide as a vignette.</summary>
    public const float VignetteWindowWidth = 600;

    /// <summary>A framed backdrop, with actors placed from its centre.</summary>
    public static Image Vignette(string backdrop, params ReadOnlySpan<INode?> actors) =>
        Icon("vignettes/" + backdrop).With(actors);

    /// <summary>The game's host in one of his roles, standing on a vignette's ground.</summary>
    public static Image Jester(string role, float x) =>
        Icon("vignettes/jester_" + role).Sized(252, 198).At(x, -2).Bobbing(2, 1.6f);

    /// <summary>A figure that hops on the spot.</summary>
    public static Image Actor(string sprite, float size, float x, float y) => Icon(sprite, size).At(x, y).Bobbing(4, 1.1f);
}
