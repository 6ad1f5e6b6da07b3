/*
 * Drives a battle's controller through its request methods and through received network events,
 * then reads the stars, cards and enemies on both boards. A test either starts a battle, or only
 * loads it when the time before the first wave matters. Many cases depend on the mode: in a duel
 * the boards are rivals, while partners share rewards and help to defend. Events are often sent
 * late, twice or with a wrong number, to fix what the controller must ignore.
 */
using static Skyvault.Game.EventCode;

namespace Skyvault.Game.Tests;

/// <summary>What the controller makes of requests, kills and searches for a target.</summary>
public sealed class BattleActionTests : IDisposable
{
    private readonly GameSession game = GameSession.Of(new Veteran());

    public void Dispose() => game.Dispose();

    /// <param name="hasGerm">Whether germs have infected the enemy on this screen.</param>
    /// <param name="isGermReported">Whether they had on the screen that decided the kill, whose word pays.</param>
    [Theory]
    [InlineData(GameModeType.PVP, false, false, 8, 0)]
    [InlineData(GameModeType.PVP, true, true, 0, 8)]
    [InlineData(GameModeType.PVP, false, true, 0, 8)]
    [InlineData(GameModeType.PARTY, false, false, 8, 8)]
    [InlineData(GameModeType.PARTY, true, true, 16, 16)]
    [InlineData(GameModeType.PARTY, true, false, 8, 8)]
    public void AKillOnAStarMissionPaysByModeAndGerm(
        GameModeType mode, bool hasGerm, bool isGermReported, int ownGain, int otherGain)
    {
        var battle = game.StartBattle(BattleSetup.Quiet with { Mode = mode, OtherDeck = [CardID.Germ] });
        // A reward of 5 is worth 8 on a star mission. Reported germs send those 8 to the opponent
        // in a duel and double them to 16 for both partners; where the two flags differ, the
        // reported one decides.
        var enemy = battle.Spawn(battle.Own, reward: 5);
        if (hasGerm)
            battle.Receive(COMBINE_SKILL, battle.Other.ID, battle.Place(battle.Other, 1, CardID.Germ).CardID);
        // Read after the germ skill, so that only the stars paid for the kill are compared.
        var (own, other) = (battle.Own.Star, battle.Other.Star);

        battle.Kill(enemy, isStarMissionCard: true, isGermAttached: isGermReported);
        Assert.Equal((ownGain, otherGain), (battle.Own.Star - own, battle.Other.Star - other));
    }

    [Fact]
    public void NoCardIsDrawnOrUpgradedBeforeTheFirstWaveOrDuringAPause()
    {
        // LoadBattle returns before play has begun, which the first refusal needs.
        var battle = game.LoadBattle(BattleSetup.Quiet);
        // Plenty of stars, so that a refusal cannot be put down to the price.
        battle.Own.AddStar(500);
        // True only if the draw and the upgrade are both turned down.
        bool Refused() =>
            !battle.Controller.RequestDrawCard(battle.Own.ID)
            && !battle.Controller.RequestInGameCardUpgrade(battle.Own.ID, battle.Own.DeckData[0].cardId, 2, 100);

        var stars = battle.Own.Star;
        Assert.True(Refused());
        game.RunUntil(() => battle.Controller.IsPlaying);
        battle.Receive(APPLICATION_PAUSE, battle.Other.ID, true);
        Assert.True(Refused());
        Assert.Equal((stars, 0), (battle.Own.Star, battle.Own.Cards.Count));
    }

    [Fact]
    public void ChallengeKillsCountTwiceAndChargeTheJokerUpToTheSixthStep()
    {
        var battle = game.StartBattle(BattleSetup.Quiet with { Mode = GameModeType.CH_SINGLE });
        var challenge = (InGameManagerChallengeSingle)battle.Controller;
        var enemy = battle.Spawn(battle.Own);
        battle.Own.AddKillPoint(149);
        var points = enemy.KillPoint;
        battle.Kill(enemy);
        // The kill adds twice the enemy's points and pays for the first step. What remains is the
        // points once: 149 + 2p less the price leaves p, so the price is 149 + p, and a kill
        // counted once would leave nothing.
        Assert.Equal((1, points), (challenge.JokerStep, battle.Own.KillPoint));

        // Far more points than six steps need, to show that the step stops at 6.
        for (var i = 0; i < 9; i++)
            battle.Own.AddKillPoint(900);
        Assert.Equal(6, challenge.JokerStep);
    }

