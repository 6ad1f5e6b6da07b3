namespace Skyvault.Game;

/// <summary>The controller of the lobby scene. It exists only there, so callers elsewhere use <c>Instance?.</c></summary>
public sealed partial class LobbyUI : GameObjectSingleton<LobbyUI>
{
    private const int FrameRate = 45;
    private const string DefaultName = "PLAYER";
    private const float SettlingTime = 0.5f;
    private const long SpecialShopReturnsAfter = 12 * TimeSpan.SecondsPerHour;

    private readonly LobbyUserInfoUI userInfoUI = Make<LobbyUserInfoUI>();
    private readonly LobbySeasonUI seasonUI = Make<LobbySeasonUI>();
    private readonly LobbyTabUI tabUI = Make<LobbyTabUI>();

    public LobbyTabUI TabUI => tabUI;
    public LobbyUserInfoUI UserInfoUI => userInfoUI;
    public LobbySeasonUI SeaosnUI => seasonUI;

    /// <summary>Everything that a visit begins with has been done.</summary>
    public bool HasSettled { get; private set; }

    private static UserData User => Player.UserData;
    private static TimeData Times => Player.UserTimeData;
    private static bool NeedsName => User.nickName is null or "" or DefaultName;

    /// <summary>The objects of the lobby scene; without the managers there is none, and the game starts at the title.</summary>
    public static INode[] BuildScene()
    {
        if (DataManager.Loaded)
            return [Make(new ObjectPoolManager { uiPoolInfo = LobbyFlyIn.Pools() }), Make<LobbyUI>()];
        Emberline.SceneManager.MoveScene(Scene.Main, true);
        return [];
    }

    public void Refresh()
    {
        userInfoUI.Refresh();
        seasonUI.Refresh();
        tabUI.Refresh();
    }

    public void ShowTab(LobbyTab tab) => tabUI.ShowTab(tab);

    public void UpdateDeck() => tabUI.UpdateDeck();

    public void SetSelectDeckMode(CardData card) => tabUI.SetSelectDeckMode(card);

    public void CheckSpecialShop()
    {
        if (NetworkManager.NowSeconds - Player.SpecialShopData.finishTime < SpecialShopReturnsAfter)
            return;
        Player.CreateSpecialShop();
        Player.SaveData(DataType.SpecialShop);

        // The loading window is still fading out, and must not count.
        if (!Scenes.FindAll<UEPopup>().Exists(popup => popup.Showing))
            SpecialShop.ShowPopup();
    }

    protected override void OnBuild()
    {
        tabUI.BattleContent.With(seasonUI.Pin(Anchor.Top, 0, -14));
        Object.Having(new Canvas()).Sorted(Layers.UI).With(Make<LobbySky>(), tabUI.Fill(), userInfoUI);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        App.Platform.KeepScreenAwake = Preference.LoadPreference(Pref.KEEP_SCREEN_ON, false);
        App.TargetFrameRate = FrameRate;
        SoundManager.Instance.PlayBGM(SoundBGM.em_bgm_lobby_loop);
    }

    protected override void OnStart() => StartRoutine(Arrive());

    protected override void OnUpdate()
    {
        // A battle is about to begin, or its result is still to be paid.
        if (!Player.IsDataLoaded || User.gameInfo != null)
            return;
        if (Times.latLogin < NetworkManager.NowDays)
            RollDay();
        // The back key first undoes what is open on the lobby itself, and asks to quit only when nothing is.
        if (Input.BackPressed && !UEPopup.HasPopup && !userInfoUI.FoldMenu() && !tabUI.CancelPlacing())
            ExitPop.ShowPopup();
    }

    private IEnumerator<Wait> Arrive()
    {
        yield return Wait.Until(() => Player.IsDataLoaded && ObjectPoolManager.Instance.IsPoolReady);
        userInfoUI.Refresh();
        seasonUI.Refresh();
        tabUI.Init();
        LoadingPop.ShowPopup();
        CheckRankingNumbers();
        yield return Wait.Until(() => changeWeekChecked);

        LoadingPop.HidePopup();
        if (NeedsName)
            NameChangePop.ShowPop(Refresh, canCancel: false);
        if (User.gameInfo != null)
            HandleGameResult();
        else
            CheckSpecialShop();
        yield return Wait.Seconds(SettlingTime);

        After(Wait.Until(() => User.gameInfo == null && !NeedsName), Player.CheckUpdateLeaugeRank);
        QuestManager.Instance.ReportQuest(QuestID.DAILY_LOGIN, 1, needSave: true);
        NetworkManager.Instance.CheckServer();
        HasSettled = true;
    }
}
