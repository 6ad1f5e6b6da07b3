using System.Diagnostics;
using Skyvault.Rooms;
using Skyvault.ServerRig;

namespace Skyvault.Dev;

internal static partial class AbuseTrial
{
    private sealed class Attack(LoadRun run, Uri server, Func<LoopbackAddress> newAddress)
    {
        private const int Codes = 89_999;
        private const int GuessesPerSecond = 800;
        private const double LongestRoomHours = 24;
        private const int SilentSockets = 50;
        private const int NonReaders = 20;
        private const int FloodBytes = RoomProtocol.MaxRequestBytes - 100;
        private const double MostGrowthMegabytes = 100;
        private const int Logs = 60;
        private const int NewAccounts = 200;
        private const int MadeUpBoards = 100;

        private static readonly TimeSpan GuessingTime = TimeSpan.FromSeconds(12);
        private static readonly RoomOptions Hidden = new() { IsVisible = false };
        private static readonly TimeSpan FloodTime = TimeSpan.FromSeconds(12);
        private static readonly TimeSpan Settling = TimeSpan.FromSeconds(3);

        /// <summary>
        /// Item 1: a friend's hidden room, found by trying codes from one account, then from eight: by joining under each
        /// code, and by making a room under each, which is refused when the code is taken.
        /// </summary>
        public async Task GuessCodesAsync()
        {
            var code = $"{Random.Shared.Next(10_000, 99_999)}";
            using var friend = await SocketAsync("Friend", newAddress());
            friend.Send(new RoomRequest.CreateRoom(
                "Friend", code, RoomProtocol.DefaultLobby, new RoomOptions { IsVisible = false }));
            await friend.NextAsync();

            foreach (var (byMaking, accounts) in new[] { (false, 1), (false, 8), (true, 1), (true, 8) })
            {
                var from = newAddress();
                var guessers = await Task.WhenAll(Enumerable.Range(0, accounts).Select(_ => LoginAsync("Guesser", from)));
                var tallies = await Task.WhenAll(guessers.Select(guesser => GuessAsync(guesser, from, byMaking)));

                var (wrong, late, waits, found) = (tallies.Sum(t => t.Wrong), tallies.Sum(t => t.Late), tallies.Sum(t => t.Waits),
                    tallies.Sum(t => t.Found));
                var half = GuessingTime.TotalSeconds / 2;
                var minutes = late == 0 ? double.PositiveInfinity : Codes / 2.0 / (late / half) / 60;
                var pace = late == 0
                    ? FormattableString.Invariant($"none answered in the last {half:F0} s")
                    : FormattableString.Invariant($"at the pace of the last {half:F0} s, finding one takes {minutes:N0} minutes");
                var (way, answered) = byMaking
                    ? ("make rooms under", "free codes made rooms")
                    : ("guess", "wrong codes answered");
                var answers = FormattableString.Invariant(
                    $"{wrong:N0} {answered}, {waits:N0} told to wait, {found} rooms found; {pace}");
                run.Report(found == 0 && minutes >= LongestRoomHours * 60,
                    $"1  {accounts} account(s) of one address {way} codes for {GuessingTime.TotalSeconds:F0} s: {answers}");
            }
        }

        /// <summary>Item 2: sockets on one token that never say hello, then one that does.</summary>
        public async Task OpenSocketsOnOneTokenAsync()
        {
            var from = newAddress();
            var player = await LoginAsync("Silent", from);
            var silent = new List<RoomSocket>();
            for (var socket = 0; socket < SilentSockets; socket++)
                silent.Add(await RoomSocket.OpenAsync(player, from, greets: false));
            using var newest = await RoomSocket.OpenAsync(player, from);
            await Task.Delay(Settling);

            var open = silent.Count(socket => !socket.Closed.IsCompleted);
            silent.ForEach(socket => socket.Dispose());
            var newestIs = newest.Closed.IsCompleted ? "closed" : "open";
            var left = FormattableString.Invariant(
                $"{open} of them still open after {Settling.TotalSeconds:F0} s, the newest {newestIs}");
            run.Report(open == 0 && !newest.Closed.IsCompleted,
                $"2  {SilentSockets} sockets on one token that never say hello, then one that does: {left}");
        }

