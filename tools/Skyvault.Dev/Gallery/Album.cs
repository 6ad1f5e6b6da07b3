/*
 * Saves pictures as they arrive and binds them into contact sheets at the end. Add queues a task
 * that encodes the full picture and returns a thumbnail, so the caller need not wait for the disk.
 * WriteSheets then waits for the tasks in the order of adding, eight to a sheet, so it belongs
 * after the last Add.
 */
using SkiaSharp;

namespace Skyvault.Dev;

/// <summary>Writes each picture to a folder, in the background, and at the end contact sheets of them all.</summary>
internal sealed class Album(string folder, SystemFonts fonts)
{
    private const int Columns = 4;
    private const int PicturesPerSheet = 8;
    private static readonly SKSizeI Cell = new(450, 800);

    private readonly List<(string Name, Task<SKImage> Thumbnail)> pictures = [];

    public int Count => pictures.Count;

    /// <summary>Takes over the bitmap.</summary>
    public void Add(string name, SKBitmap picture) => pictures.Add((name, Task.Run(() => Save(name, picture))));

    /// <summary>Returns the files that it wrote.</summary>
    public List<string> WriteSheets()
    {
        Directory.CreateDirectory(folder);
        // A shorter run would otherwise leave the higher-numbered sheets of a longer one behind.
        foreach (var stale in Directory.GetFiles(folder, "sheet-*.png"))
            File.Delete(stale);

        var files = new List<string>();
        foreach (var page in pictures.Chunk(PicturesPerSheet))
        {
            using var sheet = new ContactSheet(page.Length, Columns, Cell, fonts);
            foreach (var (name, thumbnail) in page)
            {
                // Result blocks until the picture is saved and rethrows a failure of its task. The
                // thumbnail is disposed here, so the sheets can be written once for an album.
                using var image = thumbnail.Result;
                var size = new Vector2(image.Width, image.Height);
                sheet.Add(name, size, canvas => canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default));
            }
            files.Add(Path.Combine(folder, $"sheet-{files.Count + 1}.png"));
            sheet.Save(files[^1]);
        }
        return files;
    }

    private SKImage Save(string name, SKBitmap picture)
    {
        using var original = picture;
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, name + ".png"), ImageFiles.Encode(original));
        // The smaller ratio keeps the whole picture inside the cell: 900 by 1000 gives min(0.5,
        // 0.8) = 0.5, a thumbnail of 450 by 500.
        var scale = Math.Min(Cell.Width / (float)original.Width, Cell.Height / (float)original.Height);
        var size = new SKSizeI((int)(original.Width * scale), (int)(original.Height * scale));
        using var small = original.Resize(size, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Nearest));
        return SKImage.FromBitmap(small);
    }
}