    [Fact]
    public void TheChallengesOnlyBoardNumbersItsEnemiesAsTheThird()
    {
        var battle = game.StartBattle(BattleSetup.Quiet with { Mode = GameModeType.CH_SINGLE });
        battle.Own.StartWave([new WaveMetaData { e_id = 40001, repeat = 2, hp_s = 100 }], upRate: 1);

        // The thousands of an enemy's number tell its board: 3000 to 3999 divide down to 3. The
        // wave's repeat of 2 gives two entries.
        Assert.Equal([3, 3], battle.Own.Schedule.Select(entry => entry.number / 1000));
    }

    [Fact]
    public void ARemovalFindsItsEnemyOnEitherBoard()
    {
        var battle = game.StartBattle(BattleSetup.Quiet);
        // The event carries the own player's ID although the enemy walks on the other board, so it
        // has to be found by its number alone.
        battle.Receive(REMOVE_ENEMY, battle.Own.ID, battle.Spawn(battle.Other).Data.number, false, false, false);

        Assert.Empty(battle.Other.Enemies);
    }

    [Fact]
    public void ACatchIsSwallowedThoughItsHoleClosedBeforeItCameBackButNoHoleReachesAnotherRoadInADuel()
    {
        var battle = game.StartBattle(BattleSetup.Quiet with { Deck = [CardID.BlackHole] });
        var enemy = battle.Spawn(battle.Own, reward: 5);
        var (bystander, stranger) = (battle.Spawn(battle.Own), battle.Spawn(battle.Other));
        // Placed far from the road, so that it catches nothing by itself and the events below are
        // its only catches.
        var hole = battle.Own.Install(CardID.BlackHole, new Vector2(9, 9));
        game.Run(0.5);
        // The enemy is marked as caught by hand and the hole is closed before the confirmation
        // arrives, as happens when the answer is slow.
        enemy.SetIsBlackholing(true);
        hole.Finish();
        var stars = battle.Own.Star;

        // Two reports that must do nothing: one names an ID that is not this hole's, the other an
        // enemy on the opponent's road.
        battle.Receive(ACTION_BLACKHOLE, battle.Own.ID, hole.ID + 1, bystander.Data.number, false, false);
        battle.Receive(ACTION_BLACKHOLE, battle.Own.ID, hole.ID, stranger.Data.number, false, false);
        battle.Receive(ACTION_BLACKHOLE, battle.Own.ID, hole.ID, enemy.Data.number, true, true);
        game.RunUntil(() => !battle.Own.Enemies.Contains(enemy), seconds: Enemy.BLACKHOLE_TIME + 0.5);
        // The reward of 5 is paid as 8, although the hole had already closed.
        Assert.Equal(stars + 8, battle.Own.Star);
        Assert.True(bystander.CanAttack && stranger.CanAttack);
    }

    [Theory]
    [InlineData(GameModeType.PVP, 1)]
    [InlineData(GameModeType.PARTY, -1)]
    public void AnElixirHealsAnOpponentsEnemiesAndHurtsAPartners(GameModeType mode, int sign)
    {
        var battle = game.StartBattle(BattleSetup.Quiet with { Mode = mode, Deck = [CardID.Elixir] });
        var enemy = battle.Spawn(battle.Other, hp: 100_000);
        // Gives the enemy time to finish appearing, so that the skill can reach it.
        game.Run(0.5);
        battle.Receive(COMBINE_SKILL, battle.Own.ID, battle.Place(battle.Own, 1, CardID.Elixir).CardID);

        // A positive sign means more hit points than the enemy was spawned with, so the healing is
        // not capped at the starting 100,000.
        Assert.Equal(sign, Math.Sign(enemy.HP - 100_000));
    }

    [Fact]
    public void TheComputerPaysOnceForAnUpgradeAndItsDrawsCompleteItsOwnMission()
    {
        var battle = game.StartBattle(BattleSetup.Quiet with { Mission = PuzzleType.LINE, OtherDeck = [CardID.Fire] });
        // Slots 6 to 10 complete the line that this mission asks for.
        for (var slot = 6; slot <= 10; slot++)
            battle.Place(battle.Other, slot, CardID.Fire);
        Assert.True(battle.Other.GameBoard.IsActionSkill);

        var stars = battle.Other.Star;
        Assert.True(battle.Controller.RequestInGameCardUpgrade(battle.Other.ID, (int)CardID.Fire, 2, 100));
        // Exactly one price of 100 is gone; paying on both the request and its event would take
        // 200.
        Assert.Equal(stars - 100, battle.Other.Star);
    }

