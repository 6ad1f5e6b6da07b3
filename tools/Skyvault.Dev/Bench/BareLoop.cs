/*
 * Turns a frame's quads into plain SpriteBatch calls, so that the renderer can be compared with
 * drawing the same pictures directly. Record does the tile lookups and the arithmetic and keeps
 * the results, and Draw only replays them, so timing Draw alone leaves the preparation out. Draw
 * repeats the last recorded frame until Record is called again.
 */
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Skyvault.Dev;

/// <summary>The yardstick: a frame's quads, worked out beforehand, drawn by nothing but a SpriteBatch loop.</summary>
internal sealed class BareLoop(ToolWindow window) : IDisposable
{
    private readonly SpriteBatch batch = new(window.GraphicsDevice);
    private readonly List<Call> calls = [];

    public void Record(ReadOnlySpan<Quad> quads)
    {
        calls.Clear();
        foreach (ref readonly var quad in quads)
        {
            // A quad without a tile is left out, so the loop may draw fewer quads than the frame
            // holds.
            if (window.Renderer.Tiles.Resolve(quad) is not { } tile)
                continue;
            var texture = tile.Page!.Texture;
            var pageSize = new Vector2(texture.Width, texture.Height);
            var corner = Vector2.Round((tile.Place.Min + quad.Source.Min * tile.Place.Size) * pageSize);
            // At least one pixel each way, because the scale below divides by this size.
            var size = Vector2.Max(Vector2.One, Vector2.Round(quad.Source.Size * tile.Place.Size * pageSize));
            // The sign of the axes' cross product: (1, 0) with (0, -1) gives -1, a mirrored quad.
            // The angle comes from AxisX alone and cannot show that, so the vertical scale carries
            // the sign.
            var handedness = MathF.CopySign(1, quad.AxisX.X * quad.AxisY.Y - quad.AxisX.Y * quad.AxisY.X);
            calls.Add(new Call(
                texture,
                quad.Origin,
                new Xna.Rectangle((int)corner.X, (int)corner.Y, (int)size.X, (int)size.Y),
                new Xna.Color(quad.Color.R, quad.Color.G, quad.Color.B, quad.IsAdditive ? 0 : 1) * quad.Color.A,
                MathF.Atan2(quad.AxisX.Y, quad.AxisX.X),
                new Vector2(quad.AxisX.Length(), quad.AxisY.Length() * handedness) / size));
        }
    }

    public void Draw()
    {
        window.GraphicsDevice.Clear(Xna.Color.Black);
        // A mirrored quad has a negative scale, which reverses its winding, and culling would drop
        // it.
        batch.Begin(rasterizerState: RasterizerState.CullNone);
        foreach (var (texture, position, source, color, angle, scale) in calls)
            batch.Draw(texture, position, source, color, angle, Xna.Vector2.Zero, scale, SpriteEffects.None, 0);
        batch.End();
    }

    public void Dispose() => batch.Dispose();

    private readonly record struct Call(
        Texture2D Texture, Vector2 Position, Xna.Rectangle Source, Xna.Color Color, float Angle, Vector2 Scale);
}