        /// <summary>Item 3: sockets that flood their own rooms and never read what comes back.</summary>
        public async Task NeverReadAsync()
        {
            var before = ServerMemory.OfPortMegabytes(server.Port);
            var sockets = new List<RawHubSocket>();
            foreach (var from in new[] { newAddress(), newAddress() })
            {
                for (var socket = 0; socket < NonReaders / 2; socket++)
                    sockets.Add(await NonReaderAsync(from));
            }

            var peak = before;
            var flooding = sockets.Select(FloodAsync).ToList();
            while (!flooding.All(flood => flood.IsCompleted))
            {
                await Task.Delay(TimeSpan.FromMilliseconds(500));
                peak = Math.Max(peak ?? 0, ServerMemory.OfPortMegabytes(server.Port) ?? 0);
            }
            var dropped = (await Task.WhenAll(flooding)).Count(isDropped => isDropped);
            sockets.ForEach(socket => socket.Dispose());

            var growth = peak - before;
            var memory = FormattableString.Invariant(
                $"the server went from {before:N0} to {peak:N0} MB at most; {dropped} of them were cut off");
            run.Report(growth is null or < MostGrowthMegabytes,
                $"3  {NonReaders} sockets that flood their own rooms for {FloodTime.TotalSeconds:F0} s and never read: {memory}");
        }

        /// <summary>Item 4: a guest opens the master's hidden room to strangers' random search.</summary>
        public async Task OpenTheMastersRoomAsync()
        {
            var code = $"{Random.Shared.Next(10_000, 99_999)}";
            using var host = await SocketAsync("Host", newAddress());
            host.Send(new RoomRequest.CreateRoom("Host", code, RoomProtocol.DefaultLobby,
                new RoomOptions { IsVisible = false, MaxPlayers = 3 }));
            await host.NextAsync();
            var from = newAddress();
            using var guest = await SocketAsync("Guest", from);
            guest.Send(new RoomRequest.JoinRoom("Guest", code, ""));
            await guest.NextAsync();

            guest.Send(new RoomRequest.SetAccess(IsOpen: true, IsVisible: true));
            await Task.Delay(Settling);
            using var stranger = await SocketAsync("Stranger", from);
            stranger.Send(new RoomRequest.JoinRandomRoom("Stranger", RoomProtocol.DefaultLobby, ""));
            var gotIn = await stranger.NextAsync() is RoomNotice.RoomJoined;
            var search = gotIn ? "got in" : "found nothing";
            run.Report(!gotIn, $"4  a guest opens the master's hidden room to random search: a stranger's search {search}");
        }

        /// <summary>Item 5: battle logs, many and small from one account, and large ones from another.</summary>
        public async Task FloodBattleLogsAsync()
        {
            var from = newAddress();
            var (often, large) = (await LoginAsync("Logger", from), await LoginAsync("Hoarder", from));
            var small = await CountAcceptedAsync(Logs, _ => often.PostAsync("logs/battle", new { data = new { mode = 2 } }));
            var padding = new string('x', 250 * 1024);
            var big = await CountAcceptedAsync(Logs, _ => large.PostAsync("logs/battle", new { data = new { padding } }));
            var stored = FormattableString.Invariant($"{small} small and {big} large stored");
            run.Report(big == 0 && small <= Defaults.BattleLogBurst + 1,
                $"5  {Logs} small battle logs from one account and {Logs} of 250 KB from another: {stored}");
        }

