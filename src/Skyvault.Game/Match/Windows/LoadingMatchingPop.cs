namespace Skyvault.Game;

/// <summary>The wait for a quick match. It starts the search, and brings the computer when nobody comes.</summary>
public sealed partial class LoadingMatchingPop(bool isPvp) : UEPopup
{
    private const string PvpTemplate = TemplateFolder + "LoadingPop_Matching_Pvp";
    private const string PartyTemplate = TemplateFolder + "LoadingPop_Matching_Party";

    /// <summary>A player's first matches of a mode are against the computer, as is the one after a losing run.</summary>
    private const int PracticeMatches = 4;

    private const int LosingRun = 2;
    private const float ForcedWaitShare = 0.25f;

    private static new LoadingMatchingPop? instance;

    private Run? waitRun;

    protected override float? Dimming => 0;

    private static UserData User => DataManager.Instance.UserData;

    /// <summary>Once the screen fades into the battle, the room must be kept.</summary>
    private static bool IsMatchFound => Transition.IsFading;

    /// <summary>
    /// From the moment the room is full. The themes are still being agreed then, and the fade is yet to come: the computer
    /// must not take the place of a player who has already joined.
    /// </summary>
    private static bool IsRoomFilled => IsMatchFound || RoomNetworkHandler.Instance.IsFullMemberRoom();

    private int MatchesPlayed => isPvp ? User.pvpC : User.partyC;

    public static new void RegisterTemplates()
    {
        Templates.Register(PvpTemplate, () => Make(new LoadingMatchingPop(isPvp: true)));
        Templates.Register(PartyTemplate, () => Make(new LoadingMatchingPop(isPvp: false)));
    }

    public static void ShowPopup(bool isPVP)
    {
        if (instance is { Showing: true })
            return;
        SoundManager.Instance.PlayBGM(SoundBGM.em_bgm_serching_loop);
        instance = GetInstantiateComponent<LoadingMatchingPop>(isPVP ? PvpTemplate : PartyTemplate);
        instance.Show();
    }

    public static void HidePopup()
    {
        instance?.Hide(DEFAULT_TWEEN_DURATION, false);
        instance = null;
    }

    public void Show()
    {
        Show(DEFAULT_TWEEN_DURATION, false);
        var seconds = DataManager.Instance.GetFloatConfig(ConfigType.auto_ai_time);
        estimationTimeText.Text = StringUtil.GetLeftTimeString((long)seconds, false);
        if (MatchesPlayed < PracticeMatches || (isPvp && User.lStreak >= LosingRun))
        {
            var isLosingRun = MatchesPlayed >= PracticeMatches;
            waitRun = Run.After(seconds * ForcedWaitShare, () =>
            {
                Debug.Log($"{(isPvp ? "PlayPVP" : "PlayParty")} wait run{(isLosingRun ? " lStreak" : "")}");
                Play(isAI: true, isForced: true);

                // After a losing run the usual fallback stands behind the computer, until the battle takes the window away.
                if (isLosingRun)
                    waitRun = Run.After(seconds * (1 - ForcedWaitShare), PlayAI);
            });
        }
        else
        {
            Play(isAI: false, isForced: false);
            waitRun = Run.After(seconds, PlayAI);
        }
        StartRoutine(ShowInfos());
    }

    public override void Hide(float tweenDuration, bool usingScaleAnim)
    {
        SoundManager.Instance.PlayBGM(SoundBGM.em_bgm_lobby_loop);
        base.Hide(tweenDuration, usingScaleAnim);
        StopRuns();
    }

    public void OnClickCancel()
    {
        if (IsMatchFound)
            return;
        RoomNetworkManager.Instance.Disconnect();
        SoundManager.Instance.PlayCancel();
        Hide(DEFAULT_TWEEN_DURATION, false);
    }

    public void StopRuns()
    {
        if (waitRun == null)
            return;
        Debug.Log("Stop Run");
        waitRun.Abort();
        waitRun = null;
    }

    public void PlayAI()
    {
        if (IsRoomFilled)
            return;
        var rooms = RoomNetworkManager.Instance;
        rooms.Disconnect();
        Debug.Log($"{rooms.NetworkingClient.State}");
        waitRun = Run.Wait(() => !rooms.IsConnected, () => Play(isAI: true, isForced: false));
    }

    protected override void Dismiss() => OnClickCancel();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        StopRuns();
        if (instance == this)
            instance = null;
    }

    private void Play(bool isAI, bool isForced)
    {
        if (isPvp)
            GameManager.Instance.PlayPVP(isAI, isForced);
        else
            GameManager.Instance.PlayParty(isAI, isForced);
    }
}
