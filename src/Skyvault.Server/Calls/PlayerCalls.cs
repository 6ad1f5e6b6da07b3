using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using Skyvault.Rooms;

namespace Skyvault.Server;

/// <summary>Logging in, loading and saving a player, the nickname and the battle log.</summary>
internal sealed class PlayerCalls(ServerOptions options, PlayerGate gate, AccountStore accounts, SaveStore saves,
    CallLimits limits, FloodLog floods, IReadOnlyList<string> forbiddenWords, ILogger log)
{
    /// <summary>The game takes this name to mean that the player has not chosen one.</summary>
    private static readonly string PlaceholderNickname = PlayerName.KeyOf("PLAYER");

    /// <summary>The categories that the game saves, each a record or a list of them.</summary>
    private static readonly Dictionary<string, JsonShape> Categories = new()
    {
        ["user"] = JsonShape.Record,
        ["cards"] = JsonShape.List,
        ["season"] = JsonShape.Record,
        ["time"] = JsonShape.Record,
        ["purchases"] = JsonShape.List,
        ["quests"] = JsonShape.List,
        ["specialShop"] = JsonShape.Record,
        ["winRewards"] = JsonShape.List,
        ["guideMission"] = JsonShape.Record,
        ["upgrades"] = JsonShape.List,
        ["lvRewards"] = JsonShape.List,
        ["challenges"] = JsonShape.List,
    };

    private DateTimeOffset Now => options.Clock.GetUtcNow();

    public void Map(CallRouter calls)
    {
        calls.Open<LoginRequest>("auth/login", LoginAsync);
        calls.Private<Request>("users/lobby", LobbyAsync);
        calls.Private<SaveRequest>("users/data/save", SaveAsync);
        calls.Private<NicknameRequest>("users/nickname/save", RenameAsync);
        calls.Private<BattleLogRequest>("logs/battle", LogBattleAsync, limit: CallLimits.BattleLogs);
    }

    // Compared by their keys, so that a full-width or otherwise disguised word is the word.
    private bool IsAllowedNickname(string name) =>
        name.Length > 0
        && PlayerName.IsWellFormed(name)
        && PlayerName.KeyOf(name) is var key
        && key != PlaceholderNickname
        && !forbiddenWords.Any(word => key.Contains(word, StringComparison.Ordinal));

    /// <summary>The kind of a stored value, or null for a text that is not JSON.</summary>
    private static JsonValueKind? KindOf(string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            return document.RootElement.ValueKind;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static bool IsReadable(string category, JsonValueKind? kind) =>
        !Categories.TryGetValue(category, out var shape)
        || kind == (shape == JsonShape.Record ? JsonValueKind.Object : JsonValueKind.Array);

    private static string TextOf(RawJson? data) => data?.Text ?? throw Refusal.Malformed("The data is missing.");

    private async Task<Reply> LoginAsync(HttpContext context, LoginRequest request)
    {
        if (string.IsNullOrEmpty(request.Id) || string.IsNullOrEmpty(request.Platform))
            throw Refusal.Malformed("A login needs an id and a platform.");

        var address = Partitions.AddressOf(context);
        bool MayCreate()
        {
            using var permit = limits.NewAccounts.AttemptAcquire(address);
            return permit.IsAcquired;
        }

        var (account, token, isNew) = await accounts.LoginAsync(request.Platform, request.Id, Now, MayCreate)
            ?? throw Refusal.TooMany("Too many new accounts from this address; try again in an hour.");
        var isBanned = await gate.IsBannedAsync(account);
        var (who, banned) = (isNew ? "New" : "Known", isBanned ? ", and is banned" : "");
        if (floods.Admit($"sign-ins from {address}", $"{who.ToLowerInvariant()} player {account.Uid}{banned}"))
            log.LogInformation("{Who} player {Uid} signed in from {Address}{Banned}", who, account.Uid, address, banned);
        return Reply.Ok(new
        {
            isNew = isNew ? 1 : 0,
            isNickname = account.Nickname == "" ? 0 : 1,
            uid = account.Uid,
            isBanned = isBanned ? 1 : 0,
            token = isBanned ? null : token,
        });
    }

    /// <summary>
    /// A category that the game cannot read at all is kept aside, where the operator can find it, and left out of the reply
    /// with its name in <c>keptAside</c>: the game plays a new player's in its place and saves that over it. A game that
    /// can read nothing of a reply that names nothing kept aside knows that the reply, not the store, is broken.
    /// </summary>
    private async Task<Reply> LobbyAsync(Account player, Request request)
    {
        var stored = (await saves.LoadAsync(player.Uid)).Select(entry => (entry.Category, entry.Data, Kind: KindOf(entry.Data)))
            .ToList();
        var unreadable = stored.Where(entry => !IsReadable(entry.Category, entry.Kind)).ToList();
        if (unreadable.Count > 0)
        {
            await saves.KeepAsideAsync(player.Uid, unreadable.Select(entry => (entry.Category, entry.Data)), Now);
            log.LogWarning("Player {Uid}'s stored {Categories} cannot be read, and are kept aside in kept_aside.",
                player.Uid, string.Join(", ", unreadable.Select(entry => entry.Category)));
        }
        var categories = stored.Where(entry => IsReadable(entry.Category, entry.Kind))
            .ToDictionary(entry => entry.Category, entry => new RawJson(entry.Data));
        return Reply.Ok(new LobbyInfo(
            categories, player.Nickname, RankingCalendar.WeekOf(Now), [.. unreadable.Select(entry => entry.Category)]));
    }

    private async Task<Reply> SaveAsync(Account player, SaveRequest request)
    {
        var categories = new Dictionary<string, string>();
        foreach (var item in request.Items ?? throw Refusal.Malformed("A save needs a data_list."))
        {
            if (item?.Category == null || !Categories.TryGetValue(item.Category, out var shape))
                throw Refusal.Malformed("A save names an unknown category.");
            if (item.Uid != player.Uid)
                throw Refusal.OtherPlayer();

            // Whatever else is wrong with it, a record stored as a list, or a list with a hole, would fail a game that reads
            // it in every login to come.
            var text = TextOf(item.Data);
            if (item.Data!.Shape != shape)
            {
                var kind = shape == JsonShape.Record ? "an object" : "an array without nulls";
                throw Refusal.Malformed($"The {item.Category} category takes {kind}.");
            }
            categories[item.Category] = text;
        }
        return await saves.SaveAsync(player, categories, request.Seq, Now) ? Reply.Ok() : throw Refusal.NotLoggedIn();
    }

    private async Task<Reply> RenameAsync(Account player, NicknameRequest request)
    {
        if (request.Nickname == null || !IsAllowedNickname(request.Nickname))
            return new Reply(StatusCodes.Status400BadRequest, "That nickname is not allowed.");

        return await accounts.TryRenameAsync(player.Uid, request.Nickname)
            ? Reply.Ok()
            : new Reply(StatusCodes.Status409Conflict, "That nickname is taken.");
    }

    private async Task<Reply> LogBattleAsync(Account player, BattleLogRequest request)
    {
        var text = TextOf(request.Data);
        if (Encoding.UTF8.GetByteCount(text) > options.Limits.MaxBattleLogBytes)
            throw Refusal.TooLarge($"A battle log is at most {options.Limits.MaxBattleLogBytes / 1024} KB.");
        await saves.LogBattleAsync(player.Uid, text, Now);
        return Reply.Ok();
    }

    private sealed record LobbyInfo(
        [property: JsonPropertyName("UserData")] Dictionary<string, RawJson> UserData,
        string Nickname,
        int WeekNumber,
        List<string> KeptAside);
}
