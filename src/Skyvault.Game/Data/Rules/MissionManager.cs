/*
 * Tracks one guide mission at a time and shows the player where to do it. UpdateMission moves on
 * to the next mission once the current one is rewarded, and otherwise recounts its progress.
 * Counts are taken afresh from the player's totals rather than added up, so repeated calls do no
 * harm. The first update waits until the player's data is loaded.
 */
namespace Skyvault.Game;

/// <summary>Leads a new player along the chain of guide missions. It saves nothing: its callers do.</summary>
public sealed class MissionManager : GameObjectSingleton<MissionManager>
{
    private static GuideMissionData Mission => Player.GuideMissionData;

    /// <summary>Called after any change of what the missions count.</summary>
    public void UpdateMission()
    {
        if (Mission.IsRewarded)
            ChangeGuideMission();
        else
            UpdateGuideMissionCount();
    }

    public void ChangeGuideMission()
    {
        // The chain follows consecutive ids. With no row at the next id, the rewarded mission
        // simply stays current.
        if (SpecDataManager.Instance.GetGuideMissionData(Mission.id + 1) is not { } next)
            return;
        Player.SetGuideMissionData(new GuideMissionData(next));
        // The new record starts at 0, so this recount credits what the player has already done
        // towards it.
        UpdateGuideMissionCount();
    }

    public void UpdateGuideMissionCount()
    {
        var user = Player.UserData;
        // Unowned cards have level 0 and would each take 1 off the upgrade sum below.
        var owned = Player.CardDatas.Where(card => card.Acquired);
        // Cards at levels 1, 3 and 0 give UPGRADE_CARD 0 + 2 = 2, as the first level comes with
        // the card, and HAVE_CARD 2. A type not listed keeps its count.
        Mission.count = Mission.MetaData.type switch
        {
            GuideMissionType.OPEN_FREE_CHEST => user.freeOpen,
            GuideMissionType.PLAY_PVP => user.pvpC,
            GuideMissionType.GET_SEASON_REWARD => Player.Season.rewards.Count(step => step.norRewarded || step.vipRewarded),
            GuideMissionType.PLAY_PARTY => user.partyC,
            GuideMissionType.OPEN_CROWN_CHEST => user.crownOpen,
            GuideMissionType.UPGRADE_CARD => owned.Sum(card => card.Lv - 1),
            GuideMissionType.HAVE_CARD => owned.Count(),
            GuideMissionType.WIN_PVP => user.victory,
            GuideMissionType.GET_CROWN_ONCE => user.bCrown,
            GuideMissionType.CARD_LEVEL_2 => owned.Count(card => card.Lv >= 2),
            GuideMissionType.CARD_LEVEL_3 => owned.Count(card => card.Lv >= 3),
            _ => Mission.count,
        };
    }

    public bool HasNextGuideMission() => SpecDataManager.Instance.GuideMissions.Any(row => row.id > Mission.id);

    /// <summary>Points the lobby at the place where the current mission is done.</summary>
    public void ShowGuideMission()
    {
        // A type number from the table that has no enum member gets neither pointer nor sound.
        if (!Enum.IsDefined(Mission.MetaData.type))
            return;
        if (LobbyUI.Instance is { } lobby)
            PointAt(Mission.MetaData.type, lobby);
        PlayGuideSound();
    }

    public void PlayGuideSound() =>
        Run.Every(0.5f, 1, 3, () => SoundManager.Instance.PlaySFX(SoundFX.sv_sfx_lobby_mission_point));

    /// <summary>
    /// Before loading, the mission is a blank without a row, and reading its target would fail.
    /// </summary>
    protected override void OnStart() => After(Wait.Until(() => Player.IsDataLoaded), () =>
    {
        // A mission that waits to be claimed stays done, even if its counter has since started over.
        if (Mission.IsRewarded || !Mission.IsDone)
            UpdateMission();
    });

    private static void PointAt(GuideMissionType type, LobbyUI lobby)
    {
        var page = lobby.TabUI.BattleContent;
        // The last arm takes the card missions, which are all done on the lobby's card tab.
        Action showGuide = type switch
        {
            GuideMissionType.OPEN_FREE_CHEST => page.ShowFreeChestGuide,
            GuideMissionType.OPEN_CROWN_CHEST => page.ShowCrownChestGuide,
            GuideMissionType.PLAY_PVP or GuideMissionType.WIN_PVP => page.ShowBattleGuide,
            GuideMissionType.PLAY_PARTY or GuideMissionType.GET_CROWN_ONCE => page.ShowPartyGuide,
            GuideMissionType.GET_SEASON_REWARD => lobby.SeaosnUI.ShowSeasonGuide,
            _ => () => lobby.TabUI.ShowTabBtnGuide(LobbyTab.CARD),
        };
        showGuide();
    }
}
