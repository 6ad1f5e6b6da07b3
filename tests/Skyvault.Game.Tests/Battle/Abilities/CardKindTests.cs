/*
 * Holds one scenario per card kind and plays it at steps 1 and 5, each on its own Trial within a
 * shared session. The theory looks the kind up in Cases and runs the action it finds, which places
 * enemies and cards, lets game time pass and compares the result with t.Plain, t.Skill and the
 * values in t.Row. Some scenarios overwrite t.Row first, so that the outcome does not hang on the
 * real card table. Behaviour that several kinds share, such as splash, piercing, mines and buffs
 * to neighbours, is checked by the helpers below the table.
 */
using static Skyvault.Game.Tests.Trial;

namespace Skyvault.Game.Tests;

/// <summary>What tells each kind from the others, shown on a real board at a low and a high step.</summary>
public sealed class CardKindTests
{
    private const EnemyID Boss = EnemyID.BOSS_01;

    /// <summary>
    /// Volley entries pair positions with losses, and neighbouring positions straddle the edge of
    /// the reach: Fire splashes at 0.9 and spares 1.1. Electricity reaches as many enemies as it
    /// has steps, so at step 5 the followers lose 0.9, 0.8, 0.7 and 0.6 of the skill damage and the
    /// sixth enemy nothing; at step 1 it hits the first alone.
    /// </summary>
    private static readonly Dictionary<CardID, Action<Trial>> Cases = new()
    {
        [CardID.Fire] = t => Volley(t, at: [0, 0.9f, 1.1f], losses: [t.Plain, t.Skill, 0]),
        [CardID.Electric] = t => Volley(
            t, at: [0, 0.5f, 1, 1.5f], losses: [t.Plain + t.Skill, t.Skill * 0.7f, t.Skill * 0.5f, 0]),
        [CardID.Electricity] = t => Volley(
            t,
            at: [0, 0.3f, 0.6f, 0.9f, 1.2f, 1.5f],
            losses: [t.Plain + t.Skill, .. Enumerable.Range(1, 5).Select(i => i < t.Step ? t.Skill * (1 - i / 10f) : 0)]),
        [CardID.Tsunami] = t => Volley(t, at: [0, 0.3f], losses: [t.Plain, 0]),
        [CardID.Spear] = Pierces,
        [CardID.Wind] = t => Assert.InRange(Interval(t), t.Row.speed + t.Row.damage_s, t.Row.speed - 0.03f),
        [CardID.Posion] = t =>
        {
            var enemy = t.Pin();
            // FireOnce leaves the card locked, so the two hits counted next are poison and not
            // further shots.
            t.FireOnce();
            Assert.Equal([(int)t.Plain, (int)t.Plain], t.Hits(enemy, 2 * t.Row.speed_s));
        },
        [CardID.Ice] = t =>
        {
            var enemy = t.Pin();
            t.FireOnce();
            Assert.Equal(t.Skill, enemy.SlowDebuff, 0.001f);
        },
        [CardID.HitorMiss] = t => DealsRandomDamage(t),
        [CardID.Hammer] = t =>
        {
            // The boss has to draw the shot although a smaller enemy is also in reach.
            var (small, boss) = (t.Pin(-1, hp: 5000), t.Pin(kind: Boss));
            t.FireOnce();
            Lost(0, small);
            Lost(2 * t.Plain, boss);
        },
        [CardID.EyePatch] = t =>
        {
            var enemy = t.Pin();
            // The mission buff would raise the critical rate and move the count out of the
            // expected range.
            t.Arm().Data.CriticalRateMissionBuff = 0;
            var hits = t.Hits(enemy, 100 * t.Row.speed);
            // About a hundred shots are judged by a wide range, since criticals are random. The
            // margin of 1 keeps rounding from passing as a critical.
            Assert.InRange(hits.Count(hit => hit > t.Plain + 1), 15, 45);
        },
        [CardID.Light] = t => BuffsItsNeighbours(t, data => data.AttackSpeedUpRate),
        [CardID.Critical] = t => BuffsItsNeighbours(t, data => data.CriticalRate),
        [CardID.BrokenShield] = t =>
        {
            var enemy = t.Pin();
            t.FireOnce();
            // This hit is dealt by hand to measure the broken shield: 1000 becomes 1000 * (1 +
            // damage_s), on top of the card's own Plain.
            enemy.Hit(t.Own.ID, 1000, false, DamageType.NORMAL, false);
            Lost(t.Plain + 1000 * (1 + t.Row.damage_s), enemy);
        },
        [CardID.SeaUrchin] = t => BurstsOnce(t, t.Skill),
        [CardID.Grandle] = t => BurstsOnce(t, t.Plain),
        [CardID.Lock] = t =>
        {
            var victim = Shoot(t);
            // The lock must still hold after 8 seconds and be gone by 10.1, which brackets its
            // length.
            t.Game.Run(8);
            Assert.True(victim.IsCardLocked);
            t.Game.RunUntil(() => !victim.IsCardLocked, seconds: 2.1);
        },
        [CardID.Dagger] = t =>
        {
            var enemy = t.Pin();
            var card = t.FireOnce();
            Lost(t.Plain, enemy);
            // The bonus depends on the target being slowed, so the same enemy is shot once before
            // and once after the slow is set.
            enemy.SetSlowDebuff(0.1f);
            card.IsCardLocked = false;
            Assert.Equal((int)(t.Plain + t.Skill), t.Hits(enemy, t.Row.speed)[0]);
        },
        [CardID.Raiser] = t =>
        {
            var id = t.Arm(8, CardID.Fire, t.Other).CardID;
            t.Merge();
            t.Game.RunUntil(() => t.Other.GetCard(id) == null, seconds: 2);
            // The card across is replaced and not just removed: a card with another ID but the
            // same step stands there afterwards.
            Assert.Equal(t.Step, Assert.Single(t.Other.Cards).Step);
            Pierces(new Trial(t.Game, t.Kind, t.Step));
        },
        [CardID.Production] = t =>
        {
            var enemy = t.Pin();
            t.Arm();
            // Two and a half production intervals contain two payouts, and the enemy must come out
            // unhurt.
            Earns(t, 2 * t.Skill, () => t.Game.Run(2.5f * t.Row.speed_s));
            Lost(0, enemy);
        },
        [CardID.Germ] = t =>
        {
            var (near, far) = (t.Pin(board: t.Other), t.Pin(2.5f, board: t.Other));
            t.Merge();
            Assert.Null(far.GermAttached);
            // The enemy dies on the other board, yet its reward reaches this side because it
            // carries the germ.
            Earns(t, near.Data.reward, () => t.Battle.Kill(near));
        },
        [CardID.Death] = t =>
        {
            t.Row.damage_s = 1;
            // The first shot leaves 9.5 times Plain. One more ordinary shot could not take that,
            // so a death within the next interval has to be the card's special kill.
            var enemy = t.Pin(hp: (int)(10.5f * t.Plain));
            var card = t.FireOnce();
            Lost(t.Plain, enemy);
            card.IsCardLocked = false;
            t.Game.RunUntil(() => !enemy.IsAlive, seconds: t.Row.speed);
        },
        [CardID.Teleport] = t =>
        {
            t.Row.damage_s = 1;
            var enemy = t.Walker();
            t.FireOnce();
            t.Game.RunUntil(() => enemy.CanAttack, seconds: 5);
            Assert.Equal([enemy], t.Other.Enemies);
            // A boss is not sent away, which shows in its taking two shots in a row on this board.
            var boss = t.Pin(kind: Boss);
            t.Own.Cards[0].IsCardLocked = false;
            Assert.Equal(2, t.Hits(boss, 2 * t.Row.speed).Count);
        },
        [CardID.Chameleon] = t =>
        {
            t.DragOnto(CardID.Fire);
            Assert.Equal(t.Step + 1, Assert.Single(t.Own.Cards).Step);
        },
        [CardID.Infection] = t =>
        {
            // Six enemies are one more than the highest step tested, so the count shows a limit of
            // Step and not simply that all were infected.
            var row = t.PinRow(-1.5f, -0.9f, -0.3f, 0.3f, 0.9f, 1.5f);
            t.FireOnce();
            Assert.Equal(t.Step, row.Count(enemy => enemy.InfectionAttached != null));
            t.Battle.Kill(row.First(enemy => enemy.InfectionAttached != null));
            // The infected enemy's death leaves a cloud. A fresh enemy is brought into it and
            // takes one dose within 0.9 seconds.
            Assert.Equal([(int)t.Skill], t.Hits(Lure(t, t.AwaitInstalled()), 0.9f));
        },
        [CardID.Vampire] = t =>
        {
            var enemy = t.Pin(hp: 5000);
            t.FireOnce();
            t.Game.Run(t.Row.speed_s);
            // The skill is a share of what is left after the shot, not of the full 5000.
            Lost(t.Plain + t.Skill * (5000 - t.Plain), enemy);
        },
        [CardID.Squall] = t =>
        {
            var enemy = t.Pin();
            var card = (ModeCard)t.Arm();
            t.Game.RunUntil(() => card.IsChanged);
            // The changed phase fires nearly three times as often as the calm one. It lasts about
            // four seconds: 3.9 are measured here and the end must follow within 0.3.
            Assert.InRange(t.Hits(enemy, 3.9f).Count, 13, 16);
            t.Game.RunUntil(() => !card.IsChanged, seconds: 0.3);
            Assert.InRange(t.Hits(enemy, 3.9f).Count, 5, 6);
        },
        [CardID.Energy] = t => Earns(t, t.Skill, t.Merge),
        [CardID.Nets] = t =>
        {
            var enemy = t.Walker();
            t.Arm();
            // The enemy is moved onto the net, and the same spot is kept to measure how far it
            // gets.
            var spot = enemy.Position = t.AwaitInstalled().Position;

            // With no other enemy to catch, the net spends every dot on this one.
            t.Game.Run(t.Skill - 0.2f);
            Lost(5 * t.Plain, enemy);
            Assert.InRange(Vector2.Distance(spot, enemy.Position), 0, 0.2f);
            // Having been held for nearly t.Skill seconds, the enemy must walk on soon after,
            // which shows that the hold ends by itself.
            t.Game.RunUntil(() => Vector2.Distance(spot, enemy.Position) > 0.3f, seconds: 1);
        },
        [CardID.OddEye] = t =>
        {
            var enemy = t.Pin();
            t.FireOnce();
            // Alone on the board the card hits critically. A second card placed beside it takes
            // that away, and the next hit is Plain.
            Lost(t.Plain * t.Own.CriticalPower, enemy);
            t.Arm(Slot + 1);
            Assert.Equal([(int)t.Plain], t.Hits(enemy, 0.4f));
        },
        [CardID.BlackHole] = t =>
        {
            // The enemies wait far off at 9, so that none is swallowed before the hole stands and
            // all can be put in it at once.
            var row = t.PinRow(9, 9, 9, 9, 9, 9);
            var boss = t.Pin(9, kind: Boss);
            t.Arm();
            var hole = t.AwaitInstalled();
            foreach (var enemy in row.Prepend(boss))
                enemy.Position = hole.Position;
            t.Game.Run(2);
            // The hole takes as many as the card has steps, 1 or 5 of the six. The boss was moved
            // in first and still survives.
            Assert.Equal(t.Step, row.Count(enemy => !enemy.IsAlive));
            Assert.True(boss.IsAlive);
        },
        [CardID.Joker] = t =>
        {
            t.DragOnto(CardID.Fire);
            // The joker turns into a copy of the card it was dropped on, and both keep their step.
            Assert.Equal([(CardID.Fire, t.Step), (CardID.Fire, t.Step)], t.Own.Cards.Select(card => (card.Kind, card.Step)));
        },
        [CardID.Growth] = t =>
        {
            // The slot is kept rather than the card, because growing puts another card object in
            // its place.
            var slot = t.Arm().Slot!;
            t.Game.Run(t.Row.damage_s - 0.5f);
            Assert.Equal(t.Step, slot.Card!.Step);
            t.Game.Run(1);
            Assert.Equal(t.Step + 1, slot.Card!.Step);
        },
        [CardID.Promotion] = t =>
        {
            t.DragOnto(CardID.Fire);
            Assert.Equal([(CardID.Fire, t.Step + 1)], t.Own.Cards.Select(card => (card.Kind, card.Step)));
        },
        [CardID.Sun] = t =>
        {
            t.Arm();
            // At step 5 a reward of 14 pays 24 stars.
            Earns(t, 14 + 2 * t.Step, () => t.Battle.Kill(t.Battle.Spawn(t.Own, reward: 14)));
        },
        [CardID.Life] = t =>
        {
            Shoot(t);
            // At step 1 the card across loses its last dot and leaves the board, which the
            // fallback turns into 0.
            Assert.Equal(t.Step - 1, t.Other.Cards.SingleOrDefault()?.Step ?? 0);
        },
        [CardID.Nuclear] = t =>
        {
            // With this aim the first enemy pinned is the target. It takes the skill damage, and
            // the one within the blast takes Plain.
            t.Row.target = TargetType.LivingTime;
            Volley(t, at: [0, 1.4f, 1.6f], losses: [t.Skill, t.Plain, 0]);
        },
        [CardID.Summons] = t =>
        {
            Earns(t, 0, t.Merge);
            // Besides the merged card, one step higher, a new card of step 1 appears.
            Assert.Equal([1, t.Step + 1], t.Own.Cards.Select(card => card.Step).Order());
        },
        [CardID.Meteor] = t =>
        {
            var row = t.PinRow(-1, 1.9f, 2.1f);
            t.Merge();
            t.Game.Run(1);
            // The meteor's reach ends between 1.9 and 2.1, far wider than the splash of its
            // ordinary shot, which ends between 0.9 and 1.1.
            Assert.Equal([(int)t.Skill, (int)t.Skill, 0], row.Select(Loss));
            Volley(new Trial(t.Game, t.Kind, t.Step), at: [0, 0.9f, 1.1f], losses: [t.Plain, t.Plain, 0]);
        },
        [CardID.Tarantula] = t =>
        {
            t.Arm();
            var enemy = t.Walker(hp: 400);
            enemy.Position = t.AwaitInstalled().Position;
            // Two frames let the trap take hold before the position is noted; from then on the
            // enemy may not move until it dies.
            t.Game.Step(2);
            var caughtAt = enemy.Position;
            t.Game.RunUntil(() => !enemy.IsAlive, seconds: 40);
            Assert.Equal(caughtAt, enemy.Position);
        },
        [CardID.Tornado] = t =>
        {
            var row = t.PinRow(-2, 2);
            t.Merge();
            t.Game.RunUntil(() => t.Own.InstalledObjects.Count == 0, seconds: 6);
            // Each enemy loses the skill damage exactly once over the tornado's whole life,
            // although it stands at a different end of the row.
            Assert.All(row, enemy => Lost(t.Skill, enemy));
        },
        [CardID.LightSword] = t =>
        {
            var enemy = t.Pin();
            var card = t.Arm();
            var hits = t.Hits(enemy, 10);
            Assert.NotEmpty(hits);
            Assert.All(hits, hit => Assert.Equal(0, hit % t.Row.damage));
            t.Game.Drag(card, t.Arm(15, CardID.Fire));
            // The sword has to follow its card to the new slot, with no second one left at the old
            // place.
            Assert.Equal(card.SlotPosition, Assert.Single(t.Own.InstalledObjects).Position);
        },
        [CardID.Thor] = t =>
        {
            var (target, bystander) = (t.Pin(kind: Boss), t.Pin(1.9f));
            t.Arm();
            var (twice, thunder) = ((int)(2 * t.Plain), (int)t.Skill);
            // Four shots fit into 3.5 intervals. They alternate between a double hit on the boss
            // and thunder, and the bystander at 1.9 feels the thunder alone.
            Assert.Equal([twice, thunder, twice, thunder], t.Hits(target, 3.5f * t.Row.speed));
            Lost(2 * thunder, bystander);
        },
        [CardID.Bitcoin] = t =>
        {
            t.Row.damage_s = 1;
            var stars = t.Own.Star;
            // Arguments are evaluated from left to right, so the shooting is over when the stars
            // are read. Each point of damage has then paid one star.
            Assert.Equal(DealsRandomDamage(t), t.Own.Star - stars);
        },
        [CardID.Elixir] = t =>
        {
            var enemy = t.Pin(board: t.Other);
            t.Merge();
            // A negative loss is healing: this merge strengthens the enemy on the opponent's
            // board.
            Lost(-t.Skill, enemy);
        },
        [CardID.Adrenaline] = t =>
        {
            var enemy = t.Pin();
            t.Battle.Crowd(t.Own, 20);
            t.Arm();
            // Twenty enemies make the hit 1.5 times Plain and thirty make it 1.75, both matching 1
            // + count / 40. At thirty the hit is critical as well.
            Assert.Equal((int)(1.5f * t.Plain), t.Hits(enemy, 0.4f)[0]);
            t.Battle.Crowd(t.Own, 30);
            Assert.Equal(1.75f * t.Plain * t.Own.CriticalPower, t.Hits(enemy, t.Row.speed)[0], 1f);
        },
    };

