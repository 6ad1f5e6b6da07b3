/*
 * Collects quads in runs of equal sorting key and sorts the runs instead of the quads. A frame
 * goes through Clear, Add and Sort in that order; Quads is in order only after Sort.
 */
namespace Skyvault.Engine;

/// <summary>The quads of one frame, back to front.</summary>
public sealed class DrawList
{
    /// <summary>
    /// The low 24 bits of a run key hold the run's index, so equal sorting keys fall back to the
    /// order of adding: key 3 in run 5 becomes 3 * 2^24 + 5.
    /// </summary>
    private const int RunBits = 24;

    private readonly List<(int Start, int End)> runs = [];
    private readonly List<long> runKeys = [];
    private Quad[] emitted = new Quad[1024];
    private Quad[] sorted = new Quad[1024];
    private int count;
    private long openKey;

    public ReadOnlySpan<Quad> Quads => sorted.AsSpan(0, count);

    internal void Clear()
    {
        count = 0;
        runs.Clear();
        runKeys.Clear();
    }

    /// <summary>Makes room for a quad. Quads of equal sorting keys keep the order in which they were added.</summary>
    internal ref Quad Add(long sortingKey)
    {
        if (runs.Count == 0 || sortingKey != openKey)
        {
            openKey = sortingKey;
            runKeys.Add(sortingKey << RunBits | (long)runs.Count);
            runs.Add((count, count));
        }
        if (count == emitted.Length)
        {
            Array.Resize(ref emitted, count * 2);
            Array.Resize(ref sorted, count * 2);
        }
        runs[^1] = (runs[^1].Start, count + 1);
        // The reference points into the array, so it must be filled before another Add, which may
        // replace that array.
        return ref emitted[count++];
    }

    internal void Sort()
    {
        if (runs.Count == 1)
        {
            (emitted, sorted) = (sorted, emitted);
            return;
        }
        runKeys.Sort();
        var next = 0;
        foreach (var key in runKeys)
        {
            var (start, end) = runs[(int)(key & (1 << RunBits) - 1)];
            emitted.AsSpan(start..end).CopyTo(sorted.AsSpan(next));
            next += end - start;
        }
    }
}
