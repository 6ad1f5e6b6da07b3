/*
 * Checks how sound recipes written as text become notes, samples and error messages. `Read` puts
 * each text into a fresh `SoundLibrary` beside one shared instrument, so no test sees another's
 * recipes.
 */
namespace Skyvault.Desktop.Tests;

public sealed class RecipeTests
{
    private const string Instruments = "instrument tone\n sine sustain=1\n";

    [Fact]
    public void AScoreFollowsItsChordsAndItsBars()
    {
        var recipe = Read("""
            music item tempo=60
            section a
              chords : Bbm | F G
              tone octave=3 : 3 - . 5
            section b
              chords : A
              tone
                | F#5 *
            """);

        // Three bars of four beats, at one second a beat.
        Assert.Equal(12, recipe.LoopSeconds);
        // The tone's single bar repeats under both chord bars and follows the chord of the moment:
        // beat 7 falls on G, whose fifth is 62. `*` sounds the whole A chord at once, each note
        // kept within 60 to 71.
        Assert.Equal(
            [(61, 0f), (65, 3f), (57, 4f), (62, 7f), (78, 8f), (69, 10f), (61, 10f), (64, 10f)],
            recipe.Notes.Select(note => (note.Pitch, note.Start)));
        // The `-` holds the first note for a second beat.
        Assert.Equal(2 * recipe.Notes[1].Length, recipe.Notes[0].Length);
    }

    [Fact]
    public void ANoteSoundsAtItsPitch()
    {
        var pcm = Synthesiser.Render(Read("effect item category=FX\n tone length=1 : A4"));

        // A4 is 440 Hz, so one second rises through zero 440 times, give or take one at the cut
        // ends.
        var second = pcm.Samples[..Pcm.SampleRate];
        Assert.InRange(second.Zip(second.Skip(1)).Count(pair => pair is { First: < 0, Second: >= 0 }), 439, 441);
    }

    /// <summary>
    /// Lines count from 1. In the last case two bars of tone meet three of chords, whereas one bar
    /// over two is simply repeated.
    /// </summary>
    [Theory]
    [InlineData("effect item category=FX\n sine lenght=1", "item.txt:2: 'lenght'")]
    [InlineData("effect item category=FX\n sine hz=0>200", "item.txt:2: 'hz'")]
    [InlineData("effect item category=FX\n kazoo : C4", "item.txt:2: there is no instrument")]
    [InlineData("effect item category=FX\n tone : H4", "item.txt:2: 'H4'")]
    [InlineData("music item tempo=90\nsection a\n chords : C | F | G\n tone : 1 | 5", "item.txt:4: 2 bars")]
    public void AMistakeIsReportedWithItsLine(string text, string message) =>
        Assert.StartsWith(message, Assert.Throws<InvalidDataException>(() => Read(text)).Message);

    [Fact]
    public void APiecesLevelsAreReadAndAMistakeThereIsReportedWithItsLine()
    {
        var library = new SoundLibrary();
        library.Add("instruments.txt", Instruments);
        library.Add("item.txt", "music item tempo=60\nsection a\n chords : C\n tone : 1");

        // `none` names no recipe, and its line is passed over without an error.
        library.AddLevels("item\t0.5\t0.25\nnone\t1\t1\n");
        Assert.Equal(new MusicLevels(0.5f, 0.25f), library.Recipes["item"].Levels);
        foreach (var mistake in (string[])["item\t0.5", "item\t0,5\t1", "item\t-1\t1", "item\tNaN\t1"])
        {
            var error = Assert.Throws<InvalidDataException>(() => library.AddLevels($"\n{mistake}\n"));
            Assert.StartsWith($"{SoundLibrary.LevelsFile}, line 2:", error.Message);
        }
    }

    /// <summary>
    /// The text must name its recipe `item`, the key looked up here.
    /// </summary>
    private static SoundRecipe Read(string text)
    {
        var library = new SoundLibrary();
        library.Add("instruments.txt", Instruments);
        library.Add("item.txt", text);
        return library.Recipes["item"];
    }
}