    /// <summary>
    /// The list comes from the enum, so a new kind is run at once and fails with a missing key
    /// until Cases has a scenario for it.
    /// </summary>
    public static TheoryData<CardID> Kinds => [.. Enum.GetValues<CardID>()];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EachKindDoesWhatItsCardSays(CardID kind)
    {
        using var game = GameSession.Of(new Veteran());
        foreach (var step in (int[])[1, 5])
            Cases[kind](new Trial(game, kind, step));
    }

    private static void Volley(Trial t, float[] at, float[] losses)
    {
        var row = t.PinRow(at);
        t.FireOnce();
        // The two arrays run in parallel: losses[i] belongs to the enemy pinned at at[i].
        Assert.All(row, (enemy, i) => Lost(losses[i], enemy));
    }

    private static void Pierces(Trial t)
    {
        var row = t.PinRow(0, 0, 1.5f);
        // Moved 0.7 to the side, this enemy tests the width of the shot; the third, 1.5 along, has
        // to be missed.
        row[1].Position += new Vector2(0, 0.7f);
        var card = t.Arm();
        t.Game.RunUntil(() => Scenes.FindAll<InGameProjectile>().Count > 0);
        // The loop below ends when no projectile is left, which a card that kept firing would put
        // off.
        card.IsCardLocked = true;

        // A piercing shot runs out without a burst; the only one is the card's own arrival.
        do
        {
            t.Game.Step();
            Assert.All(Scenes.FindAll<InGameCardProjectileExplosion>(), boom => Assert.Equal(card.SlotPosition, boom.Position));
        }
        while (Scenes.FindAll<InGameProjectile>().Count > 0);
        Assert.Equal([(int)t.Plain, (int)t.Plain, 0], row.Select(Loss));
    }