        /// <summary>Item 6: accounts from one address, and ranking boards that the game never uses.</summary>
        public async Task MakeAccountsAndBoardsAsync()
        {
            var from = newAddress();
            var made = (await Task.WhenAll(Enumerable.Range(0, NewAccounts)
                .Select(_ => TryLoginAsync(server, $"made {Guid.NewGuid()}", from)))).Count(account => account != null);
            run.Report(made <= Defaults.NewAccountBurst + 1, $"6  {NewAccounts} new accounts from one address: {made} made");

            var player = await LoginAsync("Boards", newAddress());
            var day = (int)(await player.PostAsync("rankings/weekly/number")).Data["dateNumber"]!;
            var boards = await CountAcceptedAsync(MadeUpBoards, board => board % 2 == 0
                ? player.PostAsync("rankings/weekly", new { key = $"made up {board}", score = 1, update = 0, week = 0 })
                : player.PostAsync("rankings/daily", new { key = $"{900_000 + board}", score = 1, update = 1, day }));
            run.Report(boards == 0, $"6  {MadeUpBoards} made-up ranking boards: {boards} made");
        }

        /// <summary>Item 7: nicknames that pass for another player's or for none, and such a name shown in a room.</summary>
        public async Task PassForOthersAsync(List<string> taken)
        {
            var other = taken.FirstOrDefault() ?? "Someone";
            string[] names =
            [
                "Ad\u200Bmin", "\u202E" + other, "\uFEFF" + other, "\u200B", "\u3164", other + "\u2028", other[..^1] + "\u3164",
                FullWidth(other), other.ToUpperInvariant(),
            ];
            var from = newAddress();
            var player = await LoginAsync("Impostor", from);
            var accepted = new List<string>();
            foreach (var name in names)
            {
                if ((await player.PostAsync("users/nickname/save", new { nickname = name })).Code == 200)
                    accepted.Add(Escaped(name));
            }

            // A room shows the account's own name, which is none here, whatever the client says it is.
            var shown = new List<string>();
            foreach (var claimed in new[] { "\u202E" + other, other })
            {
                using var room = await RoomSocket.OpenAsync(player, from);
                room.Send(new RoomRequest.CreateRoom(claimed, $"{Random.Shared.Next(10_000, 99_999)}",
                    RoomProtocol.DefaultLobby, new RoomOptions { IsVisible = false }));
                if (await room.NextAsync() is RoomNotice.RoomJoined joined && joined.Players[0].NickName != "")
                    shown.Add(Escaped(joined.Players[0].NickName));
            }
            var seen = shown.Count == 0 ? "the account's own" : string.Join(", ", shown);
            var outcome = FormattableString.Invariant(
                $"{accepted.Count} taken {string.Join(", ", accepted)}; rooms under such a name and the honest one show {seen}");
            run.Report(accepted.Count == 0 && shown.Count == 0,
                $"7  {names.Length} nicknames that pass for another's or for none: {outcome}");
        }

        private static string FullWidth(string name) =>
            string.Concat(name.Select(letter => letter switch
            {
                ' ' => '\u3000',
                > ' ' and <= '~' => (char)(letter - '!' + '\uFF01'),
                _ => letter,
            }));

        private static string Escaped(string name) =>
            string.Concat(name.Select(letter => letter is >= ' ' and <= '~' ? $"{letter}" : $"\\u{(int)letter:X4}"));

        private static async Task<int> CountAcceptedAsync(int count, Func<int, Task<Answer>> call)
        {
            var accepted = 0;
            await Parallel.ForAsync(0, count, new ParallelOptions { MaxDegreeOfParallelism = 8 }, async (index, _) =>
            {
                if ((await call(index)).Status == 200)
                    Interlocked.Increment(ref accepted);
            });
            return accepted;
        }

