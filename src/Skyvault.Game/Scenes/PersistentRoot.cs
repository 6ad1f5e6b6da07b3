namespace Skyvault.Game;

/// <summary>The managers that live from the title screen until the game restarts. They are created in this order.</summary>
public static class PersistentRoot
{
    public static INode Build() => Make<DontDestroyObject>().With(
        Make<CoroutineHelper>(),
        Make<Emberline.SceneManager>(),
        Make<SoundManager>(),
        Make<ImageManager>(),
        Make<SpecDataManager>(),
        Make<LanguageManager>(),
        Make<DataManager>(),
        Make<NetworkManager>(),
        Make<RewardManager>(),
        Make<QuestManager>(),
        Make<MissionManager>(),
        Make(new AdMediationManager(new HouseAds())),
        Make<AppEventManager>(),
        Make<AnalyticsManager>(),
        Make<AttributionManager>(),
        Make<GameManager>(),
        Make<RoomNetworkHandler>(),
        Make<RoomNetworkManager>(),
        Make<LocalNotificationManager>(),
        Make<GameSocialManager>());
}
