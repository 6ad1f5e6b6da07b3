using Microsoft.Xna.Framework.Audio;

namespace Skyvault.Desktop;

/// <summary>
/// Plays the sound library through a mixer of our own, streamed to the sound card. Every effect is synthesised in the
/// background from the start, and every piece of music is made ready there, its levels worked out where none are written
/// down; music is then played as it goes, a block at a time. A voice whose sound is not ready yet begins in a later
/// frame, and the piece that it takes over from plays on until then.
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

    /// <summary>How long a fade at quitting may take at most, should the sound thread be held up.</summary>
    private const int QuitWaitMilliseconds = 300;

    /// <summary>Whether every effect has been synthesised, and every piece is ready to be played.</summary>
    public bool IsReady => clips.Values.All(clip => clip.IsReady);

    /// <summary>How often the sound card ran dry since it was opened.</summary>
    public int Underruns => stream.Underruns;

    /// <summary>Null on a machine without sound, or with its sound files damaged, where the game plays on in silence.</summary>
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
        SoundLibrary library;
        try
        {
            library = SoundLibrary.Load();
        }
        catch (InvalidDataException exception)
        {
            Log.Error($"The sounds cannot be read ({exception.Message}): playing in silence.");
            return null;
        }
        var mixer = new Mixer();
        return SoundStream.Open(mixer) is { } stream ? new AudioDevice(library, stream, mixer) : null;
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
        if (voice.Update(takesOver: IsAnyGivingWay()))
            HandOver(voice);
        return voice;
    }

    /// <summary>
    /// Once a frame: starts the voices whose sound has become ready, hands the music over to a piece that has begun, and
    /// lets go of the finished voices.
    /// </summary>
    public void Update()
    {
        var takesOver = IsAnyGivingWay();
        var waiting = false;
        foreach (var voice in voices)
        {
            if (voice.Update(takesOver))
                HandOver(voice);
            waiting |= voice.IsWaiting;
        }
        // A stop with nothing to take over is a stop.
        if (!waiting)
            LeaveAll(forAnother: false);
        voices.RemoveAll(static voice => voice.IsFinished && !voice.IsGivingWay);
    }

    /// <summary>
    /// Call before the game holds up its own threads, as a full collection does: the sound card is given enough to play
    /// on meanwhile.
    /// </summary>
    public void FillAhead() => stream.FillAhead();

    /// <summary>
    /// On quitting, before the window closes the sound card: fades everything out, briefly, and returns once the fade has
    /// been heard. Nothing is heard after it.
    /// </summary>
    public void FadeOut()
    {
        foreach (var voice in voices)
            voice.Stop();
        LeaveAll(forAnother: false);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!mixer.IsQuiet && clock.ElapsedMilliseconds < QuitWaitMilliseconds)
            Thread.Sleep(1);
        stream.Drain();
    }

    /// <summary>Fades out, if that has not been done, and closes the sound card.</summary>
    public void Dispose()
    {
        FadeOut();
        stream.Dispose();
        OpenAl.CloseDevice();
    }

    private void HandOver(Voice voice)
    {
        if (voice.Recipe.IsMusic)
            LeaveAll(forAnother: true);
    }

    private void LeaveAll(bool forAnother)
    {
        foreach (var voice in voices)
        {
            if (voice.IsGivingWay)
                voice.Leave(forAnother);
        }
    }

    private bool IsAnyGivingWay()
    {
        foreach (var voice in voices)
        {
            if (voice.IsGivingWay)
                return true;
        }
        return false;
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
