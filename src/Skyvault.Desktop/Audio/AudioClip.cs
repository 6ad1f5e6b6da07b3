namespace Skyvault.Desktop;

/// <summary>
/// A recipe synthesised on another thread, since that would hold up a frame. An effect is kept once it is made; a piece of
/// music, some 4 MB, only while it is played, and is made again when it is asked for once more.
/// </summary>
internal sealed class AudioClip
{
    private readonly TaskScheduler scheduler;
    private Lazy<Pcm> sound;

    /// <summary>An effect waits its turn on the scheduler, which makes one sound at a time; music, until asked for.</summary>
    public AudioClip(SoundRecipe recipe, TaskScheduler scheduler)
    {
        Recipe = recipe;
        this.scheduler = scheduler;
        sound = Maker();
        if (!recipe.IsMusic)
            new TaskFactory(scheduler).StartNew(() => sound.Value);
    }

    public SoundRecipe Recipe { get; }

    /// <summary>Null until the sound is ready.</summary>
    public Pcm? Sound => sound is { IsValueCreated: true } made ? made.Value : null;

    /// <summary>Asked for: music is made in its turn, an effect not yet made at once. Either is made only once.</summary>
    public void Hurry()
    {
        var wanted = sound;
        if (wanted.IsValueCreated)
            return;
        if (Recipe.IsMusic)
            new TaskFactory(scheduler).StartNew(() => wanted.Value);
        else
            Task.Run(() => wanted.Value);
    }

    /// <summary>Lets go of a piece that nothing plays; a mixer still fading it out keeps its own hold of the samples.</summary>
    public void Forget()
    {
        if (Recipe.IsMusic && sound.IsValueCreated)
            sound = Maker();
    }

    private Lazy<Pcm> Maker() => new(() => Synthesiser.Render(Recipe));
}
