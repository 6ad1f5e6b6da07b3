namespace Skyvault.Desktop;

/// <summary>The tiles of one picture, each rung √2 times as dense as the one below.</summary>
internal sealed class TileLadder
{
    private const int UnitRung = 8;
    private const int Rungs = 18;
    private const float LongestSide = 1536;

    private readonly Tile?[] tiles = new Tile?[Rungs];
    private readonly Picture picture;
    private readonly int bottom;
    private readonly int top;

    public TileLadder(TileCache owner, Picture picture)
    {
        Owner = owner;
        this.picture = picture;
        IsBackdrop = picture is Sprite { SvgPath: not null } && picture.Size == Screen.Bounds.Size;

        // Only drawings gain from more pixels than their own.
        var isDrawing = picture is not Sprite { SvgPath: null };
        var densest = LongestSide / MathF.Max(picture.Size.X, picture.Size.Y);
        top = Math.Clamp(RungAbove(densest) - 1, 0, isDrawing ? Rungs - 1 : UnitRung);
        bottom = picture == Sprite.White ? top : 0;
    }

    public TileCache Owner { get; }

    /// <summary>A backdrop has no rungs: it fills the window, and is rasterised to match it pixel for pixel.</summary>
    public bool IsBackdrop { get; }

    public long LastDrawn { get; set; } = long.MinValue;
    public Tile? ShownBackdrop { get; set; }
    public Tile? NextBackdrop { get; set; }

    public Tile this[int rung] => tiles[rung] ??= new Tile(picture, MathF.Pow(2, (rung - UnitRung) / 2f));

    public int RungFor(float density) => Math.Clamp(RungAbove(density), bottom, top);

    /// <summary>The nearest tile in the atlas: a denser one if possible, and none below the lowest rung given.</summary>
    public Tile? StandInFor(int rung, int lowest)
    {
        for (var i = rung + 1; i <= top; i++)
        {
            if (tiles[i] is { Page: not null } denser)
                return denser;
        }
        for (var i = rung - 1; i >= Math.Max(0, lowest); i--)
        {
            if (tiles[i] is { Page: not null } coarser)
                return coarser;
        }
        return null;
    }

    private static int RungAbove(float density) => MathF.ILogB(float.MinNumber(density * density + 1e-6f, 1e6f)) + 1 + UnitRung;
}
