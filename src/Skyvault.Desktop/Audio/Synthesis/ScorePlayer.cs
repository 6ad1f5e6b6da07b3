namespace Skyvault.Desktop;

/// <summary>
/// Plays a score a part at a time, holding no more than its sounding notes: each note from where it starts, the hall after
/// them, and for music the limiter and the level that make it as loud as every other piece. A loop goes round for ever, the
/// notes that ring past its end sounding on over its start.
/// </summary>
public sealed class ScorePlayer : SoundSource
{
    /// <summary>The most samples that one part may have.</summary>
    public const int PartFrames = Mixer.BlockFrames;

    private readonly Score score;
    private readonly MusicLevels? levels;
    private readonly Reverb[] halls;
    private readonly float[][] channels;
    private readonly float[] mono = new float[PartFrames];
    private readonly List<Sounding> sounding = [];
    private readonly Stack<NotePlayer> spare = [];
    private int position;
    private int next;

    /// <param name="levels">How music is limited and scaled; none, for the sound as its notes and hall add up.</param>
    private ScorePlayer(Score score, MusicLevels? levels, int position)
    {
        this.score = score;
        this.levels = levels;
        this.position = position;
        next = score.FirstFrom(position);
        halls = [.. Enumerable.Range(0, score.Channels).Select(channel => new Reverb(channel))];
        channels = [.. Enumerable.Range(0, score.Channels).Select(_ => new float[PartFrames])];
    }

    public override int Channels => score.Channels;

    /// <summary>
    /// A player that starts the given number of samples in, a loop's start included, sounding there as it does when it comes
    /// round: what rings into that sample is played first, unheard. Takes a few milliseconds, so not on the sound's thread.
    /// </summary>
    public static ScorePlayer At(Score score, MusicLevels? levels, int frame)
    {
        if (!score.Recipe.Loops)
            return new ScorePlayer(score, levels, Math.Clamp(frame, 0, score.Frames));
        var before = score.Recipe.Reverb > 0 ? score.Longest + Pcm.FramesIn(Reverb.SettleSeconds) : score.Longest;
        var player = new ScorePlayer(score, levels, Wrap(frame - before, score.Frames));
        player.Skip(before);
        return player;
    }

    /// <summary>Writes the next samples; for a sound that does not loop, silence once it is over.</summary>
    public override int Read(Span<float> left, Span<float> right)
    {
        var count = Math.Min(left.Length, right.Length);
        for (var done = 0; done < count;)
        {
            var part = Play(count - done);
            channels[0].AsSpan(0, part).CopyTo(left[done..]);
            channels[^1].AsSpan(0, part).CopyTo(right[done..]);
            done += part;
        }
        return count;
    }

    /// <summary>Plays on unheard, so that the notes and the hall are where they would be.</summary>
    public override void Skip(int frames)
    {
        for (var done = 0; done < frames;)
            done += Play(frames - done);
    }

    /// <summary>Plays the next frames a part at a time, handing each part's two sides to <paramref name="take"/>.</summary>
    public void Play(int frames, PartTaker take)
    {
        for (var done = 0; done < frames;)
        {
            var part = Play(frames - done);
            take(channels[0].AsSpan(0, part), channels[^1].AsSpan(0, part), done);
            done += part;
        }
    }

    /// <summary>Makes as much of the next frames as one part may hold, and says how many that was.</summary>
    private int Play(int wanted)
    {
        var part = Math.Min(wanted, PartFrames);
        if (score.Recipe.Loops)
            part = Math.Min(part, score.Frames - position);
        MakePart(part);
        return part;
    }

    /// <summary>Makes the next part, which does not cross the end of a loop, in the channels' first samples.</summary>
    private void MakePart(int frames)
    {
        foreach (var channel in channels)
            channel.AsSpan(0, frames).Clear();
        StartNotes(frames);
        for (var index = sounding.Count - 1; index >= 0; index--)
        {
            var (player, delay, left, right) = sounding[index];
            var samples = mono.AsSpan(delay, frames - delay);
            samples.Clear();
            player.AddTo(samples);
            Add(samples, channels[0].AsSpan(delay), left);
            if (channels.Length == 2)
                Add(samples, channels[1].AsSpan(delay), right);
            if (player.IsFinished)
            {
                spare.Push(player);
                sounding[index] = sounding[^1];
                sounding.RemoveAt(sounding.Count - 1);
            }
            else
            {
                sounding[index] = sounding[index] with { Delay = 0 };
            }
        }
        if (score.Recipe.Reverb > 0)
        {
            for (var index = 0; index < channels.Length; index++)
                halls[index].Apply(channels[index].AsSpan(0, frames), score.Recipe.Reverb);
        }
        if (levels is var (drive, gain))
        {
            foreach (var channel in channels)
            {
                foreach (ref var sample in channel.AsSpan(0, frames))
                    sample = gain * MathF.Tanh(sample * drive);
            }
        }
        position += frames;
        if (score.Recipe.Loops && position == score.Frames)
            (position, next) = (0, 0);
    }

    private void StartNotes(int frames)
    {
        var notes = score.Notes;
        while (next < notes.Length && notes[next].Start < position + frames)
        {
            var note = notes[next++];
            var player = spare.TryPop(out var used) ? used : new NotePlayer(score.MostLayers);
            player.Start(note.Instrument, note.Pitch, note.Length);
            sounding.Add(new Sounding(player, Math.Max(0, note.Start - position), note.Left, note.Right));
        }
    }

    private static void Add(ReadOnlySpan<float> samples, Span<float> channel, float gain)
    {
        for (var index = 0; index < samples.Length; index++)
            channel[index] += samples[index] * gain;
    }

    private static int Wrap(int frame, int frames) => (frame % frames + frames) % frames;

    /// <param name="Delay">How far into the part being made the note starts.</param>
    private readonly record struct Sounding(NotePlayer Player, int Delay, float Left, float Right);
}

/// <param name="done">How many frames came before the part.</param>
public delegate void PartTaker(ReadOnlySpan<float> left, ReadOnlySpan<float> right, int done);

/// <summary>How a piece of music is limited, and scaled to the loudness of every piece: worked out once from the whole.</summary>
public readonly record struct MusicLevels(float Drive, float Gain);
