/*
 * Shows the lobby for players in different states, then the settings windows. A Veteran describes
 * the starting player, and its Also callback changes records that have no property of their own
 * there, such as timers, season rewards or the name. Callbacks enter the lobby after that, then
 * open or start whatever the shot adds. Window gives the settings shots their common prefix and
 * time.
 */
namespace Skyvault.Dev;

/// <summary>The lobby's frame, its battle page and the settings.</summary>
internal sealed class LobbyShots : Shots
{
    public LobbyShots()
    {
        Shot("lobby-battle", new Veteran { Trophies = 120, Crowns = 12 }, game => game.EnterLobby());
        Shot("lobby-busy", new Veteran { Trophies = 12_500, Coins = 1_234_567, Crowns = 500, Also = FillEveryCorner }, game =>
        {
            game.EnterLobby();
            Capture("page");
            // The menu and the chest guide are opened on top of the captured page, so this shot
            // yields the plain page and the crowded one.
            LobbyUI.Instance.UserInfoUI.OnClickMenu();
            LobbyUI.Instance.TabUI.BattleContent.ShowCrownChestGuide();
            game.Run(0.5);
        });
        Shot("lobby-season-done", new Veteran { Also = FinishTheSeason }, game => game.EnterLobby());
        Shot("lobby-fly-ins", game =>
        {
            game.EnterLobby();
            // Both effects start together and are stopped after 0.65 seconds, while they are still
            // under way.
            LobbyUI.Instance.ShowCurrencyEffect(RewardType.COIN, 300);
            LobbyUI.Instance.ShowTrophyResult(30);
            game.Run(0.65);
        });
        Window("settings", () =>
        {
            // The preferences are written before the window opens, so that it is built with a
            // linked account and silent music.
            Preference.SavePreference(Pref.SOCIAL_ID, "someone");
            Preference.SavePreference(Pref.BGM_V, 0f);
            SettingPop.ShowPopup();
        });
        Window("settings-language", LanguageSelectPop.ShowPopup);
        Window("settings-server", () => ServerSelectPop.ShowPopup());
        Window("settings-rename", () => NameChangePop.ShowPop(() => { }, canCancel: true));
        // The nickname is empty and nothing is typed, so the tap on save is made with an empty
        // name.
        Shot("lobby-first-name", new Veteran { Also = player => player.UserData.nickName = "" }, game =>
        {
            game.EnterLobby();
            game.Tap(Ui.TextOf(LanguageID.COMMON_SAVE));
            game.Run(0.5);
        });
    }

    private static void FillEveryCorner(DataManager player)
    {
        var (user, times) = (player.UserData, player.UserTimeData);
        // One end time, 6200 seconds or 1 hour 43 minutes 20 seconds ahead, serves all the offers
        // below, so their countdowns agree.
        var soon = (long)NetworkManager.NowSeconds + 6200;
        (user.wStreak, user.party, user.freeOpen, user.accSeasonTrophy) = (5, 0, 1, 216);
        times.nFCT = player.SpecialShopData.finishTime = soon;
        times.bAttR = false;
        times.revengePack = new TimePackage { endTime = soon };
        foreach (var card in (CardID[])[CardID.Meteor, CardID.Nuclear])
            times.legendPacks.Add(new TimePackage { id = (int)card, endTime = soon });
    }

    // Past the last step, with every reward taken.
    private static void FinishTheSeason(DataManager player)
    {
        player.UserData.accSeasonTrophy = player.Season.rewards.Max(step => step.MetaData.trophy) + 500;
        player.Season.rewards.ForEach(step => (step.norRewarded, step.vipRewarded) = (true, true));
    }

    /// <summary>
    /// The name settings becomes lobby-settings.
    /// </summary>
    private void Window(string name, Action open) => WindowShot($"lobby-{name}", open, seconds: 0.5);
}
