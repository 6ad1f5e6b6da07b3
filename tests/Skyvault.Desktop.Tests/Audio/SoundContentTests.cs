using Skyvault.Dev;
using Skyvault.Game;

namespace Skyvault.Desktop.Tests;

public sealed class SoundContentTests
{
    private static readonly IReadOnlyDictionary<string, SoundRecipe> Recipes = SoundLibrary.Load().Recipes;

    public static TheoryData<string> Items => [.. Recipes.Keys];

    public static TheoryData<string> Pieces => [.. Recipes.Values.Where(recipe => recipe.IsMusic).Select(recipe => recipe.Id)];

    [Fact]
    public void TheItemsAreTheGamesSoundsInTheCategoriesThatItsSettingsControl()
    {
        string[] effectCategories = ["FX", "FX_CARD", "FX_INGAME"];

        Assert.Equal(NamesOf<SoundBGM>(), IdsWhere(recipe => recipe.Category == "BGM"));
        Assert.Equal(NamesOf<SoundFX>(), IdsWhere(recipe => effectCategories.Contains(recipe.Category)));
        Assert.Equal(IdsWhere(recipe => recipe.Id.EndsWith("_loop")), IdsWhere(recipe => recipe.Loops));
    }

    [Theory]
    [MemberData(nameof(Items))]
    public void AnItemIsAudibleAndNeitherClipsNorClicks(string id)
    {
        var pcm = Synthesiser.Render(Recipes[id]);

        foreach (var channel in Enumerable.Range(0, pcm.Channels))
        {
            float[] samples = [.. pcm.Samples.Where((_, i) => i % pcm.Channels == channel).Select(sample => sample / 32768f)];
            Assert.InRange(samples.Max(MathF.Abs), 0.05f, 0.9f);
            Assert.InRange(MathF.Sqrt(samples.Average(sample => sample * sample)), 0.01f, 0.2f);
            Assert.InRange(samples.Average(), -0.005f, 0.005f);
            if (Recipes[id].Loops)
                AssertSeamless(samples);
            else
                Assert.All([samples[0], samples[^1]], edge => Assert.InRange(edge, -0.01f, 0.01f));
        }
        if (Recipes[id].IsMusic)
        {
            AssertRisesFromSilence(Recipes[id], pcm);
            // Within 1 LU of each other, so that no change of music is a change of level.
            Assert.InRange(Loudness.Of(pcm), Synthesiser.MusicLoudness - 0.5, Synthesiser.MusicLoudness + 0.5);
        }
    }

    /// <summary>A piece starts at once with the levels written down for it, which must still be those of its score.</summary>
    [Theory]
    [MemberData(nameof(Pieces))]
    public void APiecesLevelsAreThoseOfItsScore(string id)
    {
        var measured = Synthesiser.LevelsOf(new Score(Recipes[id]));

        var stored = Assert.NotNull(Recipes[id].Levels);
        var (drive, gain) = (Steps.Decibels(stored.Drive / measured.Drive), Steps.Decibels(stored.Gain / measured.Gain));
        Assert.True(
            MathF.Abs(drive) < 0.1f && MathF.Abs(gain) < 0.1f,
            $"{id} is written down {drive:+0.00;-0.00} dB off in its drive and {gain:+0.00;-0.00} dB in its gain: "
            + $"`./dev sound --levels` writes its levels again.");
    }

    /// <summary>
    /// Music starts while a scene does, beside the scene's first pictures and the piece that it takes over from: playing the
    /// longest piece holds its sounding notes and its hall, and nothing of the length of the piece. Once round, the sound's
    /// thread plays it on without making garbage.
    /// </summary>
    [Fact]
    public void PlayingAPieceHoldsOnlyWhatSoundsNow()
    {
        var longest = Recipes.Values.Where(recipe => recipe.IsMusic).MaxBy(recipe => recipe.LoopSeconds)!;
        var score = new Score(longest);
        var (left, right) = (new float[Mixer.BlockFrames], new float[Mixer.BlockFrames]);
        Play(ScorePlayer.At(score, longest.Levels!.Value, 0));

        var before = GC.GetAllocatedBytesForCurrentThread();
        var player = ScorePlayer.At(score, longest.Levels!.Value, Pcm.FramesIn(5));
        Play(player);
        var first = GC.GetAllocatedBytesForCurrentThread() - before;
        Play(player);
        var second = GC.GetAllocatedBytesForCurrentThread() - before - first;

        Assert.InRange(first, 0, 128 << 10);
        Assert.Equal(0, second);

        void Play(ScorePlayer player)
        {
            for (var done = 0; done < score.Frames; done += left.Length)
                player.Read(left, right);
        }
    }

