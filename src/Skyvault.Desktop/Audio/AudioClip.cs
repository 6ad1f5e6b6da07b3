namespace Skyvault.Desktop;

/// <summary>A recipe synthesised on another thread, since that would hold up a frame.</summary>
internal sealed class AudioClip
{
    private readonly Lazy<Pcm> sound;

    /// <summary>Waits its turn on the scheduler, which makes one sound at a time.</summary>
    public AudioClip(SoundRecipe recipe, TaskScheduler scheduler)
    {
        Recipe = recipe;
        sound = new Lazy<Pcm>(() => Synthesiser.Render(recipe));
        new TaskFactory(scheduler).StartNew(() => sound.Value);
    }

    public SoundRecipe Recipe { get; }

    /// <summary>Null until the sound is ready.</summary>
    public Pcm? Sound => sound.IsValueCreated ? sound.Value : null;

    /// <summary>Asked for before its turn: made at once on a thread of its own. Made only once either way.</summary>
    public void Hurry()
    {
        if (!sound.IsValueCreated)
            Task.Run(() => sound.Value);
    }
}
