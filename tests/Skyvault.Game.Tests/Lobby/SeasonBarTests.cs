/*
 * Checks the season bar in the lobby by writing season trophies and taken rewards straight into
 * the player's data. Such writes need a call to Refresh before the bar is read. One test covers
 * the states of the reward cell, the other the display beyond the last step.
 */
namespace Skyvault.Game.Tests;

public sealed class SeasonBarTests
{
    [Theory]
    [InlineData(0, false, false, LobbySeasonUI.CellState.On)]
    [InlineData(1, true, false, LobbySeasonUI.CellState.On)]
    [InlineData(1, true, true, LobbySeasonUI.CellState.Off)]
    [InlineData(int.MaxValue, true, true, LobbySeasonUI.CellState.Done)]
    public void TheRewardCellShowsWhetherSomethingWaitsIsOutOfReachOrAllIsTaken(
        int reachedSteps, bool freeTaken, bool passTaken, LobbySeasonUI.CellState expected)
    {
        using var game = GameSession.InLobby();
        var steps = game.Player.Season.rewards;
        // The count is held between 1 and the number of steps, so 0 still selects the first step,
        // with nothing taken, and int.MaxValue selects them all.
        var reached = steps.Take(Math.Max(1, Math.Min(reachedSteps, steps.Count))).ToList();
        // A step counts as reached from its trophy_last on. For the finished season the highest
        // trophy value is used instead.
        game.Player.UserData.accSeasonTrophy = reachedSteps == int.MaxValue
            ? steps.Max(step => step.MetaData.trophy)
            : reached[^1].MetaData.trophy_last;
        foreach (var step in reachedSteps == int.MaxValue ? steps : reached)
            (step.norRewarded, step.vipRewarded) = (freeTaken, passTaken);

        var bar = Scenes.Find<LobbySeasonUI>()!;
        bar.Refresh();
        game.Run(0.1);

        Assert.Equal(expected, bar.RewardCellState);
    }

    [Fact]
    public void PastTheLastStepTheBarKeepsWhatItShowed()
    {
        using var game = GameSession.InLobby();
        var steps = game.Player.Season.rewards.Select(step => step.MetaData).ToList();
        var bar = Scenes.Find<LobbySeasonUI>()!;
        // Joins label texts and image fill amounts, so a change in either the wording or the bar's
        // length shows up.
        string Shown() => string.Join(" | ", bar.Object.GetAllInChildren<Label>().Select(label => label.Text)
            .Concat(bar.Object.GetAllInChildren<Image>().Select(image => $"{image.FillAmount}")));

        game.Player.UserData.accSeasonTrophy = steps[^1].trophy_last;
        bar.Refresh();
        var before = Shown();
        // Makes sure the snapshot really contains the progress text; otherwise two displays
        // without it would match and prove nothing.
        Assert.Contains($"{steps[^1].trophy_last}/{steps[^1].trophy}", before);

        game.Player.UserData.accSeasonTrophy = steps.Max(step => step.trophy) + 500;
        bar.Refresh();
        game.Run(0.1);
        Assert.Equal(before, Shown());
    }
}
