using System.Globalization;

namespace Skyvault.Desktop;

/// <summary>Reads the recipe files: instruments, and the effects and music that are made of them.</summary>
public sealed class SoundLibrary
{
    /// <summary>
    /// The levels of each piece of music, worked out from the whole piece by <c>./dev sound --levels</c> and checked by the
    /// tests, so that a piece starts at once: a tab-separated line of its name, drive and gain.
    /// </summary>
    public const string LevelsFile = "levels.tsv";

    private readonly Dictionary<string, Layer[]> instruments = [];
    private readonly Dictionary<string, SoundRecipe> recipes = [];

    public IReadOnlyDictionary<string, SoundRecipe> Recipes => recipes;

    /// <summary>Reads all of <c>content/audio</c>.</summary>
    public static SoundLibrary Load()
    {
        var library = new SoundLibrary();
        var folder = new DirectoryInfo(ContentFolder.PathOf("audio"));
        var files = folder.GetFiles("*.txt").Concat(folder.GetDirectories().SelectMany(child => child.GetFiles("*.txt")));
        foreach (var file in files)
            library.Add(file.Name, File.ReadAllText(file.FullName));
        var levels = Path.Combine(folder.FullName, LevelsFile);
        try
        {
            if (File.Exists(levels))
                library.AddLevels(File.ReadAllText(levels));
        }
        catch (InvalidDataException exception)
        {
            // The levels only spare a piece the work at its first start; without them it starts a little later.
            Log.Warning($"{exception.Message}: the pieces from there on have their levels worked out as they are played.");
        }
        return library;
    }

    /// <summary>A piece without a line of its own has its levels worked out when it is first played.</summary>
    /// <exception cref="InvalidDataException">A line has a mistake; the message names it.</exception>
    public void AddLevels(string text)
    {
        foreach (var (index, line) in text.Split('\n').Index())
        {
            if (line.Trim().Length == 0)
                continue;
            var fields = line.Trim().Split('\t');
            if (fields is not [var id, var driveText, var gainText]
                || !float.TryParse(driveText, NumberStyles.Float, CultureInfo.InvariantCulture, out var drive)
                || !float.TryParse(gainText, NumberStyles.Float, CultureInfo.InvariantCulture, out var gain)
                || !(drive > 0 && gain > 0 && float.IsFinite(drive) && float.IsFinite(gain)))
            {
                throw new InvalidDataException($"{LevelsFile}, line {index + 1}: expected a piece, its drive and its gain");
            }
            if (recipes.GetValueOrDefault(id) is { IsMusic: true } piece)
                recipes[id] = piece with { Levels = new MusicLevels(drive, gain) };
        }
    }

    /// <summary>The lines of the levels file, for every piece of music: some seconds of work.</summary>
    public string LevelsText() =>
        string.Concat(
            from recipe in recipes.Values
            where recipe.IsMusic
            orderby recipe.Id
            let levels = Synthesiser.LevelsOf(new Score(recipe))
            select FormattableString.Invariant($"{recipe.Id}\t{levels.Drive}\t{levels.Gain}\n"));

    /// <exception cref="InvalidDataException">The text has a mistake; the message names its line.</exception>
    public void Add(string fileName, string text)
    {
        var lines = RecipeLine.Parse(fileName, text);
        foreach (var (head, body) in Blocks(lines, "instrument", "effect", "music"))
        {
            var isNew = head.Keyword switch
            {
                "instrument" => instruments.TryAdd(head.Name, ReadInstrument(body)),
                "effect" => recipes.TryAdd(head.Name, ReadEffect(head, body)),
                _ => recipes.TryAdd(head.Name, new ScoreReader(this, head).Read(body)),
            };
            if (!isNew)
                throw head.Error($"'{head.Name}' is defined twice");
        }
        lines.ForEach(line => line.RejectUnreadOptions());
    }

    /// <summary>Groups lines under the headings that precede them.</summary>
    internal static List<(RecipeLine Head, List<RecipeLine> Body)> Blocks(List<RecipeLine> lines, params string[] headings)
    {
        var blocks = new List<(RecipeLine Head, List<RecipeLine> Body)>();
        foreach (var line in lines)
        {
            if (headings.Contains(line.Keyword))
                blocks.Add((line, []));
            else if (blocks.Count > 0)
                blocks[^1].Body.Add(line);
            else
                throw line.Error($"expected {string.Join(" or ", headings)}");
        }
        return blocks;
    }

    internal Layer[] InstrumentOf(RecipeLine line) =>
        instruments.GetValueOrDefault(line.Keyword) ?? throw line.Error($"there is no instrument '{line.Keyword}'");

    private static Layer[] ReadInstrument(List<RecipeLine> body) =>
        [.. body.Select(line => Layer.From(line) ?? throw line.Error($"'{line.Keyword}' is not a wave"))];

    private SoundRecipe ReadEffect(RecipeLine head, List<RecipeLine> body) =>
        new(head.Name, head.Text("category") ?? throw head.Error("an effect needs a category"), [.. body.SelectMany(ReadNotes)])
        {
            Peak = head.Number("peak") ?? 0.4f,
            LoopSeconds = head.Number("loop"),
            Reverb = head.Number("reverb") ?? 0,
            MaxVoices = (int)(head.Number("voices") ?? 2),
            PitchVariation = head.Number("vary") ?? 0,
        };

    private IEnumerable<Note> ReadNotes(RecipeLine line)
    {
        const float usualLength = 0.2f;
        if (Layer.From(line) is { } layer)
            return [new Note([layer], Notation.MiddleC, 0, usualLength)];

        var instrument = InstrumentOf(line);
        var at = line.Number("at") ?? 0;
        var every = line.Number("every") ?? 0;
        var length = line.Number("length") ?? usualLength;
        var gain = line.Number("gain") ?? 1;
        return
            from step in line.Bars.SelectMany(bar => bar).DefaultIfEmpty("x").Index()
            where step.Item != Notation.Rest
            let pitch = Notation.Pitch(step.Item) ?? throw line.Error($"'{step.Item}' is not a note")
            select new Note(instrument, pitch, at + step.Index * every, length, gain * Notation.Force(step.Item));
    }
}
