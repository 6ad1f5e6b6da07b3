/*
 * Keeps the list of sounds asked to play and steers them through the platform's audio device. Play
 * adds a PlayingSound to the list; Update, run once per ticked frame, drops those that have ended
 * and moves the delays and fades of the rest on. Music is an ordinary entry of that list with one
 * extra reference. Category volumes and suspension are stored here first and then pushed to the
 * listed sounds, which read them back.
 */
namespace Skyvault.Engine;

/// <summary>Plays named audio items in volume categories, and one piece of music at a time.</summary>
public static class Audio
{
    private static readonly Dictionary<string, float> categoryVolumes = [];
    private static readonly List<PlayingSound> playing = [];
    private static PlayingSound? music;

    /// <summary>The item id of the music that is playing or paused.</summary>
    public static string? CurrentMusic => music?.ItemId;

    internal static bool IsSuspended { get; private set; }

    /// <summary>
    /// A category that was never set plays at full volume, 1.
    /// </summary>
    public static float GetCategoryVolume(string category) => categoryVolumes.GetValueOrDefault(category, 1);

    public static void SetCategoryVolume(string category, float volume)
    {
        categoryVolumes[category] = Math.Clamp(volume, 0, 1);
        ApplyAll();
    }

    public static PlayingSound? Play(string itemId, float volume = 1, float delay = 0, float startTime = 0)
    {
        if (App.Platform.Audio is not { } device)
            return null;
        if (device.CategoryOf(itemId) is not { } category)
        {
            Log.Error($"There is no audio item '{itemId}'.");
            return null;
        }
        // The constructor already starts a sound that has no delay. If the device gives no voice,
        // the caller still gets an object, and the next Update drops it.
        var sound = new PlayingSound(itemId, category, volume, delay, startTime);
        playing.Add(sound);
        return sound;
    }

    public static PlayingSound? PlayMusic(string itemId, float volume = 1, float delay = 0, float startTime = 0)
    {
        StopMusic();
        return music = Play(itemId, volume, delay, startTime);
    }

    public static void StopMusic()
    {
        music?.Stop();
        music = null;
    }

    public static void PauseMusic(float fadeSeconds = 0) => music?.SetPaused(true, fadeSeconds);

    public static void ResumeMusic(float fadeSeconds = 0) => music?.SetPaused(false, fadeSeconds);

    /// <summary>Stops every playback of an item and tells whether there was one.</summary>
    public static bool Stop(string itemId)
    {
        var wasPlaying = false;
        foreach (var sound in playing)
        {
            if (sound.ItemId != itemId || !sound.IsPlaying)
                continue;
            // The stopped sound stays listed until Update, because removing it here would break
            // the loop over the list.
            sound.Stop();
            wasPlaying = true;
        }
        return wasPlaying;
    }

    internal static void Update()
    {
        playing.RemoveAll(static sound => !sound.IsPlaying);
        // Real time keeps delays and fades running while Time.Scale is 0.
        foreach (var sound in playing)
            sound.Update(Time.RealDelta);
    }

    internal static void SetSuspended(bool suspended)
    {
        IsSuspended = suspended;
        ApplyAll();
    }

    internal static void Reset()
    {
        playing.ForEach(sound => sound.Stop());
        playing.Clear();
        categoryVolumes.Clear();
        music = null;
        IsSuspended = false;
    }

    private static void ApplyAll() => playing.ForEach(sound => sound.Apply());
}
