/*
 * Finds the longest frame after something appears for the first time: windows opened in the lobby,
 * then card kinds placed in battles. Play runs a set number of frames for each sight and keeps the
 * worst, and Judge holds the worst of each group to one dropped frame. The lobby, the roll and the
 * wave go through Play too, but their results are discarded so that their cost does not fall on a
 * sight. A sight is first only once in a process, so nothing may show it earlier.
 */
using System.Diagnostics;

namespace Skyvault.Dev;

/// <summary>The frames that are dropped when a window opens or a kind of card appears, each for the first time.</summary>
internal sealed class FirstSightBenchmark : Benchmark
{
    private const int WindowFrames = 14;
    private const int CardFrames = 50;
    private const int DeckSize = 5;

    private static readonly (string Name, Action Open)[] Windows =
    [
        (nameof(SettingPop), SettingPop.ShowPopup),
        (nameof(CardInfoPop), () => CardInfoPop.ShowPopup(DataManager.Instance.GetCard((int)CardID.Meteor)!, null)),
        (nameof(UserInfoPop), () => UserInfoPop.ShowPopup()),
        (nameof(AttendancePop), () => AttendancePop.ShowPopup()),
        (nameof(SeasonPop), () => SeasonPop.ShowPop()),
        (nameof(WeeklyRankingPop), () => WeeklyRankingPop.ShowPopup()),
        (nameof(PackageDeckPop), () => PackageDeckPop.ShowPopup()),
    ];

    public override string Name => "first-sight";

    public override bool Run(ToolWindow window)
    {
        using var game = GameSession.InLobby(new Veteran { OwnsAllCards = true });
        Play(window, game, "the lobby", frames: 60, () => { });
        var windows = new List<Sight>();
        foreach (var (name, open) in Windows)
        {
            windows.Add(Play(window, game, name, WindowFrames, open));
            game.CloseWindows();
        }

        // Ten kinds to a battle, two at a time.
        var cards = new List<Sight>();
        // Ten kinds split into the first five and the last five. A shorter last chunk overlaps:
        // seven kinds give 0 to 4 and 2 to 6. Fewer than five would make the slices throw.
        foreach (var kinds in Enum.GetValues<CardID>().Chunk(2 * DeckSize))
        {
            var battle = game.LoadBattle(BattleSetup.Quiet with { Deck = kinds[..DeckSize], OtherDeck = kinds[^DeckSize..] });
            Play(window, game, "the roll", frames: 40, () => { });
            game.RunUntil(() => battle.Controller.IsPlaying && !UEPopup.HasPopup);
            battle.Crowd(battle.Own, 3);
            battle.Crowd(battle.Other, 3);
            Play(window, game, "the wave", frames: 10, () => { });
            for (var i = 0; i < DeckSize; i++)
            {
                // The other side counts from the back: of ten kinds, the first meets the tenth and
                // the fifth meets the sixth, so each appears once. Slots start at 1.
                var (own, other, slot) = (kinds[i], kinds[^(i + 1)], i + 1);
                cards.Add(Play(window, game, $"{own} and {other}", CardFrames, () =>
                {
                    battle.Place(battle.Own, slot, own, step: 3);
                    battle.Place(battle.Other, slot, other, step: 3);
                }));
            }
        }
        return Judge("opening a window", windows) & Judge("meeting a new card", cards);
    }

    private static bool Judge(string what, List<Sight> sights)
    {
        var worst = sights.MaxBy(sight => sight.Milliseconds)!;
        // Processor time is only printed, to tell a frame that worked from one that waited; the
        // limit looks at elapsed time.
        var busiest = sights.MaxBy(sight => sight.ThreadMilliseconds)!;
        Console.WriteLine(
            $"  {what}, {sights.Count} cases: the longest frame {worst.Milliseconds:0.0} ms ({worst.Name}); "
            + $"most processor time on the game's thread {busiest.ThreadMilliseconds:0.0} ms ({busiest.Name})");
        // Whole frame lengths of about 16.67 ms are counted: 33 ms gives 1 and passes, 34 ms gives
        // 2 and fails.
        return AtMost($"frames dropped on {what}", Math.Floor(worst.Milliseconds / FrameMilliseconds), 1);
    }

    /// <summary>Does something, draws the frames that follow and returns the longest.</summary>
    private static Sight Play(ToolWindow window, GameSession game, string name, int frames, Action act)
    {
        var (longest, busiest) = (0.0, 0.0);
        for (var frame = 0; frame < frames; frame++)
        {
            // A real frame does not wait for the server.
            Http.WaitForAnswers();
            var (start, threadStart) = (Stopwatch.GetTimestamp(), ThreadClock.Milliseconds);
            // Posted once the clocks are running, so that the cost of the act falls inside the
            // measured frames.
            if (frame == 0)
                App.Post(act);
            game.Step();
            App.Draw();
            window.Renderer.Draw(App.DrawList.Quads, window.Size);
            window.Finish();
            longest = Math.Max(longest, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            busiest = Math.Max(busiest, ThreadClock.Milliseconds - threadStart);
        }
        return new Sight(name, longest, busiest);
    }

    private sealed record Sight(string Name, double Milliseconds, double ThreadMilliseconds);
}
