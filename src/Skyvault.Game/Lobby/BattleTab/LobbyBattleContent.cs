/*
 * Fills the battle page from the player's data and starts matches from its buttons. Refresh
 * redraws everything, the guide mission included, while OnUpdate repeats just the parts that
 * change with time: the free chest, the timed buttons and the wiggling chests. A match begins with
 * the network check, then a choice between quick and friend play, and for friends a choice between
 * joining and creating a room; each popup hands its answer to the next step through a callback.
 */
namespace Skyvault.Game;

/// <summary>The page on which the lobby opens: the player's island, the chests, the offers and the way into battle.</summary>
public sealed partial class LobbyBattleContent : LobbyPage
{
    /// <summary>
    /// These three look the data up on each use, so the page keeps no reference of its own to it.
    /// </summary>
    private static SpecDataManager Tables => SpecDataManager.Instance;
    private static UserData User => Player.UserData;
    private static TimeData Times => Player.UserTimeData;

    public override void Init() => Refresh();

    public override void Refresh()
    {
        guideMission.Refresh();
        (curCrown, tempCrown) = (Player.Crown, 0);
        UpdateData();
        UpdateCrownChestData();
        UpdateFreeChestData();
        UpdateTierField();
        UpdateEventNoti();
        UpdateBtnsData();
        UpdatePackages();
    }

    public void UpdateData()
    {
        partyCountText.Text = $"{User.party}/{Player.GetIntConfig(ConfigType.party_max_count)}";
        partyPlusBtnObj.SetActive(User.party <= 0);
        partyPlayBtnObj.SetActive(User.party > 0);
        // A streak is shown from the second win on; 0 and 1 stay hidden.
        winningStreakObj.SetActive(User.wStreak > 1);
        winningStreakCountText.SetNumber(User.wStreak);
        UpdateEventButtons();
        UpdateDeck();
    }

    public void UpdateDeck()
    {
        foreach (var (index, button) in deckButtons.Index())
            button.SetTone(index == User.deck ? Tone.Gold : Tone.Grey);
        // Zip stops at the shorter of the two lists, and an id without a row in the tables leaves
        // its face as it was.
        foreach (var (face, id) in deckFaces.Zip(Player.CurrentDeck))
        {
            if (Tables.GetCardMeta(id) is { } card)
                face.Show(card);
        }
    }

    public void UpdateTierField()
    {
        tierField.Sprite = ImageManager.Instance.GetTierFieldSprite(Player.GetMyTier());
        // The rank is padded to two digits, so rank 7 looks for tiers/rank_07.
        rankImage.Sprite = Sprites.Find($"tiers/rank_{User.rank:00}");
        leagueText.Text = Tables.GetLeagueData(User.rank)?.GetName() ?? "";
        trophyText.Text = Grouped(User.trophy);
    }

    public void ShowBattleGuide() => battleBtnGuideObj.Show();

    public void ShowPartyGuide() => partyBtnGuideObj.Show();

    public void OnClickDeck(int i) => DeckSelector.Choose(i);

    public void OnClickPlayPvP()
    {
        PlayClick();
        if (RequireNetwork())
            ChooseMatch(GameModeType.PVP);
    }

    public void OnClickPlayParty()
    {
        PlayClick();
        // The network is tested first, so the toast about it appears even when no party play is
        // left.
        if (RequireNetwork() && User.party > 0)
            ChooseMatch(GameModeType.PARTY);
    }

    public void OnClickAddPartyCount()
    {
        PlayClick();
        AdMediationManager.Instance.WatchFor(RewardVideoType.ADD_PARTY_COUNT, () =>
        {
            // This runs as the callback of the reward video. The count is raised and saved before
            // Refresh, which reads it to swap the plus button for the play button.
            User.party++;
            Player.SaveData(DataType.User);
            Refresh();
        });
    }

    public void OnClickMap()
    {
        PlayClick();
        RankInfoPop.ShowPop(DataManager.Instance.UserData.rank, -1);
    }

    protected override void OnUpdate()
    {
        // Until the data is loaded there is nothing to read the chests and offers from.
        if (!Player.IsDataLoaded)
            return;
        UpdateFreeChestData();
        UpdateBtnsData();
        WiggleReadyChests();
    }

    private static bool RequireNetwork()
    {
        if (!App.Platform.IsNetworkReachable)
            ToastPop.ShowPop(LanguageID.MSG_CHECK_NETWORK, Duration.NORMAL);
        return App.Platform.IsNetworkReachable;
    }

    private static void ChooseMatch(GameModeType mode) => MatchModeSelectPop.ShowPopup(mode, isQuick =>
    {
        if (isQuick)
            LoadingMatchingPop.ShowPopup(isPVP: mode == GameModeType.PVP);
        else
            ChooseFriendRoom(mode);
    });

    private static void ChooseFriendRoom(GameModeType mode) => FriendMatchSelectPop.ShowPopup(isJoining =>
    {
        if (isJoining)
            GameJoinRoomPop.ShowPopup(mode);
        else
            GameManager.Instance.CreateRoom(mode);
    });
}
