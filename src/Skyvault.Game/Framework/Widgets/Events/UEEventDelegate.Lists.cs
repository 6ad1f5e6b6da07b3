namespace Skyvault.Game;

// Ordered lists of references. Every operation takes a missing list and does nothing with it.
public sealed partial class UEEventDelegate
{
    /// <summary>Runs the entries in order. They may change the list, and one that fails does not stop the rest.</summary>
    public static void Execute(List<UEEventDelegate?>? list)
    {
        for (var index = 0; index < list?.Count;)
        {
            var entry = list[index];
            entry?.ExecuteAndLogFailure();
            if (index >= list.Count || list[index] != entry)
                continue;
            if (entry is { oneShot: true })
                list.RemoveAt(index);
            else
                index++;
        }
    }

    public static bool IsValid(List<UEEventDelegate?>? list) => list != null && list.Exists(entry => entry is { isValid: true });

    public static UEEventDelegate? Set(List<UEEventDelegate?>? list, Callback? callback)
    {
        list?.Clear();
        return Add(list, callback);
    }

    public static void Set(List<UEEventDelegate?>? list, UEEventDelegate del)
    {
        list?.Clear();
        list?.Add(del);
    }

    /// <summary>Gives the entry of the callback, which is appended unless the list has it already.</summary>
    public static UEEventDelegate? Add(List<UEEventDelegate?>? list, Callback? callback, bool oneShot = false)
    {
        if (list == null)
            return null;
        if (IndexOf(list, callback) is >= 0 and var index)
            return list[index];
        list.Add(new UEEventDelegate(callback) { oneShot = oneShot });
        return list[^1];
    }

    public static void Add(List<UEEventDelegate?>? list, UEEventDelegate ev) => Add(list, ev, ev.oneShot);

    public static void Add(List<UEEventDelegate?>? list, UEEventDelegate ev, bool oneShot)
    {
        if (!ev.NamesMethod)
            Add(list, ev.mCachedCallback, oneShot);
        else if (IndexOf(list, ev) < 0)
            list?.Add(new UEEventDelegate(ev.target, ev.methodName) { oneShot = oneShot, parameters = ev.parameters?.ToArray() });
    }

    public static bool Remove(List<UEEventDelegate?>? list, Callback? callback) => RemoveFirst(list, callback);

    // Any two callbacks are equal as references, so one of them is looked for by the callback itself.
    public static bool Remove(List<UEEventDelegate?>? list, UEEventDelegate ev) =>
        RemoveFirst(list, (object?)ev.mCachedCallback ?? ev);

    private static bool RemoveFirst(List<UEEventDelegate?>? list, object? wanted)
    {
        var index = IndexOf(list, wanted);
        if (index >= 0)
            list!.RemoveAt(index);
        return index >= 0;
    }

    private static int IndexOf(List<UEEventDelegate?>? list, object? wanted) =>
        list?.FindIndex(entry => entry != null && entry.Equals(wanted)) ?? -1;

    private void ExecuteAndLogFailure()
    {
        try
        {
            Execute();
        }
        catch (Exception exception)
        {
            Debug.LogError((exception.InnerException ?? exception).Message);
        }
    }
}
