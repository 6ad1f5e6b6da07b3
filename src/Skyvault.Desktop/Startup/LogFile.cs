using System.Text.RegularExpressions;

namespace Skyvault.Desktop;

/// <summary>Writes the log to the data folder, beside that of the run before.</summary>
public sealed partial class LogFile : IDisposable
{
    public const string FileName = "game.log";
    public const string PreviousFileName = "game.previous.log";

    // An error that repeats in every frame must not fill the disk.
    private const long LargestSize = 8 << 20;

    private readonly Lock gate = new();
    private readonly FileStream file;
    private bool isClosed;

    public LogFile(DataFolder folder)
    {
        var path = folder.PathOf(FileName);
        if (File.Exists(path))
            File.Move(path, folder.PathOf(PreviousFileName), overwrite: true);
        file = DataFolder.CreatePrivate(path, FileShare.Read);
        Log.Written += Write;
    }

    public void Dispose()
    {
        Log.Written -= Write;
        lock (gate)
        {
            isClosed = true;
            file.Dispose();
        }
    }

    private void Write(LogLevel level, string message)
    {
        // The colours are for a console that paints them; in a file they are only noise between the words.
        var plain = ColorMarkup().Replace(message, "");
        var line = System.Text.Encoding.UTF8.GetBytes($"{DateTime.UtcNow:O} {level}: {plain}\n");
        lock (gate)
        {
            if (isClosed || file.Position > LargestSize)
                return;
            try
            {
                RandomAccess.Write(file.SafeFileHandle, line, file.Position);
                file.Position += line.Length;
            }
            catch (IOException)
            {
                // A full disk costs the log, not the game.
                isClosed = true;
            }
        }
    }

    [GeneratedRegex("</?color(=[^>]*)?>")]
    private static partial Regex ColorMarkup();
}
