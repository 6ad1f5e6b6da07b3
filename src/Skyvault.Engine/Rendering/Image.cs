namespace Skyvault.Engine;

public enum FillAxis
{
    Horizontal,
    Vertical,
}

/// <summary>Draws a sprite: in its object's box, or without one at the sprite's own size round the object's position.</summary>
public class Image : Graphic
{
    public Sprite? Sprite { get; set; }

    /// <summary>Fits the sprite inside the box instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>The part shown, from the left or the bottom. A nine-sliced sprite shortens; any other is cut.</summary>
    public float FillAmount { get; set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1); } = 1;

    public FillAxis FillAxis { get; set; }

    /// <summary>Adds the sprite to itself, from 0 to 1, for the flash of a hit.</summary>
    public float Flash { get; set; }

    public void SetNativeSize() => Object.Box.SizeDelta = Sprite?.Size ?? Vector2.Zero;

    protected internal override void Draw(in Painter painter)
    {
        if (Sprite is not { } sprite || FillAmount <= 0)
            return;
        var area = Object.box?.LaidOutRect ?? Rect.Around(Vector2.Zero, sprite.Size);
        var stretch = area.Size / sprite.Size;
        if (PreserveAspect)
        {
            stretch = new Vector2(MathF.Min(stretch.X, stretch.Y));
            area = Rect.Around(area.Center, sprite.Size * stretch);
        }

        var shown = FillAxis == FillAxis.Horizontal ? new Vector2(FillAmount, 1) : new Vector2(1, FillAmount);
        area = area with { Width = area.Width * shown.X, Height = area.Height * shown.Y };
        if (sprite.Border != default && !PreserveAspect)
        {
            DrawSliced(painter, sprite, area);
            return;
        }
        var source = new Rect(0, 1 - shown.Y, shown.X, shown.Y);
        var detail = MathF.Max(stretch.X, stretch.Y);
        painter.Draw(sprite, area, source, Color, detail);
        if (Flash > 0)
            painter.Additive().Draw(sprite, area, source, Color.White.WithAlpha(Flash * Color.A), detail);
    }

    private void DrawSliced(in Painter painter, Sprite sprite, Rect area)
    {
        // In an area too small for them, the borders shrink together so that the corners stay round.
        var border = sprite.Border;
        var shrinkY = MathF.Min(1, area.Height / MathF.Max(1, border.Vertical));
        var shrinkX = MathF.Min(shrinkY, area.Width / MathF.Max(1, border.Horizontal));
        ReadOnlySpan<float> xs = [area.X, area.X + border.Left * shrinkX, area.Max.X - border.Right * shrinkX, area.Max.X];
        ReadOnlySpan<float> ys = [area.Max.Y, area.Max.Y - border.Top * shrinkY, area.Y + border.Bottom * shrinkY, area.Y];
        ReadOnlySpan<float> us = [0, border.Left / sprite.Size.X, 1 - border.Right / sprite.Size.X, 1];
        ReadOnlySpan<float> vs = [0, border.Top / sprite.Size.Y, 1 - border.Bottom / sprite.Size.Y, 1];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var cell = Rect.Between(new(xs[column], ys[row + 1]), new(xs[column + 1], ys[row]));
                if (!cell.IsEmpty)
                    painter.Draw(sprite, cell, Rect.Between(new(us[column], vs[row]), new(us[column + 1], vs[row + 1])), Color);
            }
        }
    }
}
