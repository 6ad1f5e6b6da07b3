/*
 * Checks that saves survive the sudden death of the server process. Each round starts a server on
 * the same database file, compares what every player loads with the last save known to be
 * acknowledged, then kills the server at a random moment while all players save. The serial
 * written by a save ties the rounds together, and the file itself is checked at the end.
 */
using Dapper;
using Skyvault.Server;

namespace Skyvault.ServerRig;

/// <summary>Kills a server again and again while players save, and checks what each restart finds.</summary>
public static class KillTrial
{
    private const int Players = 8;
    private const int LongestLifeMilliseconds = 200;

    /// <summary>The saves that were acknowledged, and whatever was lost, torn or corrupt.</summary>
    public static async Task<(int Saves, List<string> Faults)> RunAsync(string sqliteFile, int kills)
    {
        var faults = new List<string>();
        var acknowledged = new int[Players];
        Caller[]? players = null;
        // One round more than there are kills: the last one only checks what the last kill left.
        for (var round = 0; round <= kills; round++)
        {
            using var server = await ServerProcess.StartAsync(sqliteFile);
            // Players log in once; later rounds keep their uid and token and change only the
            // address.
            players = players?.Select(player => player with { Server = server.Address }).ToArray()
                ?? await Caller.LoginManyAsync(server.Address, Players);

            foreach (var (index, player) in players.Index())
            {
                var stored = await player.LoadAsync();
                var (user, cards) = ((int?)stored["user"]?["serial"] ?? 0, (int?)stored["cards"]?[0] ?? 0);
                // A stored serial may be above the acknowledged one, since a kill can swallow the
                // reply to a finished save. After 7, finding 8 and 8 is fine, 6 and 6 is a loss,
                // and 8 and 7 is a torn save.
                if (user < acknowledged[index] || user != cards)
                    faults.Add($"After kill {round}, save {acknowledged[index]} came back as user {user} and cards {cards}.");
                await SaveAsync(player, acknowledged[index] = user + 1);
            }

            if (round == kills)
                break;

            // ToArray starts the savers here; a lazy query would start them only after the kill.
            var savers = players.Select((player, index) => SaveUntilKilledAsync(player, acknowledged[index])).ToArray();
            await Task.Delay(Random.Shared.Next(LongestLifeMilliseconds));
            server.Kill();
            acknowledged = await Task.WhenAll(savers);
        }

        using var database = await Database.OpenAsync(sqliteFile);
        // SQLite answers with the single row "ok" when it finds nothing wrong.
        var findings = await database.ReadAsync(connection => connection.QueryAsync<string>("PRAGMA integrity_check"));
        faults.AddRange(findings.Where(finding => finding != "ok"));
        return (acknowledged.Sum(), faults);
    }

    private static async Task SaveAsync(Caller player, int serial)
    {
        var answer = await player.SaveAsync(("user", new { serial }), ("cards", Enumerable.Repeat(serial, 500)));
        if (answer.Status != 200)
            throw new InvalidOperationException($"A save was answered with {answer.Status}.");
    }

    /// <summary>
    /// The serial moves on only after an answer, so the result is the last acknowledged one. A
    /// status other than 200 is not caught here and ends the trial.
    /// </summary>
    private static async Task<int> SaveUntilKilledAsync(Caller player, int serial)
    {
        try
        {
            for (; ; serial++)
                await SaveAsync(player, serial + 1);
        }
        catch (HttpRequestException)
        {
            return serial;
        }
    }
}
