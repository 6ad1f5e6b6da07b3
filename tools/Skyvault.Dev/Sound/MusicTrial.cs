namespace Skyvault.Dev;

/// <summary>
/// Plays a piece through the game's mixer as the game does: from silence, paused and resumed, crossfading into another
/// piece, and stopped. Each event's step is measured on what the event changed: the mix with it less the mix without it.
/// </summary>
/// <param name="piece">What the first piece's voice plays, made anew for each mix.</param>
public sealed class MusicTrial(Func<SoundSource> piece, Func<SoundSource> next)
{
    public const float Seconds = 4;

    /// <summary>Finished samples, looped.</summary>
    public MusicTrial(Pcm piece, Pcm next)
        : this(() => MixerVoice.SourceOf(AnyPiece, piece), () => MixerVoice.SourceOf(AnyPiece, next))
    {
    }

    /// <summary>Two pieces played as they go, as the game plays them.</summary>
    public MusicTrial(Score piece, Score next)
        : this(() => Played(piece), () => Played(next))
    {
    }

    private static readonly Event[] Events =
    [
        new("start", 0, stage => stage.First = Voice(stage.Piece)),
        new("pause", 1, stage => stage.First!.SetPaused(true)),
        new("resume", 1.5f, stage => stage.First!.SetPaused(false)),
        new("change", 2, stage =>
        {
            stage.First!.GiveWay();
            stage.Second = Voice(stage.Next, takesOver: true);
        }),
        new("stop", 3.5f, stage => stage.Second!.Stop()),
    ];

    /// <summary>Where an event's fade ends in the mix, there must be no step either.</summary>
    private static readonly string[] FadingOut = ["pause", "stop"];

    public static IEnumerable<string> EventNames => Events.Select(e => e.Name);

    /// <summary>The largest step of each event, from -1 to 1.</summary>
    public Dictionary<string, float> StepOfEach()
    {
        var steps = new Dictionary<string, float>();
        var whole = Render(Events.Length, Seconds);
        foreach (var (index, e) in Events.Index())
        {
            var at = AppliedFrame(e);
            var reach = Pcm.FramesIn(e.Seconds + MixerVoice.MusicFadeSeconds) + 2 * Mixer.BlockFrames;
            var seconds = reach / (float)Pcm.SampleRate;
            var change = Steps.Difference(Render(index + 1, seconds), Render(index, seconds));
            // The mixer's limiter holds back one block, and the event shows after it.
            var step = Steps.At(change, at, Mixer.BlockFrames + Steps.EdgeFrames);
            if (FadingOut.Contains(e.Name))
            {
                var silentFrom = at + Mixer.BlockFrames + Pcm.FramesIn(MixerVoice.MusicFadeSeconds);
                step = MathF.Max(step, Steps.At(whole, silentFrom - Steps.EdgeFrames, 2 * Steps.EdgeFrames));
            }
            steps[e.Name] = step;
        }
        return steps;
    }

    /// <summary>The longest silence in the half-second after the change, in seconds: none, with a crossfade.</summary>
    public float SilenceInChange()
    {
        var mix = Render(Events.Length, Seconds);
        var change = AppliedFrame(Events.Single(e => e.Name == "change"));
        var longest = 0;
        var run = 0;
        for (var frame = change; frame < change + Pcm.FramesIn(0.5f); frame++)
        {
            var silent = MathF.Max(MathF.Abs(mix[2 * frame]), MathF.Abs(mix[2 * frame + 1])) <= Steps.Silence;
            run = silent ? run + 1 : 0;
            longest = Math.Max(longest, run);
        }
        return (float)longest / Pcm.SampleRate;
    }

    public float[] Render() => Render(Events.Length, Seconds);

    /// <summary>The game's thread reaches the mixer between blocks.</summary>
    private static int AppliedFrame(Event e) =>
        (Pcm.FramesIn(e.Seconds) + Mixer.BlockFrames - 1) / Mixer.BlockFrames * Mixer.BlockFrames;

    private static ScorePlayer Played(Score score) =>
        ScorePlayer.At(score, score.Recipe.Levels ?? Synthesiser.LevelsOf(score), 0);

    /// <summary>Any looping piece of music: the game chooses how to play one by no more than that.</summary>
    private static readonly SoundRecipe AnyPiece = new("piece", SoundRecipe.MusicCategory, []) { LoopSeconds = 1 };

    private static MixerVoice Voice(Func<SoundSource> source, bool takesOver = false) =>
        MixerVoice.Of(AnyPiece, source(), volume: 1, takesOver: takesOver);

    /// <summary>The mix with only the first <paramref name="happened"/> events.</summary>
    private float[] Render(int happened, float seconds)
    {
        var stage = new Stage(piece, next);
        var mixer = new Mixer();
        var frames = Pcm.FramesIn(seconds);
        var output = new float[2 * frames];
        var pending = new Queue<Event>(Events.Take(happened));
        for (var frame = 0; frame < frames; frame += Mixer.BlockFrames)
        {
            while (pending.TryPeek(out var e) && Pcm.FramesIn(e.Seconds) <= frame)
            {
                pending.Dequeue().Act(stage);
                if (stage.TakeNew() is { } voice)
                    mixer.Add(voice);
            }
            var block = mixer.Next();
            block[..Math.Min(block.Length, output.Length - 2 * frame)].CopyTo(output.AsSpan(2 * frame));
        }
        return output;
    }

    private sealed record Event(string Name, float Seconds, Action<Stage> Act);

    private sealed class Stage(Func<SoundSource> piece, Func<SoundSource> next)
    {
        private MixerVoice? added;

        public Func<SoundSource> Piece => piece;
        public Func<SoundSource> Next => next;

        public MixerVoice? First
        {
            get;
            set => added = field = value;
        }

        public MixerVoice? Second
        {
            get;
            set => added = field = value;
        }

        public MixerVoice? TakeNew()
        {
            var voice = added;
            added = null;
            return voice;
        }
    }
}
