namespace Skyvault.Desktop;

/// <summary>
/// A recipe made ready on another thread, since that would hold up a frame. An effect is synthesised once and kept; a piece
/// of music is played as it goes, from its score and the levels worked out for it once, and holds only its sounding notes.
/// </summary>
internal sealed class AudioClip
{
    private readonly Lazy<Pcm>? effect;
    private readonly Lazy<(Score Score, MusicLevels Levels)>? music;
    private volatile bool hasFailed;

    /// <summary>Waits its turn on the scheduler, which makes one sound at a time.</summary>
    public AudioClip(SoundRecipe recipe, TaskScheduler scheduler)
    {
        Recipe = recipe;
        if (recipe.IsMusic)
        {
            music = new(() =>
            {
                var score = new Score(recipe);
                return (score, recipe.Levels ?? Synthesiser.LevelsOf(score));
            });
        }
        else
            effect = new(() => Synthesiser.Render(recipe));
        new TaskFactory(scheduler).StartNew(Make);
    }

    public SoundRecipe Recipe { get; }

    /// <summary>An effect's sound; null until it is ready, and for music.</summary>
    public Pcm? Sound => effect is { IsValueCreated: true } made ? made.Value : null;

    /// <summary>Made, or failed to be made, which was logged.</summary>
    public bool IsReady => hasFailed || (effect?.IsValueCreated ?? music!.IsValueCreated);

    /// <summary>A sound that cannot be made is never heard, and nothing waits for it.</summary>
    public bool HasFailed => hasFailed;

    /// <summary>Asked for before its turn: made at once, and still only once.</summary>
    public void Hurry()
    {
        if (!IsReady)
            Task.Run(Make);
    }

    /// <summary>The piece from the given time on, made ready for the mixer on another thread.</summary>
    public Task<ScorePlayer> Prepare(float startTime) =>
        Task.Run(() =>
        {
            var (score, levels) = music!.Value;
            return ScorePlayer.At(score, levels, Pcm.FramesIn(startTime));
        });

    private void Make()
    {
        try
        {
            if (effect != null)
                _ = effect.Value;
            else
                _ = music!.Value;
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            if (!hasFailed)
                Log.Warning($"The sound {Recipe.Id} cannot be made: {exception.GetBaseException().Message}");
            hasFailed = true;
        }
    }
}
