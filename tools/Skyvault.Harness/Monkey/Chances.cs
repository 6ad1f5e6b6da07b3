namespace Skyvault.Harness;

/// <summary>Draws from a generator of the caller's own, which leaves the game's chance alone.</summary>
internal static class Chances
{
    public static T OneOf<T>(this Random chance, IReadOnlyList<T> choices) => choices[chance.Next(choices.Count)];

    public static bool OneIn(this Random chance, int odds) => chance.Next(odds) == 0;
}
