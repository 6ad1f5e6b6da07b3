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
    public void ANewPlayerGoesFromTheLaunchThroughABattleToTheLobby_AndIsBackThereAfterARelaunch()
    {
        var moves = Rehearse();
        using var desk = new Desk();
        Play(desk, moves, shot: "lobby");

        // The same guest, past the tutorial, goes from the title straight on to the lobby.
        Vector2 PointOf(string outcome) => moves[moves.FindIndex(move => move.Outcome == outcome) + 1].From!.Value;
        var log = Play(desk, [
            new("The title offers the login."),
            new("The title offers the start.", PointOf("The title offers the login."), Shot: "title"),
            new($"Scene {Scene.Lobby} begins.", PointOf("The title offers the start.")),
        ]);
        Assert.DoesNotContain("Tutorial step", log);
        Assert.DoesNotContain(nameof(RandomMissionPop), log);
    }

    /// <summary>Starts the game, makes the moves, quits with the keyboard and returns the log.</summary>
    private static string Play(Desk desk, List<Move> moves, string? shot = null)
    {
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
                if (move.Keys != null)
                    desk.Do(["key", "--delay", 50, .. move.Keys]);
                else if (move is { From: { } from, To: { } to })
                    desk.Drag(window, Size, from, to);
                else if (move.From is { } point)
                    desk.Click(window, Size, point);
            }
            if (move.Shot != null)
                desk.Keep(window, move.Shot);
        }
        if (shot != null)
            desk.Keep(window, shot);

        desk.Do("key", "alt+F4");
        Assert.Equal(0, game.WaitForExit());
        var text = log.Text;
        Assert.False(text.Contains($"{LogLevel.Error}:"), text);
        return text;
    }

    /// <summary>Logs in as a guest, follows the tutorial past its draws, upgrade, swap and merge, and skips the rest.</summary>
    private static List<Move> Rehearse()
    {
        using var game = GameSession.Launch();
        List<Move> moves = [new("The title offers the login.", Shot: "login")];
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

        // The day's gifts stand over the lobby, and the name is asked before it is left to the player.
        moves.Add(new Move($"{nameof(AttendancePop)} closes.", Keys: ["Escape"]));
        moves.Add(new Move($"{nameof(NameChangePop)} closes.", Keys: ["A", "n", "n", "Return"]));
        moves.Add(new Move($"{nameof(TopNotiPop)} closes."));
        return moves;
    }

    /// <summary>
    /// A click, a drag, keys or only a wait, the entry of the log that it leads to, and the name of a picture of the window
    /// to keep once it has.
    /// </summary>
    private sealed record Move(
        string Outcome, Vector2? From = null, Vector2? To = null, string? Shot = null, string[]? Keys = null);
}
