namespace Skyvault.Desktop;

/// <summary>
/// One playback in the mix. The game's thread sets its volume and tells it to pause or stop; the mixer's thread glides to
/// a new volume over a block and fades in and out over the fade time, so that its level never jumps.
/// </summary>
public sealed class MixerVoice
{
    /// <summary>
    /// Music rises from silence and falls back over this long whenever it starts, stops, pauses or gives way to another
    /// piece: short enough to be heard as at once, long enough that no wrapped-round tail or cut note clicks.
    /// </summary>
    public const float MusicFadeSeconds = 0.1f;

    /// <summary>One piece gives way to the next over this long: two beats or so, heard as a change and not as a cut.</summary>
    public const float CrossfadeSeconds = 1.2f;

    /// <summary>An effect starts as it was made, but one cut short or turned down still must not click.</summary>
    public const float EffectFadeSeconds = 0.005f;

    /// <summary>A mono sound is panned to the middle at equal power, as the sound card's own mixer used to.</summary>
    private static readonly float MiddlePan = MathF.Sqrt(0.5f);

    private readonly short[] samples;
    private readonly int channels;
    private readonly int frames;
    private readonly bool loops;
    private readonly double rate;
    private readonly float stopSeconds;
    private volatile float fadeSeconds;
    private volatile bool isCrossfading;
    private volatile float volume;
    private volatile bool isPaused;
    private volatile bool isStopped;
    private volatile bool isFinished;
    private double position;
    private float fade;
    private float level;

    /// <param name="fadeSeconds">How long the level takes to rise from silence to full or fall back.</param>
    /// <param name="fadesIn">Whether the first sample rises from silence too, or starts at the volume.</param>
    private MixerVoice(Pcm clip, bool loops, float volume, float startTime, float pitchOctaves, float fadeSeconds, bool fadesIn)
    {
        samples = clip.Samples;
        channels = clip.Channels;
        frames = samples.Length / channels;
        this.loops = loops;
        this.volume = volume;
        this.fadeSeconds = fadeSeconds;
        rate = Math.Pow(2, pitchOctaves);
        var start = Math.Max(0, Pcm.FramesIn(startTime));
        position = loops ? start % Math.Max(1, frames) : start;
        isCrossfading = fadeSeconds == CrossfadeSeconds;
        stopSeconds = isCrossfading ? MusicFadeSeconds : fadeSeconds;
        fade = fadesIn ? 0 : 1;
        level = fadesIn ? 0 : volume;
    }

    /// <summary>Music fades in, over the crossfade when it takes over from another piece; an effect starts as made.</summary>
    public static MixerVoice Of(
        SoundRecipe recipe, Pcm sound, float volume, float startTime = 0, float pitchOctaves = 0, bool takesOver = false) =>
        recipe.IsMusic
            ? new(sound, recipe.Loops, volume, startTime, pitchOctaves, takesOver ? CrossfadeSeconds : MusicFadeSeconds, true)
            : new(sound, recipe.Loops, volume, startTime, pitchOctaves, EffectFadeSeconds, fadesIn: false);

    /// <summary>Stopped and faded out, or played to its end.</summary>
    public bool IsFinished => isFinished;

    public void SetVolume(float newVolume) => volume = newVolume;

    public void SetPaused(bool paused) => isPaused = paused;

    /// <summary>
    /// Fades out, then lets go: a piece that crossfaded in as any other does, on the eased curve, which the equal-power one
    /// meets at full level.
    /// </summary>
    public void Stop()
    {
        fadeSeconds = stopSeconds;
        isCrossfading = false;
        isStopped = true;
    }

    /// <summary>Fades out over the crossfade, as the piece that takes over fades in.</summary>
    public void GiveWay()
    {
        fadeSeconds = CrossfadeSeconds;
        isCrossfading = true;
        isStopped = true;
    }

    /// <summary>Adds the next frames of the voice to interleaved stereo. Mixer thread only.</summary>
    internal void MixInto(Span<float> stereo)
    {
        var count = stereo.Length / 2;
        var reach = fadeSeconds <= 0 ? 1 : (float)count / Pcm.SampleRate / fadeSeconds;
        fade = Math.Clamp(fade + (isStopped || isPaused ? -reach : reach), 0, 1);
        if (fade == 1 && isCrossfading && !isStopped)
        {
            // Taken over: from here on it pauses and stops as any piece does. Both curves stand at full level here.
            isCrossfading = false;
            fadeSeconds = stopSeconds;
        }
        var end = volume * (isCrossfading ? EqualPower(fade) : Eased(fade));
        if (level == 0 && end == 0)
        {
            // Silent: a paused voice waits where it is, a stopped one is done, and one only turned down plays on unheard, so
            // that turned up again it is where it would have been.
            isFinished |= isStopped;
            if (!isStopped && !isPaused)
                Skip(count);
            return;
        }
        var step = (end - level) / count;
        for (var frame = 0; frame < count; frame++)
        {
            if (!loops && position >= frames - 1)
            {
                isFinished = true;
                break;
            }
            level += step;
            var index = (int)position;
            var next = index + 1 == frames ? 0 : index + 1;
            var within = (float)(position - index);
            var left = Sample(index, next, 0, within);
            var right = channels == 1 ? left : Sample(index, next, 1, within);
            var pan = channels == 1 ? MiddlePan : 1;
            stereo[2 * frame] += level * pan * left;
            stereo[2 * frame + 1] += level * pan * right;
            position += rate;
            if (loops && position >= frames)
                position -= frames;
        }
        level = end;
    }

    private void Skip(int count)
    {
        position += rate * count;
        if (loops)
            position %= Math.Max(1, frames);
        else
            isFinished |= position >= frames - 1;
    }

    /// <summary>A fade from or to silence leaves and reaches its ends gently, which the ear hears as smooth where a line ticks.
    /// </summary>
    public static float Eased(float fade) => fade * fade * (3 - 2 * fade);

    /// <summary>
    /// The level in a crossfade: the square root of the eased curve. The two pieces keep their powers adding up to one, as
    /// the eased curve of one and its mirror do, so the change has no dip in the middle.
    /// </summary>
    public static float EqualPower(float fade) => MathF.Sqrt(Eased(fade));

    private float Sample(int index, int next, int channel, float within)
    {
        var from = samples[index * channels + channel];
        var to = samples[next * channels + channel];
        return (from + (to - from) * within) / 32768f;
    }
}
