using System.Runtime.CompilerServices;

namespace Skyvault.Game;

/// <summary>An event whose items are not what its code promises.</summary>
public sealed class BadEventException(string message) : Exception(message);

/// <summary>Reads an event's items in order, checking each. Items beyond the last one asked for are ignored.</summary>
/// <remarks>Arguments are evaluated left to right and before the call, so a handler never sees half an event.</remarks>
/// <exception cref="BadEventException">From any read.</exception>
internal ref struct EventReader(ReadOnlySpan<object?> items)
{
    private readonly ReadOnlySpan<object?> items = items;
    private int count;

    public int Int() => Next<int>();

    public bool Bool() => Next<bool>();

    public string Text() => Next<string>();

    public float Float() => Next<float>(float.IsFinite, "a finite number");

    public int Step() => Next<int>(static step => step is >= 1 and <= InGameCard.MaxStep, "a step");

    /// <summary>A step, or 0 for a card that leaves no successor.</summary>
    public int StepOrNone() => Next<int>(static step => step is >= 0 and <= InGameCard.MaxStep, "a step or 0");

    /// <summary>A player's level of a card kind; 0 would be a card they do not own.</summary>
    public int Level() => Next<int>(static level => level >= 1, "a card level");

    public int CardKind() => Next<int>(static id => SpecDataManager.Instance.GetCardMeta(id) != null, "a card kind");

    /// <summary>A card kind that one of the decks has brought into this battle.</summary>
    public int DealtKind() =>
        Next<int>(static id => ObjectPoolManager.Instance.HasPool((CardPoolObjectType)id), "a card in play");

    public int EnemyKind() => Next<int>(
        static id => SpecDataManager.Instance.GetEnemyMeta(id) != null
            && ObjectPoolManager.Instance.HasPool((EnemyPoolObjectType)id),
        "an enemy of the theme");

    public string Slot() =>
        Next<string>(static name => InGameManager.Instance.OwnBoardManager.GameBoard.GetSlot(name) != null, "a slot");

    public ThemeType Theme() => (ThemeType)Next<int>(static id => BattleTheme.Find((ThemeType)id) != null, "a theme");

    /// <summary>A theme that two players can meet on: the challenge's has no waves for a duel or a party.</summary>
    public ThemeType MapTheme() =>
        (ThemeType)Next<int>(static id => BattleTheme.Find((ThemeType)id) is { IsChallenge: false }, "a map theme");

    public T Member<T>() where T : struct, Enum =>
        Unsafe.BitCast<int, T>(Next<int>(static value => Enum.IsDefined(Unsafe.BitCast<int, T>(value)), typeof(T).Name));

    private T Next<T>(Func<T, bool>? isValid = null, string? meaning = null)
    {
        if (count == items.Length)
            throw new BadEventException($"it has only {count} items");
        if (items[count++] is T item && (isValid == null || isValid(item)))
            return item;
        throw new BadEventException($"item {count - 1} is not {meaning ?? typeof(T).Name}");
    }
}
