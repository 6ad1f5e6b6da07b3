using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Skyvault.ServerRig;

namespace Skyvault.Dev;

/// <summary>
/// Stores damaged data of every category through the server's own calls and logs in after each: the player must reach the
/// lobby, keep every value that could be read, and lose nothing else.
/// </summary>
internal static partial class MalformedTrial
{
    private static readonly Veteran Player = new()
    {
        OwnsAllCards = true,
        CardLevel = 3,
        CardCopies = 5,
        Coins = 12_345,
        Jewels = 678,
        Crowns = 9,
        Also = player =>
        {
            player.Quests.ForEach(quest => quest.cur = 1);
            player.Quests[0].rewarded = true;
            player.WinRewards[0].rewarded = true;
            player.LevelRewards[0].bNor = true;
            player.Upgrades.ForEach(upgrade => upgrade.lv = 1);
            player.Challenges.ForEach(challenge => (challenge.score, challenge.ticket) = (4_321, 1));
            player.Season.rewards[0].norRewarded = true;
            player.UserData.accSeasonTrophy = 120;
            player.GuideMissionData.count = 1;
            player.SpecialShopData.openPoint = 20;
            player.AddPurchaseRecord(PurchaseProductID.sv_package_starter);
            player.AddPurchaseRecord(PurchaseProductID.sv_daily_coin_01);
        },
    };

    public static Task<(List<string> Faults, string Figures)> RunAsync() => Task.Run(Run);

    private static (List<string> Faults, string Figures) Run()
    {
        var faults = new List<string>();
        var (stored, refused, replaced) = (0, 0, 0);
        void Hear(LogLevel level, string message)
        {
            if (level == LogLevel.Warning && UnreadWarning().Match(message) is { Success: true } match)
                replaced += int.Parse(match.Groups[1].Value);
        }

        using var game = GameSession.Of(Player);
        Log.Written += Hear;
        try
        {
            LogIn(game);
            var baseline = Load(game);
            var damages = Damage.Of(baseline).ToList();
            foreach (var damage in damages)
            {
                var found = Try(game, baseline, damage, () => replaced);
                faults.AddRange(found.Select(fault => $"{damage.Category}, {damage.What}: {fault}"));
                (stored, refused) = damage.Status == Damage.Stored ? (stored + 1, refused) : (stored, refused + 1);
            }
            return (faults, $"{damages.Count} damaged categories ({stored} stored, {refused} refused), "
                + $"{replaced:N0} stored values replaced by a new player's");
        }
        finally
        {
            Log.Written -= Hear;
            game.Errors.Clear();
        }
    }

    /// <param name="replaced">The count of stored values that the logins so far could not read.</param>
    private static List<string> Try(GameSession game, JsonObject baseline, Damage damage, Func<int> replaced)
    {
        var faults = new List<string>();
        game.WaitForSaves();
        var caller = CallerOf(game);
        Save(caller, [.. baseline.Select(category => (category.Key, category.Value))]);
        var status = Save(caller, [(damage.Category, damage.Data)]);
        if (status != damage.Status)
            faults.Add($"the server answered {status}, not {damage.Status}");

        try
        {
            LogIn(game);
            faults.AddRange(Losses(baseline, Load(game), damage.Spoiled).Select(path => $"{path} was lost"));
            if (game.Player.UserData.tuto != 1)
            {
                faults.Add("the player is sent to the tutorial");
                return faults;
            }
            game.EnterLobby();
            if (Scenes.Current != nameof(Scene.Lobby))
                faults.Add($"the game stands in {Scenes.Current}, not in the lobby");

            // What the login could not read, it has saved as it took it in.
            var replacedBefore = replaced();
            LogIn(game);
            if (replaced() != replacedBefore)
                faults.Add("the next login still finds values that it cannot read");
        }
        catch (InvalidOperationException stuck)
        {
            faults.Add(stuck.Message.Split('\n')[0]);
        }
        finally
        {
            faults.AddRange(game.Errors.Distinct());
            game.Errors.Clear();
        }
        return faults;
    }

    /// <summary>Starts the game anew and takes it as far as the start button, with its saves in.</summary>
    private static void LogIn(GameSession game)
    {
        game.WaitForSaves();
        game.Relaunch();
        game.SignIn();
    }

    private static Caller CallerOf(GameSession game) =>
        new(game.Server.Address, NetworkManager.Instance.UID, NetworkManager.Instance.Token);

    private static int Save(Caller caller, (string Category, JsonNode? Data)[] items) =>
        caller.SaveAsync([.. items.Select(item => (item.Category, (object)item.Data!))]).GetAwaiter().GetResult().Status;

    private static JsonObject Load(GameSession game)
    {
        game.WaitForSaves();
        return CallerOf(game).LoadAsync().GetAwaiter().GetResult();
    }

    /// <summary>The values of the first state that the second lacks or holds otherwise, leaving out the spoiled ones.</summary>
    private static List<string> Losses(JsonObject before, JsonObject after, IReadOnlyList<string> spoiled)
    {
        var losses = new List<string>();
        Compare(before, after, "", losses);
        return [.. losses.Where(path => !spoiled.Any(pattern => Damage.Covers(pattern, path)))];
    }

    private static void Compare(JsonNode? before, JsonNode? after, string path, List<string> losses)
    {
        switch (before)
        {
            case JsonObject record when after is JsonObject other:
                foreach (var (key, value) in record)
                {
                    var keyPath = path.Length == 0 ? key : $"{path}.{key}";
                    if (other.TryGetPropertyValue(key, out var otherValue))
                        Compare(value, otherValue, keyPath, losses);
                    else
                        losses.Add(keyPath);
                }
                break;
            // Records of rows are told apart by their ids, wherever they stand in the list.
            case JsonArray list when after is JsonArray other && list.All(IsRowRecord):
                foreach (var item in list)
                {
                    var id = item!["id"];
                    var match = other.FirstOrDefault(entry => entry is JsonObject && JsonNode.DeepEquals(entry["id"], id));
                    var itemPath = $"{path}#{id!.ToJsonString().Trim('"')}";
                    if (match != null)
                        Compare(item, match, itemPath, losses);
                    else
                        losses.Add(itemPath);
                }
                break;
            default:
                if (!JsonNode.DeepEquals(before, after))
                    losses.Add(path);
                break;
        }
    }

    private static bool IsRowRecord(JsonNode? item) => item is JsonObject record && record.ContainsKey("id");

    [GeneratedRegex(@"^(\d+) stored values could not be read")]
    private static partial Regex UnreadWarning();
}
