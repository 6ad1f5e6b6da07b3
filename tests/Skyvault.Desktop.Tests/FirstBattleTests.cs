using System.Diagnostics;
using Skyvault.Dev;
using Skyvault.Game;
using Skyvault.Harness;

namespace Skyvault.Desktop.Tests;

/// <summary>The built game in its window, played with the mouse. A rehearsal without a window finds where to click.</summary>
[CollectionDefinition(nameof(FirstBattleTests), DisableParallelization = true)]
[Collection(nameof(FirstBattleTests))]
public sealed class FirstBattleTests
{
    private static readonly PixelSize Size = new(360, 640);
    private static readonly TimeSpan RepeatInterval = TimeSpan.FromSeconds(0.3);

    [Fact]
    public void ANewPlayerGoesFromTheLaunchThroughABattleToTheLobby()
    {
        var moves = Rehearse();
        using var desk = new Desk();
        using var game = new Child(
            desk.Display, BuiltGame.Command[0], [.. BuiltGame.Command[1..], "--data", desk.Folder, "--size", $"{Size}"]);
        var window = desk.WindowOf(game);
        var log = new GameLog(desk.Folder);

        // A control that is still on its way in misses a click, so each move is repeated until the log shows its outcome.
        foreach (var move in moves)
        {
            for (var waited = Stopwatch.StartNew(); !log.Awaits(move.Outcome, RepeatInterval);)
            {
                Assert.True(
                    !game.HasExited && waited.Elapsed < Child.Patience,
                    $"'{move.Outcome}' never came.\n{string.Join('\n', game.Lines)}\n{log.Text}");
                if (move is { From: { } from, To: { } to })
                    desk.Drag(window, Size, from, to);
                else if (move.From is { } point)
                    desk.Click(window, Size, point);
            }
        }

        desk.Do("key", "alt+F4");
        Assert.Equal(0, game.WaitForExit());
        Assert.False(log.Text.Contains($"{LogLevel.Error}:"), log.Text);
    }

    /// <summary>Logs in as a guest, follows the tutorial past its draws, upgrade, swap and merge, and skips the rest.</summary>
    private static List<Move> Rehearse()
    {
        using var game = GameSession.Launch();
        List<Move> moves = [new("The title offers the login.")];
        void Tap(string text, string outcome)
        {
            Label? Reachable() => Scenes.FindAll<Label>().FindLast(label => label.Text == text && Driver.CanTap(label));
            game.RunUntil(() => Reachable() != null, what: text);
            game.Run(1);
            moves.Add(new Move(outcome, Driver.ScreenPointOf(Reachable()!)));
            game.Tap(text);
        }

        game.RunUntil(() => Scenes.Find<MainUI>() != null);
        Tap(LanguageManager.Instance.GetGuestLoginText(), "The title offers the start.");
        game.RunUntil(() => game.Player.IsDataLoaded);
        game.CloseWindows();

        // Clicks beside the patch notes close them.
        Tap(LanguageManager.Instance.GetStartText(), $"{nameof(RandomMissionPop)} opens.");
        var merge = TutorialScript.Steps().FindIndex(step => step.action == TutorialAction.MERGE_CARD) + 1;
        game.FollowTutorial(untilStep: merge + 1, step =>
        {
            var gesture = TutorialPupil.AskedGesture();
            moves.Add(new Move($"Tutorial step {step + 1} begins.", gesture?.From, gesture?.To));
        });

        Tap(Ui.TextOf(LanguageID.INGAME_TEXT_TUTORIAL_SKIP), $"{nameof(SkipTutorialPop)} opens.");
        Tap(Ui.TextOf(LanguageID.COMMON_YES), $"{nameof(ResultPvpWinPop)} opens.");
        Tap(Ui.TextOf(LanguageID.INGAME_TEXT_RESULT_HOME_TXT), $"Scene {Scene.Lobby} begins.");
        moves.Add(new Move($"{nameof(NameChangePop)} opens."));
        return moves;
    }

    /// <summary>A click, a drag or only a wait, and the entry of the log that it leads to.</summary>
    private sealed record Move(string Outcome, Vector2? From = null, Vector2? To = null);
}
