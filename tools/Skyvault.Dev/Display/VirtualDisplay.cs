using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Skyvault.Dev;

/// <summary>An X server without a monitor, on the first free display number.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly Process server;

    /// <param name="size">The size of its screen.</param>
    /// <param name="outlivesClients">Otherwise it ends shortly after its last client, even one that was killed.</param>
    public VirtualDisplay(PixelSize size, bool outlivesClients = false)
    {
        string[] lifetime = outlivesClients ? ["-noreset"] : ["-terminate", "5"];
        string[] arguments = ["-displayfd", "1", "-nolisten", "tcp", "-screen", "0", $"{size}x24", .. lifetime];
        var start = new ProcessStartInfo("Xvfb", arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        try
        {
            server = Process.Start(start)!;
        }
        catch (Win32Exception)
        {
            throw new StartupException("There is no display, and Xvfb is not installed.");
        }
        server.BeginErrorReadLine();
        Name = ":" + (server.StandardOutput.ReadLine() ?? throw new StartupException("Xvfb did not start."));
    }

    public string Name { get; }

    /// <summary>Gives this process a display of its own where it has none. The display ends with the process.</summary>
    public static void Ensure(PixelSize size)
    {
        if (DesktopWindow.IsDisplayNamed)
            return;
        var display = new VirtualDisplay(size);
        Environment.SetEnvironmentVariable("DISPLAY", display.Name);

        // .NET keeps its own copy of the environment, which SDL does not read.
        setenv("DISPLAY", display.Name, overwrite: 1);
    }

    public void Dispose()
    {
        // Asked rather than killed, it removes its socket.
        const int Terminate = 15;
        if (!server.HasExited)
            kill(server.Id, Terminate);
        server.WaitForExit();
        server.Dispose();
    }

    [DllImport("libc")]
    private static extern int setenv(string name, string value, int overwrite);

    [DllImport("libc")]
    private static extern int kill(int process, int signal);
}
