/*
 * Each change allocates a new array and stores it through the ref parameter, so other holders of
 * the old array keep the old contents.
 */
namespace Skyvault.Game;

/// <summary>Grows and shrinks arrays by replacing them with copies.</summary>
public static class ArrayHelper
{
    public static T AddArrayElement<T>(ref T[]? array, T elToAdd)
    {
        array = [.. array ?? [], elToAdd];
        return elToAdd;
    }

    public static T AddArrayElement<T>(ref T[]? array) where T : new() => AddArrayElement(ref array, new T());

    public static void DeleteArrayElement<T>(ref T[] array, int index)
    {
        // An index outside the array leaves the same instance in place.
        if (index >= 0 && index < array.Length)
            array = [.. array.AsSpan(0, index), .. array.AsSpan(index + 1)];
    }
}
