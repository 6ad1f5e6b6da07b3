namespace Skyvault.Dev;

/// <summary>Fifty short battles with changing decks and scenery, each ended and left for the lobby. The server is in the process.</summary>
internal sealed class MemoryBenchmark : Benchmark
{
    private const int Battles = 50;
    private const int DeckSize = 5;

    /// <summary>By then every kind of card has been met, and the caches are as full as they get.</summary>
    private const int BattlesToWarm = 15;

    private const int FramesBetweenPictures = 60;

    public override string Name => "memory";

    public override bool Run(ToolWindow window)
    {
        using var game = GameSession.InLobby(new Veteran { OwnsAllCards = true });
        var (frame, largest) = (0, 0L);
        game.Stepped += () =>
        {
            if (++frame % FramesBetweenPictures != 0)
                return;
            App.Draw();
            window.Renderer.Draw(App.DrawList.Quads, window.Size);
            window.Present();
            largest = Math.Max(largest, Environment.WorkingSet);
        };

        (double Objects, double Process) warm = default;
        for (var round = 0; round < Battles; round++)
        {
            if (round == BattlesToWarm)
                warm = Weigh();
            Fight(game, round);
        }

        var last = Weigh();
        Console.WriteLine(
            $"  after battle {BattlesToWarm}: {warm.Process:0} MB, {warm.Objects:0.0} MB of them live objects; "
            + $"after battle {Battles}: {last.Process:0} MB and {last.Objects:0.0} MB");
        return AtMost("MB at most", largest / Megabyte, MemoryLimit) & AtMost("MB more of live objects", last.Objects - warm.Objects, 1);
    }

    private static (double Objects, double Process) Weigh() =>
        (GC.GetTotalMemory(forceFullCollection: true) / Megabyte, Environment.WorkingSet / Megabyte);

    private static void Fight(GameSession game, int round)
    {
        var kinds = Enum.GetValues<CardID>();
        CardID[] Deck(int number) => [.. Enumerable.Range(number * DeckSize, DeckSize).Select(i => kinds[i % kinds.Length])];
        var themes = BattleTheme.All.Where(theme => !theme.IsChallenge).ToList();
        var setup = BattleSetup.Quiet with
        {
            Theme = themes[round * themes.Count / Battles].Type,
            Deck = Deck(2 * round),
            OtherDeck = Deck(2 * round + 1),
        };
        using (new HeavyBattle(game, setup))
            game.Run(5);

        var battle = new TestBattle(game);
        battle.Crowd(round % 2 == 0 ? battle.Other : battle.Own, (int)battle.Controller.LimitEnemyCount);
        battle.AwaitResult<ResultPop>().OnClickExit();
        game.RunUntil(() => LobbyUI.Instance is { HasSettled: true });
        game.CloseWindows();
    }
}
