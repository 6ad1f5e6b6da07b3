/*
 * Checks the computer opponent one decision at a time: how strong it is, which action it picks,
 * what that action does to its board and how long it waits. Seat starts a quiet battle, gives the
 * other side's board to an InGameAI and fixes its level. A test then lays out cards, stars, draws
 * or a crowd and calls the opponent or an action directly, without letting game time run. The
 * strength test needs no battle, since it works from the player's record. xUnit builds a new
 * instance for each case, so cases share no GameSession.
 */
namespace Skyvault.Game.Tests;

public sealed class ComputerOpponentTests : IDisposable
{
    private readonly GameSession game = GameSession.Of(new Veteran());

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(0, 0, 0, 1, AILevel.NOVICE)]
    [InlineData(1, 2, 0, 1, AILevel.EXPERT)]
    [InlineData(9, 0, 3, 4, AILevel.BEGINNER)]
    [InlineData(9, 0, 3, 5, AILevel.COMPETENT)]
    [InlineData(9, 1, 0, 5, AILevel.PROFICIENT)]
    public void It_is_as_strong_as_the_players_record_asks(int wins, int winStreak, int lossStreak, int rank, AILevel level)
    {
        var user = game.Player.UserData;
        (user.victory, user.wStreak, user.lStreak, user.rank) = (wins, winStreak, lossStreak, rank);

        Assert.Equal(level, InGameAI.GetAILevel());
        Assert.Equal(5, InGameAI.GetAIDeck(InGameAI.GetAIRank()).Count);
    }

    /// <summary>
    /// A merge turns two cards into one, so three Ice cards become two while a pair stays whole.
    /// The PROFICIENT row keeps all three, which ties the habit to the EXPERT level.
    /// </summary>
    [Theory]
    [InlineData(AILevel.EXPERT, 3, 2)]
    [InlineData(AILevel.EXPERT, 2, 2)]
    [InlineData(AILevel.PROFICIENT, 3, 3)]
    public void An_expert_merges_spare_support_cards_before_it_draws_but_keeps_one(AILevel level, int placed, int left)
    {
        var (battle, opponent) = Seat(level);
        for (var slot = 1; slot <= placed; slot++)
            battle.Place(battle.Other, slot, CardID.Ice);

        if (opponent.PickAction(level) == AIActionType.MERGE_CARD)
            new AIActionMergeCard(opponent).DoAction(level);

        Assert.Equal(left, battle.Other.Cards.Count);
    }

    [Fact]
    public void It_spares_its_main_kind_and_moves_it_into_the_mission()
    {
        var (battle, opponent) = Seat(AILevel.COMPETENT);
        var missionSlot = battle.Place(battle.Other, 8, CardID.Wind).Slot!;
        battle.Place(battle.Other, 1, CardID.Fire);
        battle.Place(battle.Other, 5, CardID.Fire);
        // With its stars spent the opponent cannot pay for a draw, which leaves the switch to be
        // picked below.
        battle.Other.UseStar(battle.Other.Star);

        // The merge is run without asking PickAction. Three cards afterwards prove that the two
        // Fire cards were spared, as merging them would leave two.
        new AIActionMergeCard(opponent).DoAction(opponent.Level);
        Assert.Equal(3, battle.Other.Cards.Count);
        Assert.Equal(AIActionType.SWITCH_CARD, opponent.PickAction(opponent.Level));
        new AIActionSwitchCard(opponent).DoAction(opponent.Level);

        Assert.Equal(CardID.Fire, missionSlot.Card!.Kind);
    }

    [Theory]
    [InlineData(CardID.Fire, 4, 2)]
    [InlineData(CardID.Fire, 3, 1)]
    [InlineData(CardID.Ice, 4, 1)]
    public void It_powers_up_an_attacker_of_which_it_holds_four(CardID kind, int placed, int level)
    {
        var (battle, opponent) = Seat(AILevel.EXPERT);
        for (var slot = 1; slot <= placed; slot++)
            battle.Place(battle.Other, slot, kind);

        new AIActionUpgradeCard(opponent).DoAction(opponent.Level);

        // Level 1 means nothing was raised: three Fire cards are one too few, and four Ice cards
        // do not qualify. Single also fails if the deck lacks the kind or lists it twice.
        Assert.Equal(level, battle.Other.DeckData.Single(entry => entry.cardId == (int)kind).inGameLv);
    }

    /// <summary>
    /// Rows sit on both sides of each limit: a NOVICE still merges after 19 draws and idles from
    /// 20, a BEGINNER does so at 29 and 30. COMPETENT waits at 30 instead of giving up.
    /// </summary>
    [Theory]
    [InlineData(AILevel.NOVICE, 19, AIActionType.MERGE_CARD)]
    [InlineData(AILevel.NOVICE, 20, AIActionType.IDLE)]
    [InlineData(AILevel.BEGINNER, 29, AIActionType.MERGE_CARD)]
    [InlineData(AILevel.BEGINNER, 30, AIActionType.IDLE)]
    [InlineData(AILevel.COMPETENT, 30, AIActionType.WAIT)]
    public void A_weak_opponent_gives_up_after_so_many_draws_even_with_a_pair_to_merge(
        AILevel level, int draws, AIActionType action)
    {
        var (battle, opponent) = Seat(level);
        battle.Place(battle.Other, 1, CardID.Fire);
        battle.Place(battle.Other, 2, CardID.Fire);
        battle.Other.UseStar(battle.Other.Star);
        for (var draw = 0; draw < draws; draw++)
            battle.Other.AddDrawCount();

        Assert.Equal(action, opponent.PickAction(level));
    }

    [Theory]
    [InlineData(AILevel.NOVICE, 4, 0.3f, 1)]
    [InlineData(AILevel.NOVICE, 10, 30, 60)]
    [InlineData(AILevel.COMPETENT, 7, 3, 4.5f)]
    [InlineData(AILevel.PROFICIENT, 9, 1.5f, 3)]
    [InlineData(AILevel.EXPERT, 12, 1, 1.5f)]
    public void The_weaker_levels_slow_down_as_their_boards_grow(AILevel level, int draws, float shortest, float longest)
    {
        var (battle, opponent) = Seat(level);
        for (var draw = 0; draw < draws; draw++)
            battle.Other.AddDrawCount();

        // The delay may differ from call to call, so twenty samples are held against the range.
        Assert.All(Enumerable.Range(0, 20), _ => Assert.InRange(opponent.GetDelay(), shortest, longest));
    }

    [Fact]
    public void A_crowd_of_more_than_thirty_makes_a_pair_of_tornados_urgent()
    {
        var (battle, opponent) = Seat(AILevel.COMPETENT, CardID.Tornado);
        battle.Place(battle.Other, 1, CardID.Tornado);
        battle.Place(battle.Other, 2, CardID.Tornado);
        battle.Crowd(battle.Other, 30);
        Assert.Equal(AIActionType.IDLE, opponent.CheckMergeFirst());

        battle.Crowd(battle.Other, 31);
        Assert.Equal(AIActionType.MERGE_CARD, opponent.CheckMergeFirst());
    }

    private (TestBattle Battle, InGameAI Opponent) Seat(AILevel level, params CardID[] deck)
    {
        var battle = game.StartBattle(
            BattleSetup.Quiet with { OtherDeck = [CardID.Fire, .. deck], Mission = PuzzleType.SMALL_CROSS });
        var opponent = new InGameAI();
        opponent.Play(battle.Other);
        // Set after Play, so that the level under test is the one that stands.
        opponent.Level = level;
        return (battle, opponent);
    }
}
