namespace Skyvault.Game;

/// <summary>The game's entry: tells a started engine which scenes and templates there are, and opens the first.</summary>
public static class SkyvaultGame
{
    public static void Start(GameSettings settings)
    {
        GameSettings.Current = settings;
        Register();
        App.DelayQuitWhile(() => SaveQueue.IsAnyPending);
        Scenes.Load(0);
    }

    public static void Register()
    {
        Scenes.Register(SplashUI.SceneName, () => [Make<SplashUI>()]);
        Scenes.Register(nameof(Scene.Main), () => [PersistentRoot.Build(), Make<MainUI>()]);
        Scenes.Register(nameof(Scene.Lobby), LobbyUI.BuildScene);
        UEPopup.RegisterTemplates();
        LoadingMatchingPop.RegisterTemplates();
        BattleScenes.Register();
    }
}
