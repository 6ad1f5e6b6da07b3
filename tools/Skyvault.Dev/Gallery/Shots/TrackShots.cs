/*
 * Shows the season track in three states of one player, then the profile with its pass and the
 * level-up window. The season windows are closed and opened again after each change of the
 * records, so the steps of that shot build on one another and cannot be reordered freely.
 */
namespace Skyvault.Dev;

/// <summary>The season's track, the profile with the level track, their passes and the level-up.</summary>
internal sealed class TrackShots : Shots
{
    public TrackShots()
    {
        LobbyShot("track-season", game =>
        {
            SeasonPop.ShowPop();
            game.Run(1);
            Capture("fresh");
            game.CloseWindows();
            game.Player.UserData.accSeasonTrophy = 145;
            game.Player.Season.rewards.Take(3).ToList().ForEach(step => step.norRewarded = step.vipRewarded = true);
            // Moves the clock to five hours before the season's end, whatever the present time is.
            game.Clock.Advance(game.Player.Season.MetaData.end.AddHours(-5) - NetworkManager.UtcNow);
            game.Run(2);
            // Closes whatever the jump in time may have opened before the track is shown again.
            game.CloseWindows();
            var window = SeasonPop.ShowPop()!;
            game.Run(1);
            Capture("last-day");
            game.CloseWindows();
            game.Player.AddPurchaseRecord(game.Player.Season.MetaData.pass_product_id);
            window = SeasonPop.ShowPop()!;
            game.Run(1);
            Capture("activated");
            window.OnClickActivatePass();
            game.Run(1);
        });
        LobbyShot("track-profile", new Veteran { CardLevel = 5, Cards = [CardID.Spear] }, game =>
        {
            // Takes the free reward of as many steps as the player has levels; at level 5 that is
            // the first five.
            game.Player.LevelRewards.Take(game.Player.UserData.level).ToList().ForEach(step => step.bNor = true);
            var window = UserInfoPop.ShowPopup();
            game.Run(1);
            Capture("window");
            window.OnClickVipPass();
            game.Run(1);
        });
        LobbyShot("track-level-up", game =>
        {
            game.Player.UserData.level = 5;
            UserLevelUpPop.ShowPopup();
            game.Run(1.5);
        });
    }
}
