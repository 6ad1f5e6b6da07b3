using Skyvault.Dev;
using Skyvault.Game;

namespace Skyvault.Desktop.Tests;

public sealed class SoundContentTests
{
    private static readonly IReadOnlyDictionary<string, SoundRecipe> Recipes = SoundLibrary.Load().Recipes;

    public static TheoryData<string> Items => [.. Recipes.Keys];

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

    /// <summary>
    /// Music is made while a scene starts, when the heap of large objects that only a full collection empties fills with
    /// the scene's pictures: the longest piece may leave little there beyond its own samples.
    /// </summary>
    [Fact]
    public void MakingAPieceAllocatesLittleBeyondItsSamples()
    {
        var longest = Recipes.Values.Where(recipe => recipe.IsMusic).MaxBy(recipe => recipe.LoopSeconds)!;
        Synthesiser.Render(longest);

        var before = GC.GetAllocatedBytesForCurrentThread();
        var piece = Synthesiser.Render(longest);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.InRange(allocated - piece.Samples.Length * sizeof(short), 0, 1 << 20);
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
