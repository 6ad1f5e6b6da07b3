namespace Skyvault.Desktop;

/// <summary>One playback of a clip. Until the clip is ready it only remembers what it is told.</summary>
internal sealed class Voice(AudioClip clip, Mixer mixer, float volume, float startTime) : IVoice
{
    private const float SemitonesPerOctave = 12;

    private readonly long createdAt = Environment.TickCount64;
    private MixerVoice? playing;
    private bool isPaused;

    public SoundRecipe Recipe => clip.Recipe;
    public long AgeMilliseconds => Environment.TickCount64 - createdAt;
    public bool IsFinished { get; private set; }

    public void SetVolume(float newVolume)
    {
        volume = Math.Clamp(newVolume, 0, 1);
        playing?.SetVolume(volume);
    }

    public void SetPaused(bool paused)
    {
        isPaused = paused;
        playing?.SetPaused(paused);
    }

    public void Stop()
    {
        IsFinished = true;
        playing?.Stop();
    }

    public void Update()
    {
        if (IsFinished)
            return;
        if (playing == null)
            TryBegin();
        else if (playing.IsFinished)
            IsFinished = true;
    }

    private void TryBegin()
    {
        if (isPaused || clip.Sound is not { } sound)
            return;
        // Not the game's seeded generator: a battle must play out the same with and without sound.
        var pitch = (2 * Random.Shared.NextSingle() - 1) * Recipe.PitchVariation / SemitonesPerOctave;
        playing = MixerVoice.Of(Recipe, sound, volume, startTime, pitch);
        mixer.Add(playing);
    }
}