    [Fact]
    public void AJokerHoldsNeitherCardSoAnEventThatIsRefusedLeavesBothFree()
    {
        // No BattleSetup is passed in this test, so the joker gets into the deck through the
        // player's own data.
        game.Player.UserData.deck1[4] = (int)CardID.Joker;
        game.Player.GetCard((int)CardID.Joker)!.Lv = 1;
        var battle = new ScriptedPeer(game).Play(GameModeType.PVP, asMaster: true);
        var (joker, fire) = (battle.Place(battle.Own, 1, CardID.Joker, 3), battle.Place(battle.Own, 2, CardID.Fire, 3));

        // The second event comes back to a joker that is gone, and is dropped.
        Assert.True(battle.Controller.RequestJokerCard(null, joker, fire));
        // The second request is accepted because the first has locked neither card. Both events
        // are now on their way.
        Assert.True(battle.Controller.RequestJokerCard(null, joker, fire));
        Assert.False(joker.IsCardLocked || fire.IsCardLocked);
        game.Run(0.3);
        // Slots count from 0 while Place counts from 1, so the joker placed in slot 1 is found at
        // index 0, where its copy now stands.
        var copy = battle.Own.GameBoard.Slots[0].Card!;
        Assert.Equal([fire, copy], battle.Own.Cards);
        Assert.Equal((CardID.Fire, 3), (copy.Kind, copy.Step));
        Assert.DoesNotContain(battle.Own.Cards, card => card.IsCardLocked);

        // A change from the other side may take one of the two first.
        Assert.True(battle.Controller.RequestJokerCard(null, battle.Place(battle.Own, 3, CardID.Joker, 3), fire));
        // The fire card is taken while the joker's event is still under way. That event then lacks
        // one of its two cards, and the card in the joker's slot must be left unlocked.
        battle.Receive(CHANGE_CARD, battle.Own.ID, fire.CardID, 99, 1, CardID.Fire, 0, true);
        game.Run(0.3);
        Assert.Equal([copy, battle.Own.GameBoard.Slots[2].Card!], battle.Own.Cards);
        Assert.DoesNotContain(battle.Own.Cards, card => card.IsCardLocked);
    }

    [Fact]
    public void TargetsAreChosenByTheirKindAmongThoseThatCanBeHit()
    {
        var battle = game.StartBattle(BattleSetup.Quiet);
        var enemies = new List<Enemy>();
        for (var i = 0; i < 12; i++)
        {
            // A quarter of a second between spawns gives each enemy its own age and place on the
            // road: index 0 is the oldest, index 11 the newest, and index 5 the strongest.
            enemies.Add(battle.Spawn(battle.Own, hp: i == 5 ? 900 : 100));
            game.Run(0.25);
        }
        // Has the most hit points and is nearest to the search point, which is its own position,
        // but it has only just spawned and so must never be picked.
        var appearing = battle.Spawn(battle.Own, hp: 5000);
        Enemy[] Pick(TargetType type, int count) =>
            battle.Controller.GetEnemyByTarget(type, battle.Own.ID, appearing.Position, count).ToArray();

        Assert.Equal([enemies[11], enemies[10]], Pick(TargetType.Near, 2));
        Assert.Equal([enemies[5]], Pick(TargetType.Strong, 1));
        Assert.Equal([enemies[0]], Pick(TargetType.LivingTime, 1));
        // All ignores the count of 1 and stops at ten of the twelve enemies, whereas Random may
        // return all twelve when asked for twenty.
        Assert.Equal(10, Pick(TargetType.All, 1).Length);
        Assert.Equal(12, Pick(TargetType.Random, 20).Distinct().Count());
        Assert.Empty(Pick(TargetType.None, 1));

        // One and a half gaps reach the next enemy on either side but not the one after. Three are
        // asked for, yet only the two neighbours come back, without the enemy the chain starts
        // from.
        var reach = Vector2.Distance(enemies[9].Position, enemies[10].Position) * 1.5f;
        Assert.Equal(
            [enemies[10], enemies[8]],
            battle.Controller.GetEnemyForChain(battle.Own.ID, enemies[9], appearing.Position, 3, reach).ToArray());
    }

    [Fact]
    public void APartnerDefendsAgainstWhateverWalksOnTheirHalf()
    {
        var battle = game.StartBattle(BattleSetup.Quiet with { Mode = GameModeType.PARTY });
        var visitor = battle.Spawn(battle.Other);
        // Below zero the partner's enemy is on the own half, and from then on it is the own side's
        // to fight, next to the enemies spawned there.
        game.RunUntil(() => visitor.Position.Y < 0);
        var (resident, stranger) = (battle.Spawn(battle.Own), battle.Spawn(battle.Other));

        Assert.Equal([resident, visitor], battle.Controller.GetEnemyByRocation(battle.Own.ID).ToArray());
        Assert.Equal([stranger], battle.Controller.GetEnemyByRocation(battle.Other.ID).ToArray());
    }
}
