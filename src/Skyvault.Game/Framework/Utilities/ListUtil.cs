/*
 * Shuffles a list in place by passing it to Torvale.Utils.Shuffle.
 */
using System.Collections;

namespace Skyvault.Game;

/// <summary>Helpers for lists.</summary>
public static class ListUtil
{
    public static void Shuffle(IList list) => Torvale.Utils.Shuffle(list);
}
