namespace Skyvault.Desktop;

/// <summary>Reads the recipe files: instruments, and the effects and music that are made of them.</summary>
public sealed class SoundLibrary
{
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
        return library;
    }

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
