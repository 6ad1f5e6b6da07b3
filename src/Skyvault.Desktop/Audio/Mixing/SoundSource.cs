namespace Skyvault.Desktop;

/// <summary>What a voice plays, a block at a time on the mixer's thread: finished samples or a score played as it goes.</summary>
public abstract class SoundSource
{
    /// <summary>1 for a sound that the mixer pans to the middle, 2 for stereo.</summary>
    public abstract int Channels { get; }

    /// <summary>
    /// Writes the next samples of each side, as many as both spans hold; returns how many there were, fewer only where a
    /// sound that does not loop comes to its end.
    /// </summary>
    public abstract int Read(Span<float> left, Span<float> right);

    /// <summary>Goes on unheard for that many samples.</summary>
    public abstract void Skip(int frames);

    /// <summary>Whether a sound that does not loop has been played to its end.</summary>
    public virtual bool IsOver => false;
}

/// <summary>Finished samples, played at a rate of their own and looped or once.</summary>
internal sealed class PcmSource : SoundSource
{
    private readonly short[] samples;
    private readonly int channels;
    private readonly int frames;
    private readonly bool loops;
    private readonly double rate;
    private double position;

    public PcmSource(Pcm clip, bool loops, int startFrame, double rate)
    {
        samples = clip.Samples;
        channels = clip.Channels;
        frames = samples.Length / channels;
        this.loops = loops;
        this.rate = rate;
        var start = Math.Max(0, startFrame);
        position = loops ? start % Math.Max(1, frames) : start;
    }

    public override int Channels => channels;

    public override int Read(Span<float> left, Span<float> right)
    {
        var count = Math.Min(left.Length, right.Length);
        for (var frame = 0; frame < count; frame++)
        {
            if (!loops && position >= frames - 1)
                return frame;
            var index = (int)position;
            var next = index + 1 == frames ? 0 : index + 1;
            var within = (float)(position - index);
            left[frame] = Sample(index, next, 0, within);
            right[frame] = channels == 1 ? left[frame] : Sample(index, next, 1, within);
            position += rate;
            if (loops && position >= frames)
                position -= frames;
        }
        return count;
    }

    public override void Skip(int count)
    {
        position += rate * count;
        if (loops)
            position %= Math.Max(1, frames);
    }

    public override bool IsOver => !loops && position >= frames - 1;

    private float Sample(int index, int next, int channel, float within)
    {
        var from = samples[index * channels + channel];
        var to = samples[next * channels + channel];
        return (from + (to - from) * within) / 32768f;
    }
}
