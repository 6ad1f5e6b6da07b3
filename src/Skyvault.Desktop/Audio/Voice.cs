namespace Skyvault.Desktop;

/// <summary>One playback of a clip. Until the clip is ready it only remembers what it is told.</summary>
internal sealed class Voice(AudioClip clip, Mixer mixer, float volume, float startTime) : IVoice
{
    private const float SemitonesPerOctave = 12;

    private readonly long createdAt = Environment.TickCount64;
    private readonly Task<ScorePlayer>? preparing = clip.Recipe.IsMusic ? clip.Prepare(startTime) : null;
    private MixerVoice? playing;
    private bool isPaused;

    public SoundRecipe Recipe => clip.Recipe;
    public long AgeMilliseconds => Environment.TickCount64 - createdAt;
    public bool IsFinished { get; private set; }

    /// <summary>Music that was stopped but is still heard, until the piece that takes its place is ready to take over.</summary>
    public bool IsGivingWay { get; private set; }

    /// <summary>Music that was asked for and is waiting for its sound to be made.</summary>
    public bool IsWaiting => Recipe.IsMusic && !IsFinished && !isPaused && playing == null;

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
        if (Recipe.IsMusic && playing != null)
            IsGivingWay = true;
        else
            playing?.Stop();
    }

    /// <summary>Fades out now: over the crossfade when another piece takes over, or else as at any stop.</summary>
    public void Leave(bool forAnother)
    {
        IsGivingWay = false;
        if (forAnother)
            playing?.GiveWay();
        else
            playing?.Stop();
    }

    /// <summary>True when the voice began to sound just now.</summary>
    /// <param name="takesOver">Whether a piece of music fades in over the crossfade, as another fades out.</param>
    public bool Update(bool takesOver)
    {
        if (IsFinished)
            return false;
        if (playing == null)
            return TryBegin(takesOver);
        if (playing.IsFinished)
            IsFinished = true;
        return false;
    }

    private bool TryBegin(bool takesOver)
    {
        if (isPaused)
            return false;
        if (preparing != null)
        {
            if (preparing.IsFaulted)
            {
                IsFinished = true;
                Log.Warning($"The music {Recipe.Id} cannot be played: {preparing.Exception.GetBaseException().Message}");
            }
            if (!preparing.IsCompletedSuccessfully)
                return false;
            playing = MixerVoice.Of(Recipe, preparing.Result, volume, takesOver);
        }
        else
        {
            IsFinished = clip.HasFailed;
            if (clip.Sound is not { } sound)
                return false;
            // Not the game's seeded generator: a battle must play out the same with and without sound.
            var pitch = (2 * Random.Shared.NextSingle() - 1) * Recipe.PitchVariation / SemitonesPerOctave;
            playing = MixerVoice.Of(Recipe, sound, volume, startTime, pitch, takesOver);
        }
        mixer.Add(playing);
        return true;
    }
}
