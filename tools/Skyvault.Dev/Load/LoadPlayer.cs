using System.Diagnostics;
using Skyvault.Rooms;

namespace Skyvault.Dev;

/// <summary>One of a room's two players, who numbers what it sends and checks and times what it gets.</summary>
internal abstract class LoadPlayer(int seat) : IAsyncDisposable
{
    public const int Seats = 2;

    private readonly int[] nextSerial = new int[Seats];

    public int Sent { get; private set; }

    public int Received { get; private set; }

    public int OutOfOrder { get; private set; }

    /// <summary>Milliseconds from raising to arrival, for the events raised after the warm-up.</summary>
    public List<double> Latencies { get; } = [];

    public void Raise(bool isTimed) => Send(Payload.Encode([seat, Sent++, Stopwatch.GetTimestamp(), isTimed, 12.5f]));

    public abstract ValueTask DisposeAsync();

    protected abstract void Send(byte[] content);

    protected void OnEvent(byte[] content)
    {
        if (Payload.Decode(content) is not [int sender, int serial, long raisedAt, bool isTimed, ..])
            return;

        if (serial != nextSerial[sender])
            OutOfOrder++;
        nextSerial[sender] = serial + 1;
        if (isTimed)
            Latencies.Add(Stopwatch.GetElapsedTime(raisedAt).TotalMilliseconds);
        Received++;
    }
}
