/*
 * Turns drawing calls in an object's pixels into screen quads. The constructor fixes transform,
 * clip, key and alpha from the context; the drawing methods reduce their shape to a corner and two
 * edges, and Emit culls it or adds it to the list.
 */
namespace Skyvault.Engine;

/// <summary>What a graphic draws with: its own pixels, y up, already tied to the screen.</summary>
public readonly struct Painter
{
    private readonly DrawList list;
    private readonly Matrix3x2 toScreen;
    private readonly Rect clip;
    private readonly long sortingKey;
    private readonly float alpha;
    private readonly float zoom;

    internal Painter(DrawList list, in DrawContext context, bool isAdditive)
    {
        this.list = list;
        IsAdditive = isAdditive;
        toScreen = context.PixelsToScreen;
        clip = context.Clip;
        sortingKey = context.SortingKey;
        alpha = context.Alpha;
        // The root of the area factor, so scales of 2 and 0.5 give 1. The absolute value is needed
        // because flipping y makes the determinant negative.
        zoom = MathF.Sqrt(MathF.Abs(toScreen.GetDeterminant()));
        UnitsPerPixel = context.UnitsPerPixel;
    }

    /// <summary>The size of a pixel in the object's local units: 1 under a canvas, a hundredth in the scene.</summary>
    public float UnitsPerPixel { get; }

    private bool IsAdditive { get; init; }

    public Painter Additive() => this with { IsAdditive = true };

    public void Draw(Picture picture, Rect area, Color color, float detail = 1) => Draw(picture, area, Rect.Unit, color, detail);

    /// <summary>
    /// The area's y runs up but the source's runs down, so the quad starts at the top edge and its
    /// second axis is negative.
    /// </summary>
    public void Draw(Picture picture, Rect area, Rect source, Color color, float detail = 1) =>
        Emit(picture, new(area.X, area.Y + area.Height), new(area.Width, 0), new(0, -area.Height), source, color, detail);

    public void DrawRotated(Picture picture, Vector2 center, Vector2 size, float degrees, Color color, float detail = 1)
    {
        var right = Vector2.FromAngle(degrees);
        var across = right * size.X;
        // The right direction turned a quarter clockwise: (1, 0) gives (0, -1).
        var down = new Vector2(right.Y, -right.X) * size.Y;
        Emit(picture, center - (across + down) / 2, across, down, Rect.Unit, color, detail);
    }

    /// <summary>Stretches a picture from one point to another: beams, bolts and outlines.</summary>
    public void DrawLine(Picture picture, Vector2 from, Vector2 to, float width, Color color) =>
        DrawRotated(picture, (from + to) / 2, new Vector2(Vector2.Distance(from, to), width), (to - from).Angle, color);

    private void Emit(Picture picture, Vector2 topLeft, Vector2 across, Vector2 down, Rect source, Color color, float detail)
    {
        var origin = Vector2.Transform(topLeft, toScreen);
        var axisX = Vector2.TransformNormal(across, toScreen);
        var axisY = Vector2.TransformNormal(down, toScreen);
        // Half the quad's bounding box plus half the clip. With a clip 720 wide, a quad 100 wide
        // has a reach of 410 and is dropped once its centre is 410 from the clip's.
        var reach = (Vector2.Abs(axisX) + Vector2.Abs(axisY) + clip.Size) / 2;
        var distance = Vector2.Abs(origin + (axisX + axisY) / 2 - clip.Center);
        if (color.A <= 0 || distance.X >= reach.X || distance.Y >= reach.Y)
            return;

        // The slot may still hold a quad of an earlier frame, so every field has to be assigned.
        ref var quad = ref list.Add(sortingKey);
        quad.Picture = picture;
        quad.Source = source;
        quad.Origin = origin;
        quad.AxisX = axisX;
        quad.AxisY = axisY;
        quad.Color = color.WithAlpha(MathF.Min(1, color.A * alpha));
        quad.Clip = clip;
        quad.Detail = detail;
        quad.Zoom = zoom;
        quad.IsAdditive = IsAdditive;
    }
}
