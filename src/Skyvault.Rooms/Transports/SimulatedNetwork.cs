namespace Skyvault.Rooms;

/// <summary>The real room service behind make-believe wires, on a clock that moves only when told to.</summary>
/// <remarks>It takes a login's user id on trust. Use it from one thread at a time.</remarks>
public sealed class SimulatedNetwork : IRoomTransport, IDisposable
{
    private readonly SteppedClock clock = new();
    private readonly List<Link> links = [];
    private readonly Random chance;

    public SimulatedNetwork(int seed = 0, RoomLimits? limits = null)
    {
        chance = new Random(seed);
        Service = new RoomService(clock, limits ?? new RoomLimits());
    }

    public RoomService Service { get; }

    /// <summary>The time a frame takes each way.</summary>
    public TimeSpan Delay { get; set; }

    /// <summary>Up to this much more for each frame, though none overtakes another.</summary>
    public TimeSpan Jitter { get; set; }

    /// <summary>Setting it ends every connection, and new ones fail until it is cleared.</summary>
    public bool IsDown
    {
        get;
        set
        {
            field = value;
            if (value)
                Service.Stop();
        }
    }

    public IRoomLink Open(RoomLogin login, IRoomLinkListener listener)
    {
        var link = new Link(this, login.UserId, listener);
        links.Add(link);
        return link;
    }

    /// <summary>Moves the clock on and delivers what is due. Call it once a frame, beside the clients' own frames.</summary>
    public void Advance(TimeSpan step)
    {
        clock.Now += step;
        foreach (var link in links)
            link.DeliverToService();
        Service.DropSilentPeers();
        foreach (var link in links)
            link.DeliverToClient();
        links.RemoveAll(link => link.IsFinished);
    }

    public void Dispose() => Service.Dispose();

    /// <summary>Pulls a player's cable: nothing passes any more, and each end finds out by the silence.</summary>
    public void Unplug(int userId) => links.FindAll(link => link.UserId == userId).ForEach(link => link.IsUnplugged = true);

    /// <summary>Closes a player's socket, as the death of their process does.</summary>
    public void Kill(int userId) => links.FindAll(link => link.UserId == userId).ForEach(link => link.Close());

    private sealed class SteppedClock : TimeProvider
    {
        public TimeSpan Now { get; set; }

        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override long GetTimestamp() => Now.Ticks;
    }

    /// <summary>One direction of a connection. A null frame is its end.</summary>
    private sealed class Wire(SimulatedNetwork network) : IPeerOutlet
    {
        private readonly Queue<(TimeSpan DueAt, byte[]? Frame)> frames = [];
        private bool isClosed;

        public void Send(byte[] frame) => Put(frame);

        public void Close()
        {
            Put(null);
            isClosed = true;
        }

        public bool TryTake(out byte[]? frame)
        {
            var isDue = frames.TryPeek(out var next) && next.DueAt <= network.clock.Now;
            frame = isDue ? frames.Dequeue().Frame : null;
            return isDue;
        }

        private void Put(byte[]? frame)
        {
            if (!isClosed)
                frames.Enqueue((network.clock.Now + network.Delay + network.Jitter * network.chance.NextDouble(), frame));
        }
    }

    private sealed class Link : IRoomLink
    {
        private readonly SimulatedNetwork network;
        private readonly IRoomLinkListener listener;
        private readonly Wire up;
        private readonly Wire down;
        private readonly RoomPeer? peer;
        private readonly TimeSpan openedAt;

        public Link(SimulatedNetwork network, int userId, IRoomLinkListener listener)
        {
            this.network = network;
            this.listener = listener;
            UserId = userId;
            up = new Wire(network);
            down = new Wire(network);
            openedAt = network.clock.Now;
            if (network.IsDown)
                down.Close();
            else
                peer = network.Service.Connect(userId, down);
        }

        public int UserId { get; }

        public bool IsUnplugged { get; set; }

        public bool IsFinished { get; private set; }

        public void Send(byte[] frame) => up.Send(frame);

        public void Close() => up.Close();

        public void DeliverToService()
        {
            while (peer != null && !IsUnplugged && up.TryTake(out var frame))
            {
                if (frame == null)
                    network.Service.Drop(peer, DisconnectCause.Exception);
                else
                    network.Service.Receive(peer, frame);
            }
        }

        public void DeliverToClient()
        {
            while (!IsUnplugged && down.TryTake(out var frame))
            {
                IsFinished = frame == null;
                if (frame != null)
                    listener.OnFrame(frame);
            }

            if (IsFinished)
                listener.OnClosed(peer == null ? DisconnectCause.ExceptionOnConnect : DisconnectCause.Exception);
            else
                listener.OnTick(network.clock.Now - openedAt);
        }
    }
}
