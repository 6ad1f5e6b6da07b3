namespace Skyvault.Desktop;

/// <summary>A value that glides from one number to another by equal ratios, which is how the ear hears pitch.</summary>
public readonly record struct Sweep(float From, float To)
{
    public float At(float progress) => progress >= 1 ? To : From * MathF.Pow(To / From, progress);
}
