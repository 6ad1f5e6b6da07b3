/*
 * Looks sprites up by name and keeps one object for each. Only the SVG's root element is read
 * here, for the size and the slice borders; the drawing itself is left to whoever uses SvgPath.
 */
using System.Globalization;
using System.Xml;

namespace Skyvault.Engine;

/// <summary>The sprites under <c>content/art</c>, named by their path without the extension: "icons/coin".</summary>
public static class Sprites
{
    private static readonly Dictionary<string, Sprite?> loaded = [];
    private static readonly string folder = ContentFolder.PathOf("art");

    public static IEnumerable<string> Names =>
        Directory.EnumerateFiles(folder, "*.svg", SearchOption.AllDirectories)
            .Select(path => Path.ChangeExtension(Path.GetRelativePath(folder, path), null).Replace('\\', '/'))
            .Order(StringComparer.Ordinal);

    /// <summary>A sprite that has to exist: a miss is logged as an error and drawn as a white square.</summary>
    public static Sprite Get(string name)
    {
        if (Find(name) is { } sprite)
            return sprite;
        Log.Error($"There is no sprite '{name}'.");
        return Sprite.White;
    }

    public static Sprite? Find(string name)
    {
        // A miss is stored as null, so the disk is asked once per name, and a file added later is
        // not noticed.
        if (!loaded.TryGetValue(name, out var sprite))
            loaded[name] = sprite = ReadHeader(name);
        return sprite;
    }

    private static Sprite? ReadHeader(string name)
    {
        var path = Path.Combine(folder, name + ".svg");
        if (!File.Exists(path))
            return null;
        using var svg = XmlReader.Create(path);
        svg.MoveToContent();
        // Width and height are required: without them the index throws, and nothing is cached.
        return new Sprite(name, new Vector2(Numbers("width")[0], Numbers("height")[0]))
        {
            SvgPath = path,
            Border = Numbers("data-slice") is [var left, var top, var right, var bottom]
                ? new(left, top, right, bottom) : default,
        };

        // A missing attribute gives an empty array. Values must be plain numbers, as "12px" would
        // not parse; a border needs exactly four, such as "8 8 8 8".
        float[] Numbers(string attribute) =>
            Array.ConvertAll(svg.GetAttribute(attribute)?.Split(' ') ?? [],
                text => float.Parse(text, CultureInfo.InvariantCulture));
    }
}
