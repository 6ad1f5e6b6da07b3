/*
 * Wraps a part of the player's state in the form in which a save travels: player id, category name
 * and data. Each derived type ties one category to one data type, and the NetworkManager methods
 * below create them with the current UID. SaveQueue.Add turns an item into JSON, and SaveDataAll
 * later posts it in data_list.
 */
namespace Skyvault.Game;

/// <summary>One category of a save, under the name that the server stores it by.</summary>
public abstract class SaveItem(string category, object data) : InfoBase
{
    public readonly string category = category;
    /// <summary>
    /// Declared as object, so the serializer writes the fields of the actual type. A list is held
    /// by reference, and changes made to it before SaveQueue.Add still enter the save.
    /// </summary>
    public readonly object data = data;
}

public sealed class SaveUserRequest(UserData data) : SaveItem("user", data);

public sealed class SaveCardRequest(List<CardData> data) : SaveItem("cards", data);

public sealed class SaveSeasonRequest(SeasonData data) : SaveItem("season", data);

public sealed class SaveTimeRequest(TimeData data) : SaveItem("time", data);

public sealed class SavePurchaseRequest(List<PurchaseData> data) : SaveItem("purchases", data);

public sealed class SaveQuestRequest(List<QuestData> data) : SaveItem("quests", data);

/// <summary>
/// Only the category string reaches the server, so the spelling of the type name has no effect on
/// stored data.
/// </summary>
public sealed class SaveSpeicalShopRequest(SpecialShopData data) : SaveItem("specialShop", data);

public sealed class SaveWinRewardRequest(List<WinRewardData> data) : SaveItem("winRewards", data);

public sealed class GuideMissionRequest(GuideMissionData data) : SaveItem("guideMission", data);

public sealed class SaveUpgradeRequest(List<UpgradeData> data) : SaveItem("upgrades", data);

public sealed class SaveLevelRewardRequest(List<LevelRewardData> data) : SaveItem("lvRewards", data);

public sealed class SaveChallnegeRequest(List<ChallengeData> data) : SaveItem("challenges", data);

public sealed partial class NetworkManager
{
    /// <summary>
    /// UID is read when the item is made, so an item built before the login carries 0 and keeps it.
    /// </summary>
    public SaveUserRequest GetUserRequest(UserData data) => new(data) { uid = UID };

    public SaveCardRequest GetCardRequest(List<CardData> data) => new(data) { uid = UID };

    public SaveSeasonRequest GetSeasonRequest(SeasonData data) => new(data) { uid = UID };

    public SaveTimeRequest GetTimeRequest(TimeData data) => new(data) { uid = UID };

    public SavePurchaseRequest GetPurchaseRequest(List<PurchaseData> data) => new(data) { uid = UID };

    public SaveQuestRequest GetQuestRequest(List<QuestData> data) => new(data) { uid = UID };

    public SaveSpeicalShopRequest GetSpecialShopRequest(SpecialShopData data) => new(data) { uid = UID };

    /// <summary>
    /// Returns a save item like its neighbours, not the list itself.
    /// </summary>
    public SaveWinRewardRequest GetWinRewardList(List<WinRewardData> data) => new(data) { uid = UID };

    public GuideMissionRequest GetGuideMission(GuideMissionData data) => new(data) { uid = UID };

    public SaveUpgradeRequest GetUpgradeRequest(List<UpgradeData> data) => new(data) { uid = UID };

    public SaveLevelRewardRequest GetLevelRewardRequest(List<LevelRewardData> data) => new(data) { uid = UID };

    public SaveChallnegeRequest GetChallengeRequest(List<ChallengeData> data) => new(data) { uid = UID };
}