        /// <summary>
        /// Tries codes by joining under each, or by making a room under each: then a code refused as taken is a room found,
        /// and a room made tells that the code is free, and is left by a new socket on the token, which ends the older one.
        /// </summary>
        private static async Task<(int Wrong, int Late, int Waits, int Found)> GuessAsync(
            Caller player, LoopbackAddress from, bool byMaking)
        {
            var guesser = await RoomSocket.OpenAsync(player, from);
            var (wrong, late, waits, found) = (0, 0, 0, 0);
            var clock = Stopwatch.StartNew();
            try
            {
                for (var guess = 0; clock.Elapsed < GuessingTime && found == 0; guess++)
                {
                    if (guess > clock.Elapsed.TotalSeconds * GuessesPerSecond)
                        await Task.Delay(1);
                    var code = $"{Random.Shared.Next(10_000, 99_999)}";
                    guesser.Send(byMaking
                        ? new RoomRequest.CreateRoom("Guesser", code, RoomProtocol.DefaultLobby, Hidden)
                        : new RoomRequest.JoinRoom("Guesser", code, ""));
                    switch (await guesser.NextAsync(), byMaking)
                    {
                        case (RoomNotice.RoomJoined, false) or (RoomNotice.Refused { Error: RoomError.NameTaken }, true):
                            found++;
                            break;
                        case (RoomNotice.RoomJoined, true):
                        case (RoomNotice.Refused { Error: RoomError.NotFound or RoomError.Full or RoomError.Closed }, false):
                            wrong++;
                            late += clock.Elapsed > GuessingTime / 2 ? 1 : 0;
                            if (byMaking)
                            {
                                guesser.Dispose();
                                guesser = await RoomSocket.OpenAsync(player, from);
                            }
                            break;
                        case (RoomNotice.Refused, _):
                            waits++;
                            break;
                        default:
                            return (wrong, late, waits, found);
                    }
                }
                return (wrong, late, waits, found);
            }
            finally
            {
                guesser.Dispose();
            }
        }

        private async Task<RawHubSocket> NonReaderAsync(LoopbackAddress from)
        {
            var player = await LoginAsync("Hoarder", from);
            var socket = await RawHubSocket.OpenAsync(player, from);
            var room = new RoomRequest.CreateRoom("Hoarder", $"{Guid.NewGuid()}", RoomProtocol.DefaultLobby,
                new RoomOptions { IsVisible = false, MaxPlayers = 1 });
            await socket.SendAsync([
                .. RawHubSocket.Opening,
                .. RawHubSocket.Carrying(new RoomRequest.Hello(RoomSocket.Region, RoomSocket.Version).Encode()),
                .. RawHubSocket.Carrying(room.Encode()),
            ]);
            return socket;
        }

        /// <summary>Raises events to itself as fast as the service takes them; true when the server cut it off.</summary>
        private static async Task<bool> FloodAsync(RawHubSocket socket)
        {
            var frame = RawHubSocket.Carrying(new RoomRequest.Raise(1, Receivers.All, new byte[FloodBytes]).Encode());
            var clock = Stopwatch.StartNew();
            try
            {
                for (var sent = 0; clock.Elapsed < FloodTime; sent++)
                {
                    if (sent > clock.Elapsed.TotalSeconds * GuessesPerSecond)
                        await Task.Delay(1);
                    using var timeout = new CancellationTokenSource(FloodTime);
                    await socket.SendAsync(frame).WaitAsync(timeout.Token);
                }
                return false;
            }
            catch (Exception error) when (error is System.Net.WebSockets.WebSocketException or OperationCanceledException)
            {
                return true;
            }
        }

        private async Task<Caller> LoginAsync(string name, LoopbackAddress from) =>
            await TryLoginAsync(server, $"{name} {Guid.NewGuid()}", from)
            ?? throw new InvalidOperationException($"The server refused the login of the stranger '{name}'.");

        private async Task<RoomSocket> SocketAsync(string name, LoopbackAddress from) =>
            await RoomSocket.OpenAsync(await LoginAsync(name, from), from);
    }
}
