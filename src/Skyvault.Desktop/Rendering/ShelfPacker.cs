/*
 * Packs rectangles left to right on shelves stacked down the page. Space is never given back, so
 * AtlasPage starts a new packer when it empties.
 */
namespace Skyvault.Desktop;

/// <summary>Finds places for rectangles on a page, in rows of like height.</summary>
public sealed class ShelfPacker(int pageWidth, int pageHeight)
{
    private const int HeightStep = 8;

    private readonly List<(int Top, int Height, int Filled)> shelves = [];
    private int bottom;

    public (int X, int Y)? Place(int width, int height)
    {
        if (width > pageWidth)
            return null;
        var best = -1;
        for (var i = 0; i < shelves.Count; i++)
        {
            var fits = shelves[i].Height >= height && shelves[i].Filled + width <= pageWidth;
            if (fits && (best < 0 || shelves[i].Height < shelves[best].Height))
                best = i;
        }

        // For a height of 21 the limit is 21 + 5 + 8 = 34, so a shelf of 40 is passed over, yet
        // still used when no new one fits below.
        var isWasteful = best < 0 || shelves[best].Height > height + height / 4 + HeightStep;
        if (isWasteful && bottom + height <= pageHeight)
        {
            // Rounding up, as from 21 to 24, lets similar heights share a shelf; the page's end
            // may cut it short, but never below the height asked.
            var shelfHeight = Math.Min(pageHeight - bottom, (height + HeightStep - 1) / HeightStep * HeightStep);
            best = shelves.Count;
            shelves.Add((bottom, shelfHeight, 0));
            bottom += shelfHeight;
        }
        if (best < 0)
            return null;

        var shelf = shelves[best];
        shelves[best] = shelf with { Filled = shelf.Filled + width };
        return (shelf.Filled, shelf.Top);
    }
}
