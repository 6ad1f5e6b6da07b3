/*
 * Converts between world units, with y up, and design pixels, with y down from the top left. The
 * view is computed from Position and HalfHeight at each use, so a change counts at once.
 */
namespace Skyvault.Engine;

/// <summary>The orthographic camera. Canvases ignore it, so shaking it leaves the interface still.</summary>
public static class Camera
{
    public const float DefaultHalfHeight = Screen.Height / Screen.PixelsPerUnit / 2;

    /// <summary>World to screen for whatever hangs under a canvas.</summary>
    internal static readonly Matrix3x2 CanvasView = ViewOf(Vector2.Zero, DefaultHalfHeight);

    public static Vector2 Position { get; set; }
    public static float HalfHeight { get; set; } = DefaultHalfHeight;

    internal static Matrix3x2 View => ViewOf(Position, HalfHeight);

    public static Vector2 WorldToScreen(Vector2 world) => Vector2.Transform(world, View);

    /// <summary>
    /// Undoes View by hand: at the defaults, pixel (460, 540) lies (100, -100) from the centre,
    /// which gives (1, 1).
    /// </summary>
    public static Vector2 ScreenToWorld(Vector2 screen) =>
        Position + (screen - Screen.Bounds.Center) * new Vector2(1, -1) * (2 * HalfHeight / Screen.Height);

    internal static Matrix3x2 ViewFor(SceneObject target) => target.GetInParents<Canvas>() == null ? View : CanvasView;

    internal static void Reset()
    {
        Position = Vector2.Zero;
        HalfHeight = DefaultHalfHeight;
    }

    /// <summary>
    /// The scale is pixels per unit: a half height of 6.4 gives 1280 / 12.8 = 100, and the world's
    /// origin lands on (360, 640).
    /// </summary>
    private static Matrix3x2 ViewOf(Vector2 position, float halfHeight)
    {
        var scale = Screen.Height / (2 * halfHeight);
        return new Matrix3x2(scale, 0, 0, -scale, Screen.Width / 2f - position.X * scale,
            Screen.Height / 2f + position.Y * scale);
    }
}
