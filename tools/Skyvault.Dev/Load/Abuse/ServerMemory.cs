using System.Globalization;

namespace Skyvault.Dev;

/// <summary>The resident memory of the process that listens on a port of this machine, read from Linux's /proc.</summary>
internal static class ServerMemory
{
    private const string Listening = "0A";

    /// <summary>In megabytes, or null when no process of this user listens there.</summary>
    public static double? OfPortMegabytes(int port)
    {
        var sockets = new[] { "/proc/net/tcp", "/proc/net/tcp6" }
            .Where(File.Exists)
            .SelectMany(File.ReadLines)
            .Skip(1)
            .Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .Where(fields => fields.Length > 9 && fields[3] == Listening
                && int.Parse(fields[1].Split(':')[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture) == port)
            .Select(fields => $"socket:[{fields[9]}]")
            .ToHashSet();
        var processes = Directory.EnumerateDirectories("/proc").Where(folder => Path.GetFileName(folder).All(char.IsDigit));
        foreach (var process in processes)
        {
            try
            {
                if (Directory.EnumerateFiles(Path.Combine(process, "fd"))
                    .Any(fd => new FileInfo(fd).LinkTarget is { } target && sockets.Contains(target)))
                    return ResidentMegabytes(process);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // Another user's process, or one that ended meanwhile.
            }
        }
        return null;
    }

    private static double ResidentMegabytes(string process)
    {
        var line = File.ReadLines(Path.Combine(process, "status"))
            .First(entry => entry.StartsWith("VmRSS:", StringComparison.Ordinal));
        return double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) / 1024;
    }
}
