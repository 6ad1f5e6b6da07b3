/*
 * Slides a panel in with the current guide mission, shows its progress, and pays its reward when
 * tapped. Refresh is the way in: it slides the panel in if it is out, then UpdateData redraws it.
 * A tap anywhere goes through OnClickBody, which either leads the player to the task or calls
 * GetReward, which slides the panel out again. isShow remembers which way the panel last slid, and
 * isDone the state last drawn.
 */
namespace Skyvault.Game;

/// <summary>The panel that slides in with the current guide mission. A tap points the way, or claims the reward.</summary>
public sealed class LobbyBattleGuideMission : Component
{
    /// <summary>
    /// The panel rests with its right edge at -28 and is 408 wide, so at 480 its left edge is 72
    /// past the edge of the page.
    /// </summary>
    public const float HidePosX = 480;

    // Slid in, it keeps the page's margin at the right and stands clear of the deck choice at its left: its button lies
    // wholly inside the window.
    private const float ShowPosX = -28;
    private const float Width = 408;
    /// <summary>
    /// The glow, the caption and the reward share this offset from the right, which keeps them in
    /// one column.
    /// </summary>
    private const float RewardX = -168;

    private readonly STweenPositionX tweenPositionX = new() { duration = 0.25f, loopCount = 1 };
    private Label stateText = null!, contentText = null!;
    private RewardUI reward = null!;
    private SceneObject goObj = null!, getObj = null!, doneBgObj = null!;
    private bool isShow, isDone;

    private static GuideMissionData Mission => DataManager.Instance.GuideMissionData;

    public void Refresh()
    {
        if (!isShow)
        {
            // With the last mission paid and none to follow, the panel stays out. Otherwise a
            // hidden panel announces itself once; one already in is only redrawn.
            if (Mission.IsRewarded && !MissionManager.Instance.HasNextGuideMission())
            {
                doneBgObj.SetActive(false);
                return;
            }
            SoundManager.Instance.PlaySFX(SoundFX.sv_sfx_lobby_mission_notice);
            Show();
        }
        UpdateData();
    }

    public void Show() => Slide(isIn: true, HidePosX, ShowPosX);

    public void Hide() => Slide(isIn: false, ShowPosX, HidePosX);

    public void UpdateData()
    {
        // isDone still holds the state drawn before, so the sound plays only on the change from
        // unfinished to finished and not on each redraw.
        if (Mission.IsDone && !isDone)
            SoundManager.Instance.PlaySFX(SoundFX.sv_sfx_lobby_mission_complete);
        isDone = Mission.IsDone;
        goObj.SetActive(!isDone);
        getObj.SetActive(isDone);
        doneBgObj.SetActive(isDone);
        var state = TextOf(isDone ? LanguageID.COMMON_FINISH : LanguageID.COMMON_PROCEEDING);
        stateText.Text = $"{state} ({Mission.Count}/{Mission.Max})";
        stateText.Color = isDone ? Palette.Glow : Palette.Blue;
        contentText.Text = Mission.MetaData.GetName();
        reward.SetData(new RewardData(Mission.MetaData.reward_type, 0, Mission.MetaData.reward_count));
    }

    public void OnClickBody()
    {
        PlayClick();
        // The panel can still be tapped during the quarter second of its slide out, when the
        // reward has already been taken.
        if (Mission.IsRewarded)
            return;
        if (Mission.IsDone)
            GetReward();
        else
            MissionManager.Instance.ShowGuideMission();
    }

    public void GetReward()
    {
        Hide();
        Mission.rewarded = true;
        AppEventManager.Instance.LogGuideMissionEvent(Mission.id);
        AnalyticsManager.Instance.LogGuideMissionEvent(Mission.id);
        // Mission is looked up anew on each use, so the type and count are read for the reward
        // before UpdateMission runs. The same rolled list is then granted and shown, so the popup
        // matches what was paid.
        var rewards = Checkout.RollOneKind(Mission.MetaData.reward_type, Mission.MetaData.reward_count);
        MissionManager.Instance.UpdateMission();
        Checkout.Grant(rewards, CurrencyLocation.REWARD_GUIDE_MISSION, DataType.GuideMission);
        RewardsPop.ShowPop(rewards, null, false, false);
    }

    /// <summary>
    /// The two action buttons lie on the same spot and UpdateData shows one of them. They and the
    /// panel body share OnClickBody, so it makes no difference where the tap falls.
    /// </summary>
    protected override void OnBuild() => Object.Sized(Width, 125).Having(tweenPositionX).With(
        Art("ui/panel").Fill().With(
            doneBgObj = Overlay(
                Art("ui/panel_gold").Fill(), Glow(150).CenterOn(Anchor.Right, RewardX), Sparkles(Width - 40, 100)),
            stateText = Caption("", 21).Aligned(Align.Start).Sized(184, 28).Pin(Anchor.TopLeft, 18, -16),
            contentText = Caption("", 24).Wrapped().Aligned(Align.Start).Sized(180, 64).Pin(Anchor.BottomLeft, 18, 16),
            Caption(LanguageID.COMMON_REWARD, 17).Sized(84, 22).CenterOn(Anchor.TopRight, RewardX, -25),
            reward = Make(new RewardUI(76)).CenterOn(Anchor.Right, RewardX, -10),
            goObj = ActionButton(Tone.Blue, LanguageID.COMMON_MOVE),
            getObj = ActionButton(Tone.Green, LanguageID.COMMON_CLAIM).Pulsing(0.05f)).Tappable(OnClickBody));

    private SceneObject ActionButton(Tone tone, LanguageID caption) =>
        Frame(104, 68, PushButton(tone, OnClickBody, Caption(caption, 24).Flex()).Fill()).CenterOn(Anchor.Right, -70);

    private void Slide(bool isIn, float from, float to)
    {
        // The flag turns as the slide starts, not when it ends, so a Refresh during the slide out
        // already brings the panel back in.
        isShow = isIn;
        tweenPositionX.Begin(from, to, SimpleTweenerEx.EasingType.LinearEasing);
    }
}
