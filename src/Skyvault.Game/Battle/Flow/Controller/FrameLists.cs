using System.Runtime.InteropServices;

namespace Skyvault.Game;

/// <summary>Hands out empty lists that are good until the next frame, so that a search allocates nothing.</summary>
internal sealed class FrameLists<T>
{
    private readonly List<List<T>> lists = [];
    private long frame;
    private int taken;

    public FrameList<T> Take()
    {
        if (frame != Time.Frame)
            (frame, taken) = (Time.Frame, 0);
        if (taken == lists.Count)
            lists.Add([]);

        var list = lists[taken++];
        list.Clear();
        return new FrameList<T>(list);
    }
}

/// <summary>
/// An answer that is good for this frame only: its storage is handed out again from the next frame on. Being a ref struct
/// it cannot be kept in a field, a closure or a routine; copy it with <see cref="ToArray"/> to keep it.
/// </summary>
public readonly ref struct FrameList<T>
{
    private readonly List<T> items;

    internal FrameList(List<T> items) => this.items = items;

    public int Count => items.Count;

    public T this[int index] => items[index];

    public List<T>.Enumerator GetEnumerator() => items.GetEnumerator();

    public ReadOnlySpan<T> AsSpan() => CollectionsMarshal.AsSpan(items);

    public bool Contains(T item) => items.Contains(item);

    public T? Find(Predicate<T> match) => items.Find(match);

    /// <summary>A copy of the caller's own, to keep beyond the frame.</summary>
    public T[] ToArray() => [.. items];

    internal void Add(T item) => items.Add(item);

    internal bool Remove(T item) => items.Remove(item);

    internal void RemoveAll(Predicate<T> match) => items.RemoveAll(match);

    /// <summary>Keeps the first <paramref name="count"/> items at most.</summary>
    internal void Truncate(int count) => CollectionsMarshal.SetCount(items, Math.Clamp(count, 0, items.Count));

    internal Span<T> AsWritableSpan() => CollectionsMarshal.AsSpan(items);
}
