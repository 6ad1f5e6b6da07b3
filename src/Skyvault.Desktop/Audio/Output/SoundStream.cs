using System.Reflection;
using Microsoft.Xna.Framework.Audio;

namespace Skyvault.Desktop;

/// <summary>
/// Hands the mixer's blocks to the sound card from a thread of its own, so that a frame held up by loading never makes
/// the sound stutter.
/// </summary>
internal sealed class SoundStream : IDisposable
{
    /// <summary>32 ms queued: enough to ride out the thread being woken late, little enough that a button's click is heard at once.</summary>
    private const int QueuedBlocks = 4;

    /// <summary>A quarter of a block: the queue is topped up well before it runs low.</summary>
    private const int PollMilliseconds = 2;

    private readonly OpenAl al;
    private readonly Mixer mixer;
    private readonly uint source;
    private readonly uint[] buffers;
    private readonly short[] converted = new short[2 * Mixer.BlockFrames];
    private readonly Thread thread;
    private volatile bool isRunning = true;

    private SoundStream(OpenAl al, Mixer mixer)
    {
        this.al = al;
        this.mixer = mixer;
        // Whatever MonoGame left behind when it opened the device is not ours to report.
        al.TakeError();
        source = OpenAl.ReserveSource();
        buffers = al.GenBuffers(QueuedBlocks);
        foreach (var buffer in buffers)
            Refill(buffer);
        al.Play(source);
        if (al.TakeError() is not 0 and var error)
            throw new InvalidOperationException($"OpenAL error 0x{error:x} when opening the stream.");
        thread = new Thread(Run) { Name = "Sound", IsBackground = true, Priority = ThreadPriority.AboveNormal };
        thread.Start();
    }

    /// <summary>How often the sound card ran dry and the stream had to start again.</summary>
    public int Underruns { get; private set; }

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
                    Refill(al.Unqueue(source));
                if (al.Get(source, OpenAl.SourceState) != OpenAl.Playing)
                {
                    Underruns++;
                    al.Play(source);
                }
                Thread.Sleep(PollMilliseconds);
            }
        }
        catch (Exception exception)
        {
            // A fault in the mixing must not take the game down with it: the game plays on in silence.
            Log.Error($"The sound stopped: {exception}");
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
