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

    private readonly SoundSource source;
    private readonly float stopSeconds;
    private volatile float fadeSeconds;
    private volatile bool isCrossfading;
    private volatile float volume;
    private volatile bool isPaused;
    private volatile bool isStopped;
    private volatile bool isFinished;
    private float fade;
    private float level;

    /// <param name="fadeSeconds">How long the level takes to rise from silence to full or fall back.</param>
    /// <param name="fadesIn">Whether the first sample rises from silence too, or starts at the volume.</param>
    private MixerVoice(SoundSource source, float volume, float fadeSeconds, bool fadesIn)
    {
        this.source = source;
        this.volume = volume;
        this.fadeSeconds = fadeSeconds;
        isCrossfading = fadeSeconds == CrossfadeSeconds;
        stopSeconds = isCrossfading ? MusicFadeSeconds : fadeSeconds;
        fade = fadesIn ? 0 : 1;
        level = fadesIn ? 0 : volume;
    }

    /// <summary>Music fades in, over the crossfade when it takes over from another piece; an effect starts as made.</summary>
    public static MixerVoice Of(
        SoundRecipe recipe, Pcm sound, float volume, float startTime = 0, float pitchOctaves = 0, bool takesOver = false) =>
        Of(recipe, SourceOf(recipe, sound, startTime, pitchOctaves), volume, takesOver);

    /// <summary>Finished samples played as the recipe says, from the given time and at the given shift of pitch.</summary>
    public static SoundSource SourceOf(SoundRecipe recipe, Pcm sound, float startTime = 0, float pitchOctaves = 0) =>
        new PcmSource(sound, recipe.Loops, Pcm.FramesIn(startTime), Math.Pow(2, pitchOctaves));

    /// <summary>Music played as it goes, or any other source: faded in and out as finished sound is.</summary>
    public static MixerVoice Of(SoundRecipe recipe, SoundSource source, float volume, bool takesOver = false) =>
        recipe.IsMusic
            ? new(source, volume, takesOver ? CrossfadeSeconds : MusicFadeSeconds, fadesIn: true)
            : new(source, volume, EffectFadeSeconds, fadesIn: false);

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

    /// <summary>
    /// Adds the next frames of the voice to interleaved stereo, with the given spans of as many frames to read its source
    /// into. Mixer thread only.
    /// </summary>
    internal void MixInto(Span<float> stereo, Span<float> left, Span<float> right)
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
            {
                source.Skip(count);
                isFinished |= source.IsOver;
            }
            return;
        }
        var read = source.Read(left[..count], right[..count]);
        isFinished |= read < count;
        var step = (end - level) / count;
        var pan = source.Channels == 1 ? MiddlePan : 1;
        for (var frame = 0; frame < read; frame++)
        {
            level += step;
            stereo[2 * frame] += level * pan * left[frame];
            stereo[2 * frame + 1] += level * pan * right[frame];
        }
        level = end;
    }

    /// <summary>A fade from or to silence leaves and reaches its ends gently, which the ear hears as smooth where a line ticks.
    /// </summary>
    public static float Eased(float fade) => fade * fade * (3 - 2 * fade);

    /// <summary>
    /// The level in a crossfade: the square root of the eased curve. The two pieces keep their powers adding up to one, as
    /// the eased curve of one and its mirror do, so the change has no dip in the middle.
    /// </summary>
    public static float EqualPower(float fade) => MathF.Sqrt(Eased(fade));
}
