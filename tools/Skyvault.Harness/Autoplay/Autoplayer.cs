/*
 * Plays a battle from a BattleOrder without a human and sums it up in a BattleReport. Autoplay
 * settles the order, Begin loads the battle and seats a computer player at the boards, and then
 * the session is stepped frame by frame under a Referee's eye until the game is over or time runs
 * out. The session, its error list and the static Rng carry over between battles, so Begin seeds
 * chance anew and Autoplay empties the errors at the end.
 */
using System.Diagnostics;

namespace Skyvault.Harness;

/// <summary>Lets the computer's rules play whole battles on both boards, one after another in one session.</summary>
public static class Autoplayer
{
    /// <summary>
    /// In seconds of Time.Now, the game's clock, not of the stopwatch.
    /// </summary>
    private const double LongestBattle = 20 * 60;

    /// <summary>Long enough for the result to be settled and its window to open.</summary>
    internal const double Aftermath = 1.5;

    /// <summary>
    /// BattleOrder shuffles these with its seed to deal decks, so adding or reordering kinds
    /// changes the decks that a seed gives.
    /// </summary>
    public static IReadOnlyList<CardID> Kinds { get; } = [.. Enum.GetValues<CardID>().Where(kind => kind >= CardID.Fire)];

    /// <summary>
    /// BattleOrder.Settled adds a number below this count to FOREST, so its picks match this list
    /// only while these themes have consecutive values from FOREST on.
    /// </summary>
    public static IReadOnlyList<ThemeType> DuelThemes { get; } =
        [.. BattleTheme.All.Select(theme => theme.Type).Where(theme => theme != ThemeType.SKY_ISLAND)];

    extension(GameSession game)
    {
        /// <summary>The errors that the battle logs are taken from the session and put in the report.</summary>
        public BattleReport Autoplay(BattleOrder order)
        {
            var stopwatch = Stopwatch.StartNew();
            // Begin relies on this: it reads the weekday without a null check.
            order = order.Settled();
            game.FrameTime = 1.0 / order.FrameRate;
            var battle = Begin(game, order);
            var referee = new Referee(battle.Own, battle.Other);
            var start = Time.Now;
            while (!battle.Controller.IsGameOver && Time.Now - start < LongestBattle)
            {
                referee.Watch();
                game.Step();
            }
            if (!battle.Controller.IsGameOver)
                referee.Faults.Add($"The battle was not over after {LongestBattle} s.");

            // Taken before the aftermath, which is therefore not part of the battle's length,
            // while the winner is read after it, once the result has settled.
            var seconds = Time.Now - start;
            game.Run(Aftermath);
            var report = new BattleReport(order)
            {
                IsWon = game.Player.UserData.gameInfo is { isWinner: true },
                Seconds = seconds,
                Waves = battle.Controller.Seq,
                HadBoss = referee.SawBoss,
                Crowns = (battle.Controller as InGameManagerParty)?.PartyReward ?? 0,
                Fingerprint = referee.Fingerprint,
                RealSeconds = stopwatch.Elapsed.TotalSeconds,
                Faults = [.. game.Errors.Distinct(), .. referee.Faults],
            };
            game.Errors.Clear();
            return report;
        }
    }

    private static TestBattle Begin(GameSession game, BattleOrder order)
    {
        var isChallenge = order.Mode == GameModeType.CH_SINGLE;
        // Moves forward to the next such weekday. From Friday (5) to Tuesday (2) is (2 - 5 + 7) %
        // 7 = 4 days; adding 7 keeps the remainder from being negative, and the same day gives 0.
        if (isChallenge)
            game.StayAway(TimeSpan.FromDays((order.Weekday!.Value - NetworkManager.UtcNow.DayOfWeek + 7) % 7));

        Rng.Seed(order.Seed);
        // The opponent is idle because Seat gives the other board its player below, except in a
        // challenge, where only the own board gets one.
        var battle = game.LoadBattle(new BattleSetup
        {
            Mode = order.Mode,
            Theme = order.Theme,
            Mission = Torvale.Utils.RandomPick(Enum.GetValues<PuzzleType>()),
            Skill = Torvale.Utils.RandomPick(Enum.GetValues<PuzzleSkill>()),
            Deck = order.Own.Deck,
            CardLevel = order.Own.CardLevel,
            OtherDeck = order.Other.Deck,
            OtherCardLevel = order.Other.CardLevel,
            Opponent = Opponent.Idle,
        });
        game.RunUntil(() => battle.Controller.IsPlaying);

        // The way here took as much chance as the session's past made it take.
        Rng.Seed(~order.Seed);
        Seat(order.Own.Player, battle.Own);
        if (!isChallenge)
            Seat(order.Other.Player, battle.Other);
        return battle;
    }

    /// <summary>
    /// Makes a new player for each call, so the two boards can play at different levels.
    /// </summary>
    internal static void Seat(AILevel level, BoardManager board)
    {
        var player = GameManager.Instance.CreateInGameAI();
        player.Play(board);
        player.Level = level;
    }
}
