namespace Skyvault.Game;

/// <summary>The server's verdict on this client, and the version of the tables it serves.</summary>
public sealed class VersionInfo
{
    public const int NeedUpdate = 1;
    public const int Maintenance = 3;
    public const int NeedLoginOnResume = 5;
    public const int NeedLoginAtStart = 6;

    public int status;
    public int spec_version;
    public int app_version;

    /// <summary>The web page of the newest game, relative to the content's folder; empty from a server that names none.</summary>
    public string store_page = "";
}

/// <summary>The values that are tuned on the server.</summary>
public sealed class ServerConfig
{
    public List<ConfigData> config = [];
}

/// <summary>One tuned value, keyed by the name of a <see cref="ConfigType"/>.</summary>
public sealed class ConfigData
{
    public int id;
    public string? key;
    public string? value;
    public string? filter;
    public string? type;
}

/// <summary>The server's clock, in whole seconds since 1970.</summary>
public sealed class TimeInfo
{
    public long serverTime;
}

/// <summary>The account that a login found or made.</summary>
public sealed class AuthLoginInfo
{
    public int isNew;
    public int isNickname;
    public int uid;
    public int isBanned;
    public string? token;
}

/// <summary>Everything the server holds of a player.</summary>
public sealed class LobbyInfo
{
    public UserServerData? UserData;
    public string? nickname;
    public int weekNumber;

    /// <summary>The stored categories that the game could not read at all, which the server has kept aside for it.</summary>
    public List<string>? keptAside;
}

/// <summary>The stored categories; null where the server holds none, or none that the game can read.</summary>
[System.Text.Json.Serialization.JsonConverter(typeof(StoredStateReader))]
public sealed class UserServerData
{
    public UserData? user;
    public TimeData? time;
    public SeasonData? season;
    public List<CardData>? cards;
    public List<PurchaseData>? purchases;
    public List<QuestData>? quests;
    public List<WinRewardData>? winRewards;
    public List<LevelRewardData>? lvRewards;
    public GuideMissionData? guideMission;
    public SpecialShopData? specialShop;
    public List<UpgradeData>? upgrades;
    public List<ChallengeData>? challenges;

    /// <summary>Whether the server holds any category that the game can read.</summary>
    public bool HoldsAnything => new object?[]
    {
        user, time, season, cards, purchases, quests, winRewards, lvRewards, guideMission, specialShop, upgrades, challenges,
    }.Any(category => category != null);

    /// <summary>The categories that held something the game could not read, which a save puts right.</summary>
    public IReadOnlySet<string> Repaired { get; internal set; } = new HashSet<string>();
}
