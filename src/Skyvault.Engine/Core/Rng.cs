namespace Skyvault.Engine;

/// <summary>The one source of chance: the same seed replays the same game.</summary>
public static class Rng
{
    private static Random source = new();

    /// <summary>From 0 up to, but not including, 1.</summary>
    public static float Value => source.NextSingle();

    public static Vector2 InsideUnitCircle => Vector2.FromAngle(Range(0f, 360f)) * MathF.Sqrt(Value);

    public static void Seed(int seed) => source = new Random(seed);

    /// <summary>From <paramref name="min"/> to one below <paramref name="max"/>; an empty range gives its start.</summary>
    public static int Range(int min, int max) => max > min ? source.Next(min, max) : min;

    public static float Range(float min, float max) => float.Lerp(min, max, Value);
}
