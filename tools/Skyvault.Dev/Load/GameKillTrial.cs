using System.Diagnostics;
using System.Text.Json;

namespace Skyvault.Dev;

/// <summary>Kills a game again and again while it saves, and checks what each restart finds.</summary>
internal sealed class GameKillTrial(Uri server, string dataFolder)
{
    private const int LongestLifeMilliseconds = 300;
    private const int LongestSignInMilliseconds = 1000;

    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(60);

    private long? uid;

    /// <summary>Coins and copies grow together, in one save, so their difference tells a torn one.</summary>
    private long? coinsOverCopies;

    private long savedCoins;
    private long writtenSerial;

    public List<string> Faults { get; } = [];

    /// <summary>The saves and the writes of the preferences that were acknowledged.</summary>
    public int Changes { get; private set; }

    /// <summary>The first kill falls into the very first start, which stores the tables and the login.</summary>
    public async Task RunAsync(int kills)
    {
        await LiveAsync(SavingGame.AtTitle, LongestSignInMilliseconds);
        for (var kill = 1; kill < kills; kill++)
            await LiveAsync(SavingGame.Found, LongestLifeMilliseconds);

        // One more start, to see what the last kill left.
        await LiveAsync(SavingGame.Found, 0);
    }

    private async Task LiveAsync(string cue, int longestMilliseconds)
    {
        string[] arguments = [GetType().Assembly.Location, "load", SavingGame.Argument, server.AbsoluteUri, dataFolder];
        using var game = Process.Start(new ProcessStartInfo("dotnet", arguments)
        {
            RedirectStandardOutput = true,
            Environment = { ["DOTNET_gcServer"] = "0" },
        })!;
        var cued = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var listening = ListenAsync(game.StandardOutput, cue, cued);

        await Task.WhenAny(cued.Task, listening, Task.Delay(StartLimit));
        await Task.Delay(Random.Shared.Next(longestMilliseconds));
        if (!cued.Task.IsCompleted || game.HasExited)
            Faults.Add("The game did not start, or ended before it was killed.");
        game.Kill();
        await game.WaitForExitAsync();
        await listening;
        CheckPreferences();
    }

    private async Task ListenAsync(StreamReader output, string cue, TaskCompletionSource cued)
    {
        while (await output.ReadLineAsync() is { } line)
        {
            var words = line.Split(' ');
            Hear(words[0], Array.ConvertAll(words[1..], long.Parse));
            if (words[0] == cue)
                cued.SetResult();
        }
    }

    private void Hear(string word, long[] numbers)
    {
        switch (word, numbers)
        {
            case (SavingGame.Saved, [var coins]):
                savedCoins = coins;
                Changes++;
                break;
            case (SavingGame.Written, [var serial]):
                writtenSerial = serial;
                Changes++;
                break;
            case (SavingGame.Found, [var found, var coins, var copies, var serial]):
                uid ??= found;
                if (uid != found)
                    Faults.Add($"Player {uid} came back as {found}.");

                // A new player's starting card holds no copy until the next login counts the one that unlocked it.
                if (copies > 0)
                    coinsOverCopies ??= coins - copies;
                if (coinsOverCopies is { } difference && difference != coins - copies)
                    Faults.Add($"Player {found} came back with {coins} coins and {copies} copies, out of step.");
                if (coins < savedCoins || serial < writtenSerial)
                    Faults.Add($"{savedCoins} coins and preference {writtenSerial} came back as {coins} and {serial}.");
                break;
        }
    }

    private void CheckPreferences()
    {
        var file = Path.Combine(dataFolder, Prefs.FileName);
        try
        {
            if (uid != null || File.Exists(file))
                JsonDocument.Parse(File.ReadAllBytes(file)).Dispose();
        }
        catch (Exception exception) when (exception is JsonException or IOException)
        {
            Faults.Add($"The preferences are corrupt: {exception.Message}");
        }
    }
}
