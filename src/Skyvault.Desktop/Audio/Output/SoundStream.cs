using System.Diagnostics;

namespace Skyvault.Desktop;

/// <summary>
/// Hands the mixer's blocks to the sound card from a thread of its own, so that a frame held up by loading never makes
/// the sound stutter.
/// </summary>
internal sealed class SoundStream : IDisposable
{
    /// <summary>32 ms queued: enough to ride out the thread being woken late, little enough that a button's click is heard
    /// at once.</summary>
    private const int QueuedBlocks = 4;

    /// <summary>
    /// 256 ms queued ahead of a stall that the game makes itself, behind a fade: a full collection between scenes suspends
    /// this thread for 20 to 50 ms on a busy machine, and the sound card plays on from the queue meanwhile.
    /// </summary>
    private const int AheadBlocks = 32;

    /// <summary>How long the game waits at most for the queue to be topped up, should this thread be held up itself.</summary>
    private const int AheadWaitMilliseconds = 100;

    /// <summary>A quarter of a block: the queue is topped up well before it runs low.</summary>
    private const int PollMilliseconds = 2;

    private readonly OpenAl al;
    private readonly Mixer mixer;
    private readonly uint source;
    private readonly uint[] buffers;
    private readonly Stack<uint> spare;
    private readonly short[] converted = new short[2 * Mixer.BlockFrames];
    private readonly Thread thread;
    private readonly long openedAt = Stopwatch.GetTimestamp();
    private readonly ManualResetEventSlim filledAhead = new(true);
    private volatile bool isRunning = true;
    private volatile int wanted = QueuedBlocks;
    private int queued;

    private SoundStream(OpenAl al, Mixer mixer)
    {
        this.al = al;
        this.mixer = mixer;
        // Whatever MonoGame left behind when it opened the device is not ours to report.
        al.TakeError();
        source = OpenAl.ReserveSource();
        buffers = al.GenBuffers(AheadBlocks);
        spare = new Stack<uint>(buffers);
        // The game is at its busiest while it starts: it begins ahead, with silence that nobody waits for.
        wanted = AheadBlocks;
        TopUp();
        wanted = QueuedBlocks;
        al.Play(source);
        if (al.TakeError() is not 0 and var error)
            throw new InvalidOperationException($"OpenAL error 0x{error:x} when opening the stream.");
        thread = new Thread(Run) { Name = "Sound", IsBackground = true, Priority = ThreadPriority.AboveNormal };
        thread.Start();
    }

    /// <summary>How often the sound card ran dry and the stream had to start again.</summary>
    public int Underruns { get; private set; }

    /// <summary>How much sound is queued at most, in seconds: what an effect may wait before it is heard.</summary>
    public static float LatencySeconds => (float)QueuedBlocks * Mixer.BlockFrames / Pcm.SampleRate;

    /// <summary>Null, with the reason logged, when the sound card takes no stream.</summary>
    public static SoundStream? Open(Mixer mixer)
    {
        try
        {
            return new SoundStream(OpenAl.Load(), mixer);
        }
        // The source is borrowed from the sound library's own pool through its internals, which another version of it may
        // have renamed or reshaped: whatever goes wrong there, the game plays on in silence.
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            Log.Warning($"The sound cannot be streamed ({exception.Message}): playing in silence.");
            return null;
        }
    }

    /// <summary>
    /// Queues a quarter of a second before the game holds up every thread of its own, and returns once it is queued. What
    /// starts meanwhile is heard that much later, which behind a fade nobody notices.
    /// </summary>
    public void FillAhead()
    {
        if (!isRunning || !thread.IsAlive)
            return;
        filledAhead.Reset();
        wanted = AheadBlocks;
        filledAhead.Wait(AheadWaitMilliseconds);
    }

    /// <summary>Waits until what is queued has been heard.</summary>
    public void Drain()
    {
        wanted = 0;
        for (var waited = 0; waited < AheadWaitMilliseconds && al.Get(source, OpenAl.SourceState) == OpenAl.Playing; waited++)
            Thread.Sleep(1);
    }

    public void Dispose()
    {
        isRunning = false;
        thread.Join();
        al.Stop(source);
        OpenAl.RecycleSource(source);
        al.DeleteBuffers(buffers);
    }

    private void Run()
    {
        try
        {
            while (isRunning)
            {
                for (var done = al.Get(source, OpenAl.BuffersProcessed); done > 0; done--)
                {
                    spare.Push(al.Unqueue(source));
                    queued--;
                }
                var goal = wanted;
                var ranDry = queued == 0 && goal > 0;
                TopUp();
                if (goal > QueuedBlocks)
                {
                    // Once ahead, the queue runs down to its usual depth as it is heard.
                    wanted = QueuedBlocks;
                    filledAhead.Set();
                }
                if (ranDry)
                    RanDry();
                Thread.Sleep(PollMilliseconds);
            }
        }
        catch (Exception exception)
        {
            // A fault in the mixing must not take the game down with it: the game plays on in silence.
            Log.Error($"The sound stopped: {exception}");
        }
    }

    /// <summary>The sound card has played all there was, and a gap has been heard.</summary>
    private void RanDry()
    {
        Underruns++;
        var moment = Stopwatch.GetElapsedTime(openedAt).TotalSeconds;
        Log.Warning($"The sound ran dry {moment:0.000} s after it started ({Underruns} times so far).");
        al.Play(source);
    }

    private void TopUp()
    {
        while (queued < wanted && spare.TryPop(out var buffer))
        {
            Refill(buffer);
            queued++;
        }
    }

    private void Refill(uint buffer)
    {
        var block = mixer.Next();
        for (var i = 0; i < block.Length; i++)
            converted[i] = (short)MathF.Round(Math.Clamp(block[i], -1, 1) * short.MaxValue);
        al.Fill(buffer, converted);
        al.Queue(source, buffer);
    }
}
