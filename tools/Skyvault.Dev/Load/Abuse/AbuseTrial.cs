using Skyvault.Rooms;
using Skyvault.Server;
using Skyvault.ServerRig;

namespace Skyvault.Dev;

/// <summary>
/// Strangers on this machine try what was once found to work against a live server, each from an address of its own, while
/// honest players play: guessing a hidden room's code by joining or by making rooms, opening sockets on one token, never
/// reading, a guest opening the master's room, flooding battle logs, making accounts and ranking boards, and names that pass
/// for others. Each prints what got through; a limit that does not hold, or an honest player refused, is a miss.
/// </summary>
internal static partial class AbuseTrial
{
    public const string DefaultServer = "http://127.0.0.1:5170";

    private static readonly ServerLimits Defaults = new();
    private static int lastAddress = 1;

    public static async Task RunAsync(LoadRun run, string? server)
    {
        var target = new Uri(server ?? DefaultServer);
        if (target.Host != "127.0.0.1")
            throw new StartupException($"The strangers attack only a server on 127.0.0.1, not {target.Host}.");
        if (!await IsLiveAsync(target))
        {
            run.Report(false, $"no server answers at {target}; start one with ./serve");
            return;
        }

        var addresses = new List<LoopbackAddress>();
        LoopbackAddress NewAddress()
        {
            addresses.Add(new LoopbackAddress(Interlocked.Increment(ref lastAddress)));
            return addresses[^1];
        }

        try
        {
            var honest = await HonestPlayers.StartAsync(target, NewAddress);
            var attack = new Attack(run, target, NewAddress);
            await attack.GuessCodesAsync();
            await attack.OpenSocketsOnOneTokenAsync();
            await attack.NeverReadAsync();
            await attack.OpenTheMastersRoomAsync();
            await attack.FloodBattleLogsAsync();
            await attack.MakeAccountsAndBoardsAsync();
            await attack.PassForOthersAsync(honest.Nicknames);
            await honest.StopAsync();
            run.Report(honest.Faults, $"honest players: {honest.Calls:N0} calls and six rooms while under attack");
        }
        finally
        {
            addresses.ForEach(address => address.Dispose());
        }
    }

    /// <summary>The player, or null when the server refused the login.</summary>
    public static async Task<Caller?> TryLoginAsync(Uri server, string id, LoopbackAddress from)
    {
        var stranger = new Caller(server) { Through = from.Http };
        var login = await stranger.PostAsync("auth/login", new { auth_id = id, auth_platform = "guest" });
        return login.Status == 200 && (string?)login.Data["token"] is { } token
            ? stranger with { Uid = (int)login.Data["uid"]!, Token = token }
            : null;
    }

    private static async Task<bool> IsLiveAsync(Uri server)
    {
        try
        {
            return (await new Caller(server).PostAsync("version")).Status == 200;
        }
        catch (HttpRequestException)
        {
            return false;
        }
    }
}