    private static float Interval(Trial t)
    {
        var enemy = t.Pin();
        t.Arm();
        // The average gap is time over hits, so 12 hits in 30 seconds give 2.5. Wind expects it to
        // lie under t.Row.speed, and its damage_s is negative, since it is added to form the lower
        // bound.
        return 30f / t.Hits(enemy, 30).Count;
    }

    private static int DealsRandomDamage(Trial t)
    {
        var enemy = t.Pin();
        t.Arm();
        var hits = t.Hits(enemy, 20);
        // A roll is a multiple of the step between Step and Plain, at step 5 for instance 5, 10 or
        // 15. More than ten different values rule out a fixed damage.
        Assert.All(hits, hit => Assert.True(hit % t.Step == 0 && hit >= t.Step && hit <= t.Plain, $"{hit}"));
        Assert.True(hits.Distinct().Count() > 10);
        return hits.Sum();
    }

    private static void BuffsItsNeighbours(Trial t, Func<InGameCardData, float> rate)
    {
        // One neighbour is placed before the giver and one after it, because a buff must reach
        // both cards already there and cards that come later.
        var (before, diagonal) = (t.Arm(7, CardID.Fire), t.Arm(2, CardID.Fire));
        var giver = t.Arm(8);
        var after = t.Arm(13, CardID.Fire);
        var gift = (t.Row.damage_s + t.Row.damage_s_lv) * t.Step + t.Row.damage_s_in_lv;
        Receive(gift, gift, 0);

        // A swap with a neighbour leaves that one its buff, once, and reaches the former diagonal.
        t.Game.Drag(giver, before);
        // Rows are five slots apart. From slot 7 the giver touches slot 8, where its swap partner
        // now stands, and slot 2, while slot 13 has become a diagonal and loses its buff.
        Receive(gift, 0, gift);

        void Receive(params float[] gifts) =>
            Assert.All([before, after, diagonal], (card, i) => Assert.Equal(gifts[i], rate(card.Data), 0.0001f));
    }

