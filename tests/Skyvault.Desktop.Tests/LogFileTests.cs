/*
 * Logs one coloured message and reads the file back once the log and its folder are disposed: the
 * level and the message's own tags must be there, the colour markup must not.
 */
namespace Skyvault.Desktop.Tests;

public sealed class LogFileTests
{
    [Fact]
    public void TheFileHoldsTheWordsWithoutTheirColours()
    {
        var root = Directory.CreateTempSubdirectory("skyvault-");
        using (var folder = new DataFolder(root.FullName))
        using (new LogFile(folder))
            Game.Debug.LogColor("Ready for <b>2</b> players", "green");

        var log = File.ReadAllText(Path.Combine(root.FullName, LogFile.FileName));
        Assert.Contains(" Info: Ready for <b>2</b> players\n", log);
        Assert.DoesNotContain("color", log);
        root.Delete(recursive: true);
    }
}
