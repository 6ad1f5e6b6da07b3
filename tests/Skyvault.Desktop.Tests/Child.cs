using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text;

namespace Skyvault.Desktop.Tests;

/// <summary>A program that a test started, with what it has printed.</summary>
public sealed class Child : IDisposable
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly Process process;
    private readonly BlockingCollection<string> unread = [];

    public Child(string? display, string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            StandardOutputEncoding = Encoding.UTF8,
            Environment = { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null, ["LC_ALL"] = Locale },
        };
        process = Process.Start(start)!;
        process.OutputDataReceived += Record;
        process.ErrorDataReceived += Record;
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    /// <summary>The locale programs are started in: SKYVAULT_LOCALE, so that a game can be played in another language.</summary>
    public static string Locale { get; } =
        Environment.GetEnvironmentVariable("SKYVAULT_LOCALE") is { Length: > 0 } locale ? locale : "C.UTF-8";

    public int Id => process.Id;
    public bool HasExited => process.HasExited;
    public ConcurrentQueue<string> Lines { get; } = new();

    /// <summary>Starts the assembly of that name from the tests' own folder.</summary>
    public static Child Dotnet(string? display, string assembly, params string[] arguments) =>
        new(display, "dotnet", [Path.Combine(AppContext.BaseDirectory, assembly + ".dll"), .. arguments]);

    /// <summary>Reads on to the next line that starts so, and returns the rest of it.</summary>
    public string Expect(string start)
    {
        while (unread.TryTake(out var line, Patience))
        {
            if (line.StartsWith(start, StringComparison.Ordinal))
                return line[start.Length..];
        }
        throw new TimeoutException($"'{start}' never came. Printed:\n{string.Join('\n', Lines)}");
    }

    public int WaitForExit()
    {
        Assert.True(process.WaitForExit(Patience), $"It is still running. Printed:\n{string.Join('\n', Lines)}");
        process.WaitForExit();
        return process.ExitCode;
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit(Patience);
        process.Dispose();
    }

    private void Record(object sender, DataReceivedEventArgs printed)
    {
        if (printed.Data is not { } line)
            return;
        Lines.Enqueue(line);
        unread.Add(line);
    }
}
