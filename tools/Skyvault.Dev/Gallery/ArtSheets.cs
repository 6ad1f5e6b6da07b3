using SkiaSharp;

namespace Skyvault.Dev;

/// <summary>Writes a contact sheet of each folder of the art.</summary>
internal static class ArtSheets
{
    private const int SheetWidth = 1900;
    private const float SmallestCell = 110;
    private const float LargestCell = 420;

    /// <summary>Whether every picture could be read.</summary>
    public static bool Write(string folder, IReadOnlyCollection<string> chosen)
    {
        // A picture that cannot be read is reported through a running engine.
        using var host = new HeadlessHost();
        var fonts = new SystemFonts();
        foreach (var family in Sprites.Names.GroupBy(name => name[..Math.Max(0, name.LastIndexOf('/'))].Replace('/', '-')))
        {
            if (chosen.Count > 0 && !chosen.Any(family.Key.Contains))
                continue;
            var sprites = family.Select(Sprites.Get).ToList();
            var cell = new SKSizeI(CellSide(sprites, axis: 0), CellSide(sprites, axis: 1));
            using var sheet = new ContactSheet(sprites.Count, SheetWidth / cell.Width, cell, fonts);
            foreach (var sprite in sprites)
                sheet.Add(Path.GetFileName(sprite.Name), sprite.Size, canvas => Raster.Paint(canvas, sprite));
            var path = Path.Combine(folder, $"{family.Key}.png");
            sheet.Save(path);
            Console.WriteLine(path);
        }

        host.Step();
        var errors = host.Errors.ToList();
        host.Errors.Clear();
        errors.ForEach(Console.WriteLine);
        return errors.Count == 0;
    }

    // Large enough for most; the few giants of a folder are shrunk.
    private static int CellSide(List<Sprite> sprites, int axis)
    {
        var sides = sprites.Select(sprite => sprite.Size[axis]).Order().ToList();
        return (int)Math.Clamp(sides[sides.Count * 4 / 5], SmallestCell, LargestCell);
    }
}
