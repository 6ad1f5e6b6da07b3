namespace Skyvault.Desktop;

/// <summary>Where the design screen lies in a window: as large as fits, centred, on whole pixels.</summary>
public readonly record struct Letterbox(int X, int Y, int Width, int Height)
{
    /// <summary>Window pixels in one design pixel.</summary>
    public float Scale => Height / (float)Screen.Height;

    private Vector2 Stretch => new Vector2(Width, Height) / Screen.Bounds.Size;

    public static Letterbox In(PixelSize window)
    {
        var scale = Math.Min(window.Width / (double)Screen.Width, window.Height / (double)Screen.Height);
        var width = Math.Max(1, (int)Math.Round(Screen.Width * scale));
        var height = Math.Max(1, (int)Math.Round(Screen.Height * scale));
        return new Letterbox((window.Width - width) / 2, (window.Height - height) / 2, width, height);
    }

    public Vector2 ToDesign(Vector2 windowPoint) => (windowPoint - new Vector2(X, Y)) / Stretch;

    public Vector2 ToWindow(Vector2 designPoint) => designPoint * Stretch + new Vector2(X, Y);
}
