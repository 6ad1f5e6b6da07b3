namespace Skyvault.Game;

/// <summary>Hands out empty lists that are good until the next frame, so that a search allocates nothing.</summary>
internal sealed class FrameLists<T>
{
    private readonly List<List<T>> lists = [];
    private long frame;
    private int taken;

    public List<T> Take()
    {
        if (frame != Time.Frame)
            (frame, taken) = (Time.Frame, 0);
        if (taken == lists.Count)
            lists.Add([]);

        var list = lists[taken++];
        list.Clear();
        return list;
    }
}
