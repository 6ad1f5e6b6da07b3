using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;

namespace Skyvault.Desktop;

/// <summary>A corner of a quad, as the sprite shader reads it.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
internal record struct Vertex(Vector2 Position, Vector2 TexturePoint, uint Color)
{
    public static readonly VertexDeclaration Declaration = new(
        new VertexElement(0, VertexElementFormat.Vector2, VertexElementUsage.Position, 0),
        new VertexElement(8, VertexElementFormat.Vector2, VertexElementUsage.TextureCoordinate, 0),
        new VertexElement(16, VertexElementFormat.Color, VertexElementUsage.Color, 0));
}

/// <summary>One frame's corners, four to a quad. Clipping is done here, so that it never costs a draw call.</summary>
internal sealed class Mesh
{
    private const int MostCorners = 8;

    private Vertex[] vertices = new Vertex[4096];

    public Vertex[] Vertices => vertices;
    public int Count { get; private set; }

    public void Clear() => Count = 0;

    /// <param name="quad">What to add.</param>
    /// <param name="place">Where its whole picture lies on the texture.</param>
    public void Add(in Quad quad, Rect place)
    {
        if (Count + 3 * 4 > vertices.Length)
            Array.Resize(ref vertices, vertices.Length * 2);

        var color = Premultiplied(quad);
        var from = place.Min + quad.Source.Min * place.Size;
        var to = place.Min + quad.Source.Max * place.Size;
        var corners = vertices.AsSpan(Count, 4);
        corners[0] = new Vertex(quad.Origin, from, color);
        corners[1] = new Vertex(quad.Origin + quad.AxisX, new Vector2(to.X, from.Y), color);
        corners[2] = new Vertex(quad.Origin + quad.AxisX + quad.AxisY, to, color);
        corners[3] = new Vertex(quad.Origin + quad.AxisY, new Vector2(from.X, to.Y), color);

        // The viewport clips to the screen by itself.
        if (quad.Clip == Screen.Bounds || IsInsideClip(quad))
            Count += 4;
        else
            AddClipped(corners, quad.Clip);
    }

    // With no alpha, a premultiplied colour covers nothing and only adds its light: both kinds share one blend state.
    private static uint Premultiplied(in Quad quad)
    {
        var (red, green, blue, alpha) = quad.Color;
        var straight = Vector4.ClampNative(new Vector4(red, green, blue, quad.IsAdditive ? 0 : 1), Vector4.Zero, Vector4.One);
        var bytes = straight * (alpha * byte.MaxValue) + new Vector4(0.5f);
        return (uint)((int)bytes.X | (int)bytes.Y << 8 | (int)bytes.Z << 16 | (int)bytes.W << 24);
    }

    private static bool IsInsideClip(in Quad quad)
    {
        var room = (quad.Clip.Size - Vector2.Abs(quad.AxisX) - Vector2.Abs(quad.AxisY)) / 2;
        return Vector2.LessThanOrEqualAll(Vector2.Abs(quad.Origin + (quad.AxisX + quad.AxisY) / 2 - quad.Clip.Center), room);
    }

    /// <summary>Keeps the part of a convex shape on one side of a line, and returns its number of corners.</summary>
    private static int Cut(ReadOnlySpan<Vertex> shape, Span<Vertex> kept, int axis, float line, float side)
    {
        var count = 0;
        for (var i = 0; i < shape.Length && count < kept.Length; i++)
        {
            var from = shape[i];
            var to = shape[(i + 1) % shape.Length];
            var fromDepth = (from.Position[axis] - line) * side;
            var toDepth = (to.Position[axis] - line) * side;
            if (fromDepth >= 0)
                kept[count++] = from;
            if (fromDepth * toDepth < 0 && count < kept.Length)
            {
                var share = fromDepth / (fromDepth - toDepth);
                var position = Vector2.Lerp(from.Position, to.Position, share);
                kept[count++] = new Vertex(position, Vector2.Lerp(from.TexturePoint, to.TexturePoint, share), from.Color);
            }
        }
        return count;
    }

    private void AddClipped(ReadOnlySpan<Vertex> corners, Rect clip)
    {
        Span<Vertex> first = stackalloc Vertex[MostCorners];
        Span<Vertex> shape = stackalloc Vertex[MostCorners];
        var count = Cut(corners, first, axis: 0, clip.X, side: 1);
        count = Cut(first[..count], shape, axis: 0, clip.Max.X, side: -1);
        count = Cut(shape[..count], first, axis: 1, clip.Y, side: 1);
        count = Cut(first[..count], shape, axis: 1, clip.Max.Y, side: -1);
        for (var i = 1; i + 1 < count; i += 2)
        {
            vertices[Count++] = shape[0];
            vertices[Count++] = shape[i];
            vertices[Count++] = shape[i + 1];
            vertices[Count++] = shape[Math.Min(i + 2, count - 1)];
        }
    }
}
