/*
 * Tests the steps that turn pictures and text into pixels: packing rectangles on a page,
 * rasterising a sprite, finding a font for a character and decoding image files. The tests share
 * no state, and the font test relies on Dosis and a Japanese font being found by SystemFonts.
 */
namespace Skyvault.Desktop.Tests;

public sealed class PictureTests
{
    [Fact]
    public void PackedRectanglesStayOnThePageAndApart()
    {
        // The fixed seed repeats the same sizes on each run, with sides from 3 to 89, as the upper
        // bound is exclusive.
        var random = new Random(1);
        var page = new Rect(0, 0, 512, 512);
        var packer = new ShelfPacker(512, 512);
        var placed = new List<Rect>();
        for (var i = 0; i < 400; i++)
        {
            var (width, height) = (random.Next(3, 90), random.Next(3, 90));
            // No room gives null, but the loop goes on, since a smaller rectangle may still fit.
            if (packer.Place(width, height) is not var (x, y))
                continue;
            var place = new Rect(x, y, width, height);
            Assert.Equal(place, place.Intersect(page));
            Assert.DoesNotContain(placed, place.Overlaps);
            placed.Add(place);
        }
        // At least 70 percent of the page must be filled, about 183,500 of its 262,144 pixels.
        Assert.InRange(placed.Sum(place => place.Width * place.Height) / (512 * 512), 0.7f, 1);
    }

    /// <summary>A scene's first frame makes some 20 MB of pixels, which must not wait for a full collection to go.</summary>
    [Fact]
    public void ALargePicturesPixelsAreNotLeftToTheCollector()
    {
        const float density = 250;
        var before = GC.GetAllocatedBytesForCurrentThread();
        var raster = new Raster(Sprite.White, density);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal((1002, 1002), (raster.Width, raster.Height));
        // 1002 × 1002 pixels of four bytes take about 4 MB, so a limit of 64 KB passes only if
        // they lie outside the managed heap.
        Assert.InRange(allocated, 0, 64 << 10);
        Assert.True(raster.IsOpaque);
        Assert.Equal(raster.Area, raster.Pixels.Count(uint.MaxValue));
        raster.Dispose();
        Assert.Throws<ObjectDisposedException>(() => raster.Pixels.Length);
    }

    [Fact]
    public void EachCharacterComesFromAFamilyThatHasIt()
    {
        var fonts = new SystemFonts();
        var font = new Font("Test", "No Such Family", "Dosis", "Noto Sans CJK JP");

        Assert.Equal("Dosis", fonts.Find("Dosis")!.Typeface.FamilyName);
        // The font's first family does not exist, so a glyph that is not missing shows that the
        // search went on to the later ones.
        Assert.All("Aé한空の库", character => Assert.True(fonts.Load(font, character) is { IsMissing: false, Fill: not null }));
        Assert.True(fonts.Load(font, ' ') is { Advance: > 0, Fill: null });
        Assert.True(fonts.Load(font, 0x10fffd).IsMissing);
    }

    [Fact]
    public void OnlyAWholePictureIsDecoded()
    {
        var png = File.ReadAllBytes(ContentFolder.PathOf("tips/tip_0.png"));

        Assert.NotNull(ImageFiles.ToPng(png));
        Assert.All([png[..(png.Length / 2)], "<html>"u8.ToArray(), []], (byte[] file) => Assert.Null(ImageFiles.ToPng(file)));
    }
}
