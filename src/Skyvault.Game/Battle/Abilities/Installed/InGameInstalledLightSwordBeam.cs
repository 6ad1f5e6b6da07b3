namespace Skyvault.Game;

/// <summary>The blade of a light sword of one step. Each dot makes it longer, to reach the path from further in.</summary>
public sealed class InGameInstalledLightSwordBeam(int step) : Component
{
    private const float ShortestLength = 1.8f;
    private const float LengthPerStep = 0.2f;
    private const float HiltAt = 0.52f;
    private const float BladeFrom = 0.7f;
    private const float EdgeSpacing = 0.55f;

    /// <summary>The first edge stands this far short of the tip.</summary>
    private const float TipMargin = 0.1f;

    private const int NumbersPerStep = 10;

    /// <summary>From the middle of the card to the tip.</summary>
    public float Length { get; } = ShortestLength + LengthPerStep * step;

    /// <summary>The points along the blade that cut. Each number cuts one enemy once a second at most.</summary>
    public (int Number, float Distance)[] Edges => field ??=
    [
        .. Enumerable.Range(0, (int)MathF.Ceiling((Length - BladeFrom) / EdgeSpacing))
            .Select(i => (step * NumbersPerStep + i, Length - TipMargin - i * EdgeSpacing)),
    ];

    protected override void OnBuild()
    {
        var bladeWidth = (Length - BladeFrom) * Screen.PixelsPerUnit;
        var middle = (BladeFrom + Length) / 2;
        this.Appearing(0.3f).With(
            Afterglow(9, 0.18f),
            Afterglow(6, 0.3f),
            Afterglow(3, 0.45f),
            Fx.Picture("installed_10314_blade").Sized(bladeWidth, 26).At(middle, 0),
            Fx.Picture("installed_10314_hilt").At(HiltAt, 0),
            Fx.Trail("spark", Hues.Frost, 22, 14, 0.5f).At(Length - 0.1f, 0));

        SceneObject Afterglow(float degrees, float alpha) =>
            Group(Fx.Picture("beam").Tinted(Hues.Frost.WithAlpha(alpha)).Sized(bladeWidth, 34).At(middle, 0)).Rotated(degrees);
    }
}