    /// <summary>
    /// A piece is played in parts of whatever size the mixer asks for, and entered wherever the game's clock says: it must
    /// sound the same however it is cut up, and entered anywhere as it does when it comes round there.
    /// </summary>
    [Fact]
    public void APieceSoundsTheSameHoweverItIsCutUpAndWhereverItIsEntered()
    {
        var score = new Score(Recipes["sv_bgm_ingame_frozen_loop"]);
        var levels = Synthesiser.LevelsOf(score);
        var entry = score.Frames - Pcm.SampleRate;
        var seconds = 3 * Pcm.SampleRate;

        var round = Read(ScorePlayer.At(score, levels, 0), [Mixer.BlockFrames], score.Frames + entry + seconds);
        var cutUp = Read(ScorePlayer.At(score, levels, 0), [1, 7, 300, 1000, 64, 255], score.Frames + entry + seconds);
        var entered = Read(ScorePlayer.At(score, levels, entry), [Mixer.BlockFrames], seconds);

        // Equal but for the order in which the notes are added up.
        Assert.InRange(round.Zip(cutUp, (a, b) => MathF.Abs(a - b)).Max(), 0, 1e-6f);
        var comeRound = round[(2 * (score.Frames + entry))..];
        Assert.InRange(comeRound.Zip(entered, (a, b) => MathF.Abs(a - b)).Max(), 0, 1e-4f);
        Assert.InRange(comeRound.Max(MathF.Abs), 0.05f, 1);
    }

    /// <summary>Interleaved stereo, read in parts of the given sizes in turn.</summary>
    private static float[] Read(ScorePlayer player, int[] parts, int frames)
    {
        var stereo = new float[2 * frames];
        var (left, right) = (new float[parts.Max()], new float[parts.Max()]);
        for (var (done, turn) = (0, 0); done < frames; turn++)
        {
            var part = Math.Min(parts[turn % parts.Length], frames - done);
            player.Read(left.AsSpan(0, part), right.AsSpan(0, part));
            for (var frame = 0; frame < part; frame++)
                (stereo[2 * (done + frame)], stereo[2 * (done + frame) + 1]) = (left[frame], right[frame]);
            done += part;
        }
        return stereo;
    }

    /// <summary>A loop's first sample holds the tail of its last notes, so the game must fade it in lest it click.</summary>
    private static void AssertRisesFromSilence(SoundRecipe recipe, Pcm piece)
    {
        var mixer = new Mixer();
        mixer.Add(MixerVoice.Of(recipe, piece, volume: 1));
        var start = mixer.Render(2 * Mixer.BlockFrames);
        Assert.InRange(Steps.Decibels(Steps.At(start, 0, Mixer.BlockFrames + Steps.EdgeFrames)), -120, -50);
    }

    /// <summary>The wave may bend no more sharply where it joins than it does just before and after.</summary>
    private static void AssertSeamless(float[] loop)
    {
        const int reach = 100;
        float[] joined = [.. loop[^reach..], .. loop[..reach]];
        float[] bends = [.. joined.Skip(2).Select((next, i) => MathF.Abs(next - 2 * joined[i + 1] + joined[i]))];
        var nearby = bends[..(reach - 2)].Concat(bends[reach..]).Max();
        Assert.InRange(MathF.Max(bends[reach - 2], bends[reach - 1]), 0, 1.5f * nearby);
    }

    private static IEnumerable<string> NamesOf<T>() where T : struct, Enum => Enum.GetNames<T>().Except(["NONE"]).Order();

    private static IEnumerable<string> IdsWhere(Func<SoundRecipe, bool> test) =>
        Recipes.Values.Where(test).Select(recipe => recipe.Id).Order();
}
