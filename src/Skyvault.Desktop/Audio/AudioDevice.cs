using Microsoft.Xna.Framework.Audio;

namespace Skyvault.Desktop;

/// <summary>
/// Plays the sound library through a mixer of our own, streamed to the sound card. Every item is synthesised in the
/// background from the start, so that no piece of music waits to be made when it is asked for; a voice whose sound is not
/// ready yet begins in a later frame.
/// </summary>
public sealed class AudioDevice : IAudioDevice, IDisposable
{
    /// <summary>Two starts of an item closer than this would be heard as one, only louder.</summary>
    private const long RetriggerMilliseconds = 35;

    private readonly SoundLibrary library;
    private readonly Mixer mixer;
    private readonly SoundStream stream;
    private readonly Dictionary<string, AudioClip> clips = [];
    private readonly List<Voice> voices = [];

    private AudioDevice(SoundLibrary library, SoundStream stream, Mixer mixer)
    {
        this.library = library;
        this.stream = stream;
        this.mixer = mixer;
        // Effects and music one at a time each, so as to leave the other cores to the game as it starts.
        var effectQueue = new ConcurrentExclusiveSchedulerPair().ExclusiveScheduler;
        var musicQueue = new ConcurrentExclusiveSchedulerPair().ExclusiveScheduler;
        foreach (var recipe in library.Recipes.Values)
            clips[recipe.Id] = new AudioClip(recipe, recipe.IsMusic ? musicQueue : effectQueue);
    }

    /// <summary>Whether every item has been synthesised.</summary>
    public bool IsReady => clips.Values.All(clip => clip.Sound != null);

    /// <summary>How often the sound card ran dry since it was opened.</summary>
    public int Underruns => stream.Underruns;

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
        var mixer = new Mixer();
        return SoundStream.Open(mixer) is { } stream ? new AudioDevice(SoundLibrary.Load(), stream, mixer) : null;
    }

    public string? CategoryOf(string itemId) => library.Recipes.GetValueOrDefault(itemId)?.Category;

    /// <summary>A late entry starts the sound that far in; a loop is entered where it would be by then.</summary>
    public IVoice? Start(string itemId, float volume, float startTime)
    {
        if (!clips.TryGetValue(itemId, out var clip) || !MakeRoomFor(clip.Recipe))
            return null;
        clip.Hurry();
        var voice = new Voice(clip, mixer, volume, startTime);
        voices.Add(voice);
        voice.Update();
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
        stream.Dispose();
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
