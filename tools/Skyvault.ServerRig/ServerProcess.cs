using System.Collections.Concurrent;
using System.Diagnostics;
using System.Reflection;
using Skyvault.Server;

namespace Skyvault.ServerRig;

/// <summary>A server in a process of its own, to be measured or killed.</summary>
public sealed class ServerProcess : IDisposable
{
    public const string ReadyPhrase = "listening on ";

    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(60);

    private readonly TaskCompletionSource<Uri> ready = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly ConcurrentQueue<string> errors = [];
    private readonly Process process;

    private ServerProcess(Assembly program, string[] arguments)
    {
        process = Process.Start(new ProcessStartInfo("dotnet", [program.Location, .. arguments])
        {
            RedirectStandardOutput = true,
            // The runtime settings that the server ships with, also for a program that it is compared with.
            Environment = { ["DOTNET_gcServer"] = "1", ["DOTNET_GCDynamicAdaptationMode"] = "1", ["DOTNET_TieredPGO"] = "1" },
        })!;
        process.OutputDataReceived += (_, line) => Read(line.Data);
        process.BeginOutputReadLine();
    }

    public Uri Address => ready.Task.Result;

    public TimeSpan ProcessorTime => process.TotalProcessorTime;

    /// <summary>The errors that the server has logged.</summary>
    public IReadOnlyCollection<string> Errors => errors;

    /// <summary>A server for the load trials, whose thousands of players all come from this machine's one address.</summary>
    public static Task<ServerProcess> StartAsync(string database) => StartAsync(typeof(SkyvaultServer).Assembly,
        "--urls", "http://127.0.0.1:0", "--database", database, "--limits:newaccountsperhour", "0",
        "--rooms:newroomsperaddress", "0");

    /// <summary>Starts any program that prints its address after <see cref="ReadyPhrase"/>.</summary>
    public static async Task<ServerProcess> StartAsync(Assembly program, params string[] arguments)
    {
        var server = new ServerProcess(program, arguments);
        try
        {
            await server.ready.Task.WaitAsync(StartLimit);
            return server;
        }
        catch
        {
            server.Dispose();
            throw;
        }
    }

    /// <summary>Ends the process without warning, as a crash would.</summary>
    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        process.Dispose();
    }

    private void Read(string? line)
    {
        if (line == null)
            ready.TrySetException(new InvalidOperationException("The server ended before it was ready."));
        else if (line.Split(ReadyPhrase) is [_, var address])
            ready.TrySetResult(new Uri(address));
        else if (line.StartsWith("fail:", StringComparison.Ordinal) || line.StartsWith("crit:", StringComparison.Ordinal))
            errors.Enqueue(line);
    }
}
