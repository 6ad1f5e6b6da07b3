/*
 * Holds the shipped card, wave, enemy, deck and challenge tables against the rules that battle
 * code takes for granted. No battle is started: each test reads the rows through Tables and
 * compares them with the enums, with each other or with a formula repeated here. Card, SkillValue
 * and AssertDeck are shared by the tests, and Battlegrounds supplies the pairs of mode and theme
 * for the wave test. The sequences are compared in order, so moving rows can fail a test as surely
 * as dropping one.
 */
using static Skyvault.Game.Tests.ShippedTables;

namespace Skyvault.Game.Tests;

/// <summary>The cards, waves and decks keep the rules that a battle relies on.</summary>
public class BattleContentTests
{
    // Named alone, Tables would be the namespace of the rows.
    private static ServerSpecData Tables => ShippedTables.Tables;

    private const int DeckSize = 5;
    private const int TopInGameLevel = 5;
    /// <summary>
    /// The share of a card's own interval that is left in the worst case; the reload test
    /// multiplies by it before it applies a card's flat change.
    /// </summary>
    private const float ShortestIntervalShare = 0.45f;

    public static TheoryData<GameModeType, ThemeType> Battlegrounds()
    {
        var pairs = new TheoryData<GameModeType, ThemeType>
        {
            { GameModeType.TUTORIAL, ThemeType.FOREST },
            { GameModeType.CH_SINGLE, ThemeType.SKY_ISLAND },
        };
        // Counting through the enum takes in each theme from FOREST to CASTLE, so a theme added
        // between them needs waves for both PVP and PARTY.
        for (var theme = ThemeType.FOREST; theme <= ThemeType.CASTLE; theme++)
        {
            pairs.Add(GameModeType.PVP, theme);
            pairs.Add(GameModeType.PARTY, theme);
        }
        return pairs;
    }

    [Fact]
    public void EveryCardKindCanBeFoundAndRaisedToItsTopLevel()
    {
        Assert.Equal(IdsOf<CardID>(), Tables.Card.Select(card => card.id));
        Assert.All(Tables.Card, card =>
        {
            // The grade is part of the id, by whole division: 10203 / 100 is 102, and 102 - 99
            // gives grade 3.
            Assert.Equal(card.id / 100 - 99, card.grade);
            Assert.True(card is { visible: "Y", rarity: > 0, base_level: 0 });
            Assert.Equal(Enumerable.Range(1, card.max_level),
                Tables.CardUpgrade.Where(step => step.grade == card.grade).Select(step => step.lv));
            Assert.InRange(Tables.CardSpecial.Count(line => line.card_id == card.id), 0, 2);
        });
        Assert.All(Tables.CardSpecial, line => Assert.Contains(line.card_id, IdsOf<CardID>()));
        // Level 1 is left out because it is where a card begins; each later step must cost both
        // cards and coins.
        Assert.All(Tables.CardUpgrade.Where(step => step.lv > 1),
            step => Assert.True(step is { need_card: > 0, need_coin: > 0 }));
    }

    [Fact]
    public void NoCardReloadsInUnderATenthOfASecond()
    {
        Assert.All(Tables.Card, card =>
        {
            // Takes the interval at the card's top level, cuts it to the smallest share, then adds
            // the flat change of Wind or BlackHole. A speed of 1 that falls by 0.02 over ten steps
            // gives 0.8 * 0.45 = 0.36 seconds.
            var reload = (card.speed + card.speed_lv * (card.max_level - 1)) * ShortestIntervalShare + (CardID)card.id switch
            {
                CardID.Wind => SkillValue(card, card.max_level, TopInGameLevel),
                CardID.BlackHole => -card.damage_s_in_lv * (TopInGameLevel - 1),
                _ => 0,
            };
            Assert.True(reload > 0.1f, $"{card.name_en} reloads in {reload} s.");
        });
        // Wind's value is added above, so it has to be negative to shorten the reload.
        Assert.True(Card(CardID.Wind).damage_s < 0);
        // These kinds have a second interval, which must stay above the same limit at their top
        // level.
        Assert.All([CardID.Posion, CardID.Production, CardID.Vampire, CardID.Squall, CardID.Tarantula],
            id => Assert.True(Card(id).speed_s + Card(id).speed_s_lv * (Card(id).max_level - 1) > 0.1f));
    }

    [Fact]
    public void TheFirstAbilityLineShowsTheSkillValueThatTheBattleUses()
    {
        Assert.All(Tables.Card.Where(card => card.damage_s != 0 || card.damage_s_in_lv != 0), card =>
        {
            // The line is asked for level 3 and in-game level 2. Wind's negative value is shown as
            // a positive one, and Light and Critical show the value one step higher on both
            // scales.
            var expected = (CardID)card.id switch
            {
                CardID.Wind => -SkillValue(card, 3, 2),
                CardID.Light or CardID.Critical => SkillValue(card, 4, 3),
                _ => SkillValue(card, 3, 2),
            };
            Assert.Equal(expected, Tables.CardSpecial.First(line => line.card_id == card.id).GetValue(3, 2), 0.0001f);
        });
    }

