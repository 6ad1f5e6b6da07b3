using Microsoft.Xna.Framework.Audio;

namespace Skyvault.Desktop;

/// <summary>One playback of a clip. Until the clip is ready it only remembers what it is told.</summary>
internal sealed class Voice(AudioClip clip, float volume) : IVoice
{
    private const float SemitonesPerOctave = 12;

    private readonly long createdAt = Environment.TickCount64;
    private SoundEffectInstance? instance;
    private bool isPaused;

    public SoundRecipe Recipe => clip.Recipe;
    public long AgeMilliseconds => Environment.TickCount64 - createdAt;
    public bool IsFinished { get; private set; }

    public void SetVolume(float newVolume)
    {
        volume = Math.Clamp(newVolume, 0, 1);
        instance?.Volume = volume;
    }

    public void SetPaused(bool paused)
    {
        isPaused = paused;
        if (paused && instance?.State == SoundState.Playing)
            instance.Pause();
        else if (!paused && instance?.State == SoundState.Paused)
            instance.Resume();
    }

    public void Stop()
    {
        IsFinished = true;
        instance?.Stop();
        instance?.Dispose();
        instance = null;
    }

    public void Update()
    {
        if (IsFinished || isPaused)
            return;
        if (instance == null)
            TryBegin();
        else if (instance.State == SoundState.Stopped)
            Stop();
    }

    private void TryBegin()
    {
        instance = clip.TryCreateInstance();
        if (instance == null)
            return;
        instance.IsLooped = Recipe.Loops;
        // Not the game's seeded generator: a battle must play out the same with and without sound.
        instance.Pitch = (2 * Random.Shared.NextSingle() - 1) * Recipe.PitchVariation / SemitonesPerOctave;
        SetVolume(volume);
        try
        {
            instance.Play();
        }
        catch (InstancePlayLimitException)
        {
            // In such a din one sound is not missed, but the rest of the game code that asked for it would be.
            Stop();
        }
    }
}
