/*
 * Carries one requested playback from its delay to a voice on the device. Update counts the delay
 * down, starts the voice and moves the pause fade, while Apply hands the resulting volume and
 * pause state to the voice. Stop is final, as nothing clears isStopped.
 */
namespace Skyvault.Engine;

/// <summary>An audio item that was asked to play.</summary>
public sealed class PlayingSound
{
    private readonly float volume;
    private readonly float startTime;
    private IVoice? voice;
    private float? delay;
    private float fade = 1;
    private float fadeTime;
    private bool isPaused;
    private bool isStopped;

    internal PlayingSound(string itemId, string category, float volume, float delay, float startTime)
    {
        ItemId = itemId;
        Category = category;
        this.volume = volume;
        this.delay = delay;
        this.startTime = startTime;
        Update(0);
    }

    public string ItemId { get; }
    public string Category { get; }
    public bool IsPlaying => !isStopped && (delay != null || voice is { IsFinished: false });

    private float Gain => volume * fade * Audio.GetCategoryVolume(Category);

    public void Stop()
    {
        isStopped = true;
        voice?.Stop();
        voice = null;
    }

    internal void SetPaused(bool paused, float fadeSeconds)
    {
        isPaused = paused;
        fadeTime = fadeSeconds;
        Update(0);
    }

    internal void Apply()
    {
        voice?.SetVolume(Gain);
        // The voice pauses only once the fade has reached 0, so a fade-out is heard to its end.
        voice?.SetPaused(fade == 0 || Audio.IsSuspended);
    }

    internal void Update(float elapsed)
    {
        // A null delay stays null when reduced and compares as false, so the voice is started only
        // once.
        if (!isStopped && (delay -= elapsed) <= 0)
        {
            delay = null;
            voice = App.Platform.Audio?.Start(ItemId, Gain, startTime);
        }
        var goal = isPaused ? 0 : 1;
        if (fade == goal)
            return;
        // With a fadeTime of 2 and 0.5 elapsed, pausing takes fade from 1 to 0.75.
        fade = fadeTime <= 0 ? goal : Math.Clamp(fade + (isPaused ? -elapsed : elapsed) / fadeTime, 0, 1);
        Apply();
    }
}