    [Theory, MemberData(nameof(Battlegrounds))]
    public void WavesRunWithoutGapsAndSendOnlyWhatTheThemePools(GameModeType mode, ThemeType theme)
    {
        var modeId = Assert.Single(Tables.Mode, row => row.type == mode).id;
        // A lookup keeps its keys in the order in which they first appear, so the check against 1,
        // 2, 3 and on also fails when waves are out of order.
        var waves = Tables.Wave.Where(line => line.mode_id == modeId && line.theme_id == (int)theme).ToLookup(line => line.seq);
        EnemyID[] pooled = mode == GameModeType.CH_SINGLE
            ? [EnemyID.NORMAL_ENEMY_CHALLENGE_01, EnemyID.NORMAL_ENEMY_CHALLENGE_02, EnemyID.BOSS_06]
            : [EnemyID.NORMAL_ENEMY_01, EnemyID.NORMAL_ENEMY_02, EnemyID.BOSS_01 + (theme - ThemeType.FOREST)];

        Assert.Contains(Tables.Theme, row => row.id == (int)theme);
        Assert.Equal(Enumerable.Range(1, waves.Count), waves.Select(wave => wave.Key));
        // Equality works both ways: an enemy outside the pool fails, and so does a pooled one that
        // no wave sends.
        Assert.Equal(pooled, waves.SelectMany(wave => wave).Select(line => (EnemyID)line.e_id).Distinct().Order());
        Assert.All(waves, wave =>
        {
            Assert.InRange(wave.Sum(line => line.repeat), 1, 100);
            Assert.All(wave, line => Assert.True(line is { hp_s: > 0, hp_inc: >= 0, reward: > 0 }));
            // In the challenge, the last enemy of each wave appears at 60 seconds. A line with no
            // delay, an interval of 2 and 31 repeats gives 0 + 2 * 30 = 60.
            if (mode == GameModeType.CH_SINGLE)
                Assert.Equal(60, wave.Max(line => line.delay + line.interval * (line.repeat - 1)), 0.05);
        });

        // Only the increment grows once the last wave repeats.
        Assert.Contains(waves[waves.Count], line => line is { hp_inc: > 0, repeat: > 1 });
    }

    [Fact]
    public void EveryEnemyWalksAndEveryBossHasASkill()
    {
        Assert.Equal(IdsOf<EnemyID>(), Tables.Enemy.Select(enemy => enemy.id));
        Assert.All(Tables.Enemy, enemy =>
        {
            var isBoss = (EnemyID)enemy.id is >= EnemyID.BOSS_01 and <= EnemyID.BOSS_06;
            Assert.True(enemy.speed > 0);
            // Compared with isBoss in both directions: a boss needs the type, a cycle time and a
            // spawn count, and another enemy must not have all three.
            Assert.Equal(isBoss, enemy is { type: EnemyType.BOSS, cycle_time: > 0, spawn_count: > 0 });
        });
    }

    [Fact]
    public void TheComputerHasDecksForEveryRank()
    {
        Assert.All(Tables.League, league =>
        {
            var decks = Tables.AIDeck.Where(row => row.difficulty == league.rank).ToLookup(row => row.deck_id);
            Assert.NotEmpty(decks);
            Assert.Equal(Enumerable.Range(1, decks.Count), decks.Select(deck => deck.Key));
            // The highest level is the one checked against the card's limit; the check of lv_min
            // below covers the rest of the range.
            Assert.All(decks, deck => AssertDeck(deck.Select(row => (row.card_id, row.lv_max))));
        });
        Assert.All(Tables.AIDeck, row => Assert.InRange(row.lv_min, 1, row.lv_max));
        // At difficulty 1 the decks may use just the kinds from Fire to Ice in enum order.
        Assert.All(Tables.AIDeck.Where(row => row.difficulty == 1),
            row => Assert.InRange((CardID)row.card_id, CardID.Fire, CardID.Ice));
        Assert.True(Tables.SelectSkill.Count >= 6);
    }

    [Fact]
    public void TheChallengeHasADeckAndCardRewardsOnEveryWeekday()
    {
        var challenge = Assert.Single(Tables.Challenge);
        Assert.Equal(((int)ChallengeId.TIME_ATTACK, (int)ThemeType.SKY_ISLAND), (challenge.id, challenge.themeId));
        Assert.All(IdsOf<DayOfWeek>(), day =>
        {
            var deck = Tables.ChallengeDeck.FindAll(row => row.challenge_id == challenge.id && row.deck_week == day);
            var rewards = Tables.ChallengeReward.FindAll(row => row.challenge_type == challenge.id && row.challenge_day == day);
            AssertDeck(deck.Select(row => (row.card_id, row.lv)));
            Assert.DoesNotContain(deck, row => row.card_id == (int)CardID.Teleport);
            // One reward for each ranking band, in the order of the bands, on each day.
            Assert.Equal(Tables.ChallengeRankingGroup.Select(band => band.ranking_group), rewards.Select(row => row.group_key));
            // A reward without a key is of type CARD. One that names a card adds its grade, so a
            // grade 3 card needs CARD + 3; this relies on the graded types following CARD in the
            // enum.
            Assert.All(rewards, row => Assert.Equal(
                RewardType.CARD + (row.reward_key == 0 ? 0 : Card((CardID)row.reward_key).grade), row.reward_type));
        });
    }

    /// <summary>
    /// Works as a check too: a missing or doubled id fails the test that asks for it.
    /// </summary>
    private static CardMetaData Card(CardID id) => Assert.Single(Tables.Card, card => card.id == (int)id);

    /// <summary>
    /// Both levels count from 1, so at (1, 1) the value is damage_s alone, and at (3, 2) it adds
    /// two level steps and one in-game step.
    /// </summary>
    private static float SkillValue(CardMetaData card, int level, int inGameLevel) =>
        card.damage_s + card.damage_s_lv * (level - 1) + card.damage_s_in_lv * (inGameLevel - 1);

    private static void AssertDeck(IEnumerable<(int Id, int Level)> deck)
    {
        Assert.Equal(DeckSize, deck.Count());
        Assert.Distinct(deck.Select(card => card.Id));
        Assert.All(deck, card => Assert.InRange(card.Level, 1, Card((CardID)card.Id).max_level));
    }
}