    private static void BurstsOnce(Trial t, float damage)
    {
        // Pinned far away at 9, the enemies cannot set off the mine before its position is known.
        var row = t.PinRow(9, 9);
        t.Arm();
        var mine = t.AwaitInstalled();
        foreach (var enemy in row)
            enemy.Position = mine.Position;
        t.Game.RunUntil(() => t.Own.InstalledObjects.Count == 0, seconds: 0.5);
        // The burst shows one explosion for each enemy it hits, all at the mine itself.
        Assert.Equal(row.Length, Scenes.FindAll<InGameCardProjectileExplosion>().Count(boom => boom.Position == mine.Position));
        Assert.All(row, enemy => Lost(damage, enemy));
        Assert.Empty(t.Own.InstalledObjects);
    }

    private static Enemy Lure(Trial t, InGameInstalled cloud)
    {
        // Pinned far away and moved at once, the enemy meets the cloud and nothing before it.
        var enemy = t.Pin(9);
        enemy.Position = cloud.Position;
        return enemy;
    }

    /// <summary>Merges, and waits until the special projectile has reached the only card across.</summary>
    private static InGameCard Shoot(Trial t)
    {
        var victim = t.Arm(8, CardID.Fire, t.Other);
        t.Merge();
        t.Game.RunUntil(() => Scenes.Find<InGameProjectileSpecial>() == null);
        return victim;
    }

    private static void Earns(Trial t, float stars, Action action)
    {
        var before = t.Own.Star;
        action();
        // Stars are whole numbers, so the expected amount is cut down the same way before it is
        // compared.
        Assert.Equal((int)stars, t.Own.Star - before);
    }
}
