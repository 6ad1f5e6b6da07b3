using Microsoft.Xna.Framework.Audio;

namespace Skyvault.Desktop;

/// <summary>
/// Plays the sound library through MonoGame. Effects are synthesised in the background from the start, and each piece of
/// music when it is first asked for; a voice whose sound is not ready yet begins in a later frame.
/// </summary>
public sealed class AudioDevice : IAudioDevice, IDisposable
{
    /// <summary>Two starts of an item closer than this would be heard as one, only louder.</summary>
    private const long RetriggerMilliseconds = 35;

    /// <summary>A round's worth, at some 5 MB each: the lobby, the search, a battlefield, the boss and the result.</summary>
    private const int PiecesKept = 5;

    private readonly SoundLibrary library;
    private readonly Dictionary<(string ItemId, float StartTime), AudioClip> clips = [];
    private readonly List<(string ItemId, float StartTime)> musicByLastUse = [];
    private readonly List<Voice> voices = [];

    // One at a time: a piece of music takes several times its own size while it is being made.
    private readonly TaskScheduler lateQueue = new ConcurrentExclusiveSchedulerPair().ExclusiveScheduler;

    private AudioDevice(SoundLibrary library)
    {
        this.library = library;
        // One at a time, so as to leave the other cores to the game as it starts.
        var queue = new ConcurrentExclusiveSchedulerPair().ExclusiveScheduler;
        foreach (var recipe in library.Recipes.Values.Where(recipe => !recipe.IsMusic))
            clips[(recipe.Id, 0)] = new AudioClip(recipe, 0, queue);
    }

    /// <summary>Null on a machine without sound, where the game plays on in silence.</summary>
    public static AudioDevice? Open()
    {
        try
        {
            SoundEffect.Initialize();
        }
        catch (NoAudioHardwareException)
        {
            Log.Info("There is no audio device: playing in silence.");
            return null;
        }
        return new AudioDevice(SoundLibrary.Load());
    }

    public string? CategoryOf(string itemId) => library.Recipes.GetValueOrDefault(itemId)?.Category;

    public IVoice? Start(string itemId, float volume, float startTime)
    {
        if (!library.Recipes.TryGetValue(itemId, out var recipe) || !MakeRoomFor(recipe))
            return null;
        // MonoGame cannot seek, so a late entry is a clip of its own.
        if (!clips.TryGetValue((itemId, startTime), out var clip))
            clips[(itemId, startTime)] = clip = new AudioClip(recipe, startTime, lateQueue);
        var voice = new Voice(clip, volume);
        voices.Add(voice);
        voice.Update();
        if (recipe.IsMusic)
            KeepRecentMusic((itemId, startTime));
        return voice;
    }

    /// <summary>Once a frame: starts the voices whose sound has become ready and lets go of the finished ones.</summary>
    public void Update()
    {
        foreach (var voice in voices)
            voice.Update();
        voices.RemoveAll(static voice => voice.IsFinished);
    }

    public void Dispose()
    {
        voices.ForEach(voice => voice.Stop());
        foreach (var clip in clips.Values)
            clip.Dispose();
    }

    private void KeepRecentMusic((string ItemId, float StartTime) latest)
    {
        musicByLastUse.Remove(latest);
        musicByLastUse.Add(latest);
        if (musicByLastUse.Count <= PiecesKept)
            return;
        // One piece plays at a time, so the stalest has long been stopped.
        clips.Remove(musicByLastUse[0], out var stalest);
        musicByLastUse.RemoveAt(0);
        stalest?.Dispose();
    }

    /// <summary>At its limit an effect gives up its oldest voice, which has mostly died away; a loop keeps its own.</summary>
    private bool MakeRoomFor(SoundRecipe recipe)
    {
        Voice? oldest = null;
        var count = 0;
        foreach (var voice in voices)
        {
            if (voice.IsFinished || voice.Recipe.Id != recipe.Id)
                continue;
            if (voice.AgeMilliseconds < RetriggerMilliseconds)
                return false;
            oldest ??= voice;
            count++;
        }
        if (count < recipe.MaxVoices)
            return true;
        if (recipe.Loops)
            return false;
        oldest?.Stop();
        return true;
    }
}
