using System.Diagnostics.CodeAnalysis;
using System.Threading.Channels;

namespace Skyvault.Server;

/// <summary>A connection's queue of notices as SignalR reads it, keeping count of the bytes that wait in it.</summary>
internal sealed class WaitingNotices(ChannelReader<byte[]> queue) : ChannelReader<byte[]>
{
    private long bytes;
    private int waiting;

    public long Bytes => Volatile.Read(ref bytes);

    public override bool CanCount => true;

    public override int Count => queue.Count;

    public override Task Completion => queue.Completion;

    /// <summary>Counts a notice that is about to be queued; false when it is one too many or too large to wait.</summary>
    public bool Admit(int length, int maxNotices, long maxBytes) =>
        Interlocked.Increment(ref waiting) <= maxNotices && Interlocked.Add(ref bytes, length) <= maxBytes;

    public override bool TryRead([MaybeNullWhen(false)] out byte[] item)
    {
        if (!queue.TryRead(out item))
            return false;

        Interlocked.Decrement(ref waiting);
        Interlocked.Add(ref bytes, -item.Length);
        return true;
    }

    public override bool TryPeek([MaybeNullWhen(false)] out byte[] item) => queue.TryPeek(out item);

    public override ValueTask<bool> WaitToReadAsync(CancellationToken cancellationToken = default) =>
        queue.WaitToReadAsync(cancellationToken);
}
