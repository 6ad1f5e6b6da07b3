/*
 * Picks shots by the words of the command line, takes them in one window and reports the faults.
 * Run settles everything that needs no window first: the art sheets, the options and the list.
 * Then each language gets its own album, and each shot its own Studio, which collects the faults
 * that Take prints and judges by.
 */
namespace Skyvault.Dev;

/// <summary>Photographs the game's screens in the real window and checks their sprites and texts.</summary>
internal sealed class GalleryCommand : Command
{
    private static readonly Language[] Languages = [Language.EN, Language.KR, Language.JP, Language.TC, Language.SC];

    public override string Usage => "gallery [filter...] [--lang EN|KR|JP|TC|SC|all] [--size WxH] [--out DIR] [--list]";

    public override string Summary =>
        "Writes pictures and contact sheets of the screens. 'gallery art [folder...]' shows the art.";

    public override bool Run(CommandLine line)
    {
        var folder = Path.GetFullPath(line["--out"] ?? Path.Combine(ContentFolder.Root, "..", "artifacts", "gallery"));
        // The words after "art" become the folder filters, so the other options apart from --out
        // play no part here.
        if (line.Words is ["art", .. var families])
            return ArtSheets.Write(Path.Combine(folder, "art"), families);

        var languages = ParseLanguages(line["--lang"] ?? "EN");
        var size = line["--size"] is { } text ? PixelSize.Parse(text) : PixelSize.Design;
        var shots = Discover.All<Shots>().SelectMany(feature => feature.All).Where(shot => IsChosen(shot.Name, line)).ToList();
        // Comes before --list, so a filter that matches nothing is an error there too.
        if (shots.Count == 0)
            throw new StartupException("No shot has such a name; --list shows them.");
        if (line.Has("--list"))
        {
            shots.ForEach(shot => Console.WriteLine(shot.Name));
            return true;
        }

        var failed = 0;
        ToolWindow.Open(size, window =>
        {
            foreach (var language in languages)
            {
                var album = new Album(Path.Combine(folder, $"{language}"), window.Fonts);
                // Count does the work here: its predicate takes the shot, and those that return
                // false are the failures. The sheets follow once the language's shots are all in
                // the album.
                failed += shots.Count(shot => !Take(shot.Name, shot.Take, new Studio(window, album, shot.Name, language)));
                album.WriteSheets().ForEach(Console.WriteLine);
            }
        });
        Console.WriteLine($"{shots.Count * languages.Length} shots, {failed} with faults.");
        return failed == 0;
    }

    private static Language[] ParseLanguages(string text)
    {
        if (text == "all")
            return Languages;
        // TryParse also accepts numbers and other members of the enum, so Contains holds the
        // choice to the five languages above.
        return Enum.TryParse(text, ignoreCase: true, out Language language) && Languages.Contains(language)
            ? [language]
            : throw new StartupException($"'{text}' is none of {string.Join(", ", Languages)} or all.");
    }

    private static bool Take(string name, Action<Studio> take, Studio studio)
    {
        try
        {
            take(studio);
        }
        catch (Exception exception)
        {
            // A shot that throws becomes one with a fault, and the rest are still taken.
            studio.Faults.Add(exception.ToString());
        }
        foreach (var fault in studio.Faults)
            Console.WriteLine($"FAULT {studio.Language}/{name}: {fault}");
        // Remarks are printed but do not make the shot fail.
        foreach (var remark in studio.Remarks)
            Console.WriteLine($"note  {studio.Language}/{name}: {remark}");
        return studio.Faults.Count == 0;
    }
}
