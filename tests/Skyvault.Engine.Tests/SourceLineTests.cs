/*
 * Checks that the C# files under src, tools and tests stay within the line length that
 * .editorconfig sets. The test reads the limit with MaxLineLength, walks each folder with
 * SourceFiles and gathers all offenders before it asserts, so one run lists them all with path and
 * line number.
 */
namespace Skyvault.Engine.Tests;

public sealed class SourceLineTests
{
    private static readonly string[] SourceFolders = ["src", "tools", "tests"];
    private static readonly string[] BuildFolders = ["bin", "obj", "artifacts"];

    private static string RepoRoot => Directory.GetParent(ContentFolder.Root)!.FullName;

    [Fact]
    public void Every_source_line_keeps_within_the_editorconfig_line_length()
    {
        var limit = MaxLineLength(File.ReadAllLines(Path.Combine(RepoRoot, ".editorconfig")));

        var tooLong = SourceFolders
            .SelectMany(folder => SourceFiles(Path.Combine(RepoRoot, folder)))
            .SelectMany(file => File.ReadAllLines(file).Select((line, index) => (file, number: index + 1, line.Length)))
            .Where(line => line.Length > limit)
            .Select(line => $"{Path.GetRelativePath(RepoRoot, line.file)}:{line.number}: {line.Length} columns")
            .ToList();

        Assert.True(tooLong.Count == 0, $"{tooLong.Count} lines exceed {limit} columns:\n" + string.Join("\n", tooLong));
    }

    /// <summary>The limit of the last section that covers every C# file (`[*]` or `[*.cs]`), as the format's precedence
    /// has it.</summary>
    private static int MaxLineLength(string[] editorConfig)
    {
        // A later match overwrites an earlier one, and null means that no section gave a limit.
        int? limit = null;
        var coversCSharp = false;
        foreach (var raw in editorConfig)
        {
            var line = raw.Trim();
            // Each header switches reading on or off until the next one, so a limit under [*.md]
            // is ignored. "max_line_length = 120" splits into two parts that are trimmed before
            // use; a value that is not a number throws.
            if (line.StartsWith('['))
                coversCSharp = line is "[*]" or "[*.cs]";
            else if (coversCSharp && line.Split('=', 2) is [var key, var value] && key.Trim() == "max_line_length")
                limit = int.Parse(value.Trim());
        }
        // Failing here keeps a lost setting from passing as "no limit".
        return limit ?? throw new InvalidDataException("The .editorconfig gives no max_line_length for *.cs files.");
    }

    private static IEnumerable<string> SourceFiles(string folder)
    {
        foreach (var file in Directory.EnumerateFiles(folder, "*.cs"))
            yield return file;
        foreach (var child in Directory.EnumerateDirectories(folder))
        {
            // Build output is skipped by folder name at any depth, since generated sources need
            // not keep the limit.
            if (BuildFolders.Contains(Path.GetFileName(child)))
                continue;
            foreach (var file in SourceFiles(child))
                yield return file;
        }
    }
}
