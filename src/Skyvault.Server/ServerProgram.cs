/*
 * Runs the server as a process of its own. Main merges the variables and arguments into a
 * ServerOptions, starts a SkyvaultServer from it, and waits until shutdown. The exit code is 0
 * after help or a normal stop, and 1 for the listed kinds of failure.
 */
using System.Data.Common;

namespace Skyvault.Server;

/// <summary>The server on its own: settings come from the command line and from <c>SKYVAULT_</c> variables.</summary>
internal static class ServerProgram
{
    private const string Usage =
        "serve [--urls URL] [--database FILE-or-CONNECTION] [--SETTING VALUE ...] [--help]\n"
        + "    Without arguments it listens on http://127.0.0.1:5170 with SQLite in ./skyvault-server.db.\n"
        + "    Every setting may also come from a SKYVAULT_ variable; docs/server.md lists them.";

    private static async Task<int> Main(string[] args)
    {
        // The settings reader would take "--help" for a setting named "help" and start on the default port.
        if (args.Any(arg => arg is "--help" or "-h" or "-?"))
        {
            Console.WriteLine($"Usage: {Usage}");
            return 0;
        }

        try
        {
            // The source added last wins: with SKYVAULT_URLS set and --urls given, the argument is
            // used.
            var settings = new ConfigurationBuilder().AddEnvironmentVariables("SKYVAULT_").AddCommandLine(args).Build();
            var options = new ServerOptions
            {
                Urls = "http://127.0.0.1:5170",
                HostSettings = settings,
                Published = SharedSettings.GivenIn(settings),
                Logging = logging => logging.AddSimpleConsole(console => console.SingleLine = true),
            };
            // Binding comes after the initialiser, so a given setting replaces the default there,
            // while port 5170 stays when no urls are given.
            settings.Bind(options);

            await using var server = await SkyvaultServer.StartAsync(options);
            Console.WriteLine($"Skyvault is listening on {server.Address}");
            await server.WaitForShutdownAsync();
            return 0;
        }
        catch (Exception error) when (error is IOException or DbException or InvalidDataException or FormatException
            or InvalidOperationException or ArgumentException or UnauthorizedAccessException)
        {
            // Only the message is shown for these kinds; any other exception leaves Main
            // unhandled, with its stack trace.
            Console.Error.WriteLine($"The server could not start: {error.Message}");
            return 1;
        }
    }
}
