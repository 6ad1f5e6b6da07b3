namespace Skyvault.Dev;

/// <summary>Fifty short battles with changing decks and scenery, each left for the lobby. The server is in the process.</summary>
internal sealed class MemoryBenchmark : Benchmark
{
    private const int Battles = 50;
    private const int DeckSize = 5;
    private const int FramesBetweenPictures = 60;

    /// <summary>
    /// Below the game's own limit, so that the headroom stays. What is left is mostly not the game's to give back: the
    /// renderer's and the runtime's code, compiled code, textures and the allocator's heaps.
    /// </summary>
    private const double PeakLimit = 360;

    /// <summary>By then every kind of card has been met.</summary>
    private static readonly Range Early = 10..20;

    private static readonly Range Late = ^10..;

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

        var (objects, process) = (new double[Battles], new double[Battles]);
        for (var round = 0; round < Battles; round++)
        {
            Fight(game, round);
            objects[round] = GC.GetTotalMemory(forceFullCollection: true) / Megabyte;
            process[round] = Environment.WorkingSet / Megabyte;
        }

        // The least of a span, since music or a picture may be in the making at any one moment.
        Console.WriteLine(
            $"  in the second ten battles: {process[Early].Min():0} MB, {objects[Early].Min():0.0} MB of them live objects; "
            + $"in the last ten: {process[Late].Min():0} MB and {objects[Late].Min():0.0} MB");
        return AtMost("MB at the peak", largest / Megabyte, PeakLimit)
            & AtMost("MB more of live objects", objects[Late].Min() - objects[Early].Min(), 1);
    }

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
