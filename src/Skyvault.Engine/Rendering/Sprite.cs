using System.Buffers.Binary;

namespace Skyvault.Engine;

/// <summary>A picture from an SVG file of the content folder, or from PNG bytes.</summary>
public sealed class Sprite : Picture
{
    /// <summary>A plain white square, for areas of flat colour. It has neither file nor bytes.</summary>
    public static readonly Sprite White = new("white", new Vector2(4));

    internal Sprite(string name, Vector2 size) : base(size) => Name = name;

    public string Name { get; }
    public string? SvgPath { get; internal init; }
    public byte[]? Png { get; private init; }

    /// <summary>The edges that keep their size when the sprite is stretched; zero unless it is nine-sliced.</summary>
    public Insets Border { get; internal init; }

    /// <summary>The sprite of an image file, or null when the bytes are no picture.</summary>
    public static Sprite? Decode(byte[] imageFile, string name = "")
    {
        const int WidthOffset = 16, HeightOffset = 20;
        if (App.Platform.ToPng(imageFile) is not { } png)
            return null;
        var width = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(WidthOffset));
        var height = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(HeightOffset));
        return new Sprite(name, new Vector2(width, height)) { Png = png };
    }

    public override string ToString() => Name;
}
