/*
 * Plays card abilities on a running GameSession in the situations a plain shot does not show:
 * boards that mirror a remote player, party mode, locks, upgrades and reused pooled objects. A
 * test builds a Trial for a card kind and step, places enemies with Pin or Walker and cards with
 * Arm, advances game time with Run or RunUntil, and then reads losses, cards or installed objects.
 * On a mirror board the remote owner's word arrives through Battle.Receive, so the tests check
 * both what happens before an event and what it triggers. The session is shared within a test,
 * even when it builds several Trials.
 */
using static Skyvault.Game.Tests.Trial;

namespace Skyvault.Game.Tests;

/// <summary>The abilities on a mirror board, in a party, and where pooled objects could be mistaken for each other.</summary>
public sealed class AbilityVariantTests : IDisposable
{
    private readonly GameSession game = GameSession.Of(new Veteran());

    public void Dispose() => game.Dispose();

    [Fact]
    public void MirrorCardsOnlyReplay()
    {
        // These kinds leave the loop after the idle check, because no loss is expected of them
        // when an attack event arrives.
        CardID[] withoutVolleys =
            [CardID.Production, CardID.SeaUrchin, CardID.Grandle, CardID.Tarantula, CardID.BlackHole, CardID.LightSword];
        Assert.All(Enum.GetValues<CardID>(), kind =>
        {
            var t = new Trial(game, kind, step: 2, opponent: Opponent.Mirror);
            var row = new[] { t.Pin(board: t.Other), t.Pin(0.5f, board: t.Other) };
            var card = t.Arm(board: t.Other);
            var stars = t.Other.Star;
            // Seven seconds give an armed card time to fire by itself. On a mirror it must not, so
            // the row loses nothing; the sword is the one object a copy puts up without being
            // told.
            game.Run(7);
            Assert.Equal(0, row.Sum(Loss));
            Assert.Equal(kind == CardID.LightSword ? 1 : 0, t.Other.InstalledObjects.Count);
            if (withoutVolleys.Contains(kind))
                return;

            // The owner's attack event is what makes the copy replay the volley, and the replay
            // does take hit points from the local enemies.
            t.Battle.Receive(EventCode.ATTACK_ENEMY, t.Other.ID, card.CardID, row[0].Data.number, 100f, false);
            game.Run(0.5);
            Assert.True(row.Sum(Loss) > 0, $"{kind}");

            // Whatever the ability does, the kill, the stars and the field objects are the other device's to announce.
            t.Battle.Receive(
                EventCode.ATTACK_ENEMY_PERCENT, t.Other.ID, card.CardID, row[0].Data.number, true, 2e6f, false, row[0].HP);
            game.Run(1);
            // Both enemies are still counted after the huge strike, because the copy waits for the
            // owner to announce the death. LightSword has left the loop earlier, so zero objects
            // holds for each kind that gets here.
            Assert.Equal((stars, 0, 2), (t.Other.Star, t.Other.InstalledObjects.Count, t.Other.GetEnemyCount()));
        });
    }

    [Theory]
    [InlineData(FullHp - 4321, FullHp - 4321)]

    // Healed on the owner's screen by an elixir that missed this copy.
    [InlineData(FullHp + 4321, FullHp + 4321)]

    // An opponent may not send over an enemy that no card of this side could ever bring down.
    [InlineData(int.MaxValue, 2 * FullHp)]
    public void AnEnemyThatAMirrorTeleportsLandsWithTheHitPointsItHadOnTheOwnersScreen(int ownersHp, int landingHp)
    {
        // The hit points in the event replace the local ones up to a ceiling of twice FullHp.
        // FullHp + 4321 lies below it and passes unchanged, while int.MaxValue is cut to 2 *
        // FullHp.
        var t = new Trial(game, CardID.Teleport, step: 1, opponent: Opponent.Mirror);
        var enemy = t.Walker(board: t.Other);
        var card = t.Arm(board: t.Other);

        // This screen's copy has taken other rolls than the owner's.
        t.Battle.Receive(
            EventCode.ATTACK_ENEMY_PERCENT, t.Other.ID, card.CardID, enemy.Data.number, true, 10f, false, ownersHp);
        // The event alone takes the enemy out of play, before any time has run.
        Assert.False(enemy.CanAttack);
        // Both conditions matter: the enemy has to be on this side's board and its landing has to
        // be over before its hit points are compared.
        game.RunUntil(() => enemy.BoardID == t.Own.ID && !enemy.IsTeleporting, seconds: 10);
        Assert.Equal(landingHp, enemy.HP);
    }

    [Fact]
    public void APartnersTeleportIsTheirsToReportUntilTheyHaveGone()
    {
        var t = new Trial(game, CardID.Teleport, step: 1, GameModeType.PARTY, Opponent.Mirror);
        var enemy = t.Walker(board: t.Other);
        var card = t.Arm(board: t.Other);
        t.Battle.Receive(
            EventCode.ATTACK_ENEMY_PERCENT, t.Other.ID, card.CardID, enemy.Data.number, true, 10f, false, enemy.HP);
        // The wait outlasts the whole lift, yet the enemy stays on the partner's board, since the
        // partner's device has not reported it gone.
        game.Run(Enemy.TELEPORT_MOVEUP_TIME + 2);
        Assert.Same(enemy, Assert.Single(t.Other.Enemies));

        // Once the partner has left, no report can come, so this side has to finish the teleport
        // itself, and promptly.
        t.Battle.Controller.OtherPlayerDisconnected(isCounting: false);
        game.RunUntil(() => t.Other.Enemies.Count == 0, seconds: 0.1);
    }

    [Theory]
    [InlineData(CardID.Infection)]
    [InlineData(CardID.Grandle)]
    [InlineData(CardID.BlackHole)]
    public void AnObjectWhoseCardHasLeftTheMirrorIsBuiltAllTheSame(CardID kind)
    {
        var t = new Trial(game, kind, step: 3, opponent: Opponent.Mirror);
        // No card was armed in this test, so the ID in the event matches nothing on the board.
        const int Gone = 42;
        t.Battle.Receive(EventCode.INSTALL_OBJECT, t.Other.ID, 5, kind, Gone, 0f, 0.05f, 100f, false, 3, 2);

        // With no card to look up, the event's own fields have to be enough: ID 5, the missing
        // card's ID, the kind, step 3 and level 2.
        var built = Assert.Single(t.Other.InstalledObjects);
        Assert.Equal((5, Gone, kind, 3, 2), (built.ID, built.CardID, (CardID)built.cardData.CardData.id, built.cardData.Step,
            built.cardData.CardData.Lv));
    }

    [Fact]
    public void AMirrorSwordSharesNoIdWithAReceivedObject()
    {
        var t = new Trial(game, CardID.LightSword, step: 1, opponent: Opponent.Mirror);
        t.Arm(board: t.Other);
        game.Run(0.5);
        // The copy put up its sword without an event, so its ID must differ from those an owner
        // may name. Deleting object 0 therefore has to leave the sword standing.
        t.Battle.Receive(EventCode.DELETE_INSTALL_OBJECT, t.Other.ID, 0);
        Assert.Single(t.Other.InstalledObjects);
    }

    [Theory]
    [InlineData(CardID.SeaUrchin, true)]
    [InlineData(CardID.Grandle, true)]
    [InlineData(CardID.Infection, false)]
    [InlineData(CardID.Nuclear, false)]
    public void AMirrorsObjectEndsAtItsOwnersWordAndNotBefore(CardID kind, bool isMine)
    {
        // The copy's enemy may still walk here after its owner's has died, or its clock may run ahead of the owner's.
        var t = new Trial(game, kind, step: 1, opponent: Opponent.Mirror);
        var enemy = t.Pin(board: t.Other);
        var installed = t.Other.Install(kind, enemy.Position);
        // The object lies right on the enemy for five seconds, which would use up a mine or
        // outlast a cloud on a board that decides for itself.
        game.Run(5);
        Assert.Same(installed, Assert.Single(t.Other.InstalledObjects));
        var lossBefore = Loss(enemy);

        // A mine bursts on the word, on whatever is in its reach by then; a cloud has breathed on its own.
        t.Battle.Receive(EventCode.DELETE_INSTALL_OBJECT, t.Other.ID, installed.ID);
        Assert.Empty(t.Other.InstalledObjects);
        // A mine gives (false, true): no loss while it waits, then a burst on the word. The other
        // kinds give (true, false): they hurt while they stand, and their removal adds nothing.
        Assert.Equal((!isMine, isMine), (lossBefore > 0, Loss(enemy) > lossBefore));
    }

    [Theory]
    [InlineData(CardID.Nets, false)]
    [InlineData(CardID.Tarantula, false)]
    [InlineData(CardID.Nets, true)]
    [InlineData(CardID.Tarantula, true)]
    public void AMirrorsTrapThatHasMadeItsCatchesGoesAtItsOwnersWordOrTheirDeparture(CardID kind, bool isGone)
    {
        // The catch reaches the copy before it is back on its owner's screen, which would otherwise see its trap outlive it.
        var t = new Trial(game, kind, step: 1, mode: GameModeType.PARTY, opponent: Opponent.Mirror);
        var enemy = t.Pin(board: t.Other);
        var trap = t.Other.Install(kind, enemy.Position);
        // This event tells the copy that the trap has already caught and released this enemy, so
        // the trap has nothing left to do.
        t.Battle.Receive(EventCode.STOP_ATTACHED, t.Other.ID, trap.ID, t.Other.ID, enemy.Data.number);
        game.Run(5);
        // Even a spent trap stays until its owner removes it.
        Assert.Same(trap, Assert.Single(t.Other.InstalledObjects));

        // The two ways out are a delete event, which works at once, and the owner's departure,
        // which needs a moment of game time because the copy must then clear the trap itself.
        if (isGone)
        {
            t.Battle.Controller.OtherPlayerDisconnected(isCounting: false);
            game.Run(0.1);
        }
        else
        {
            t.Battle.Receive(EventCode.DELETE_INSTALL_OBJECT, t.Other.ID, trap.ID);
        }
        Assert.Empty(t.Other.InstalledObjects);
    }

    [Fact]
    public void AdrenalineRagesAboveOneRateCalmsBelowALowerOneAndSkipsALockedCard()
    {
        var t = new Trial(game, CardID.Adrenaline, step: 1);
        var (card, locked) = (Arm(1), Arm(2));
        locked.IsCardLocked = true;

        // The rates walk through a band with two thresholds. At 0.675 on the way up the cards are
        // calm, at 0.75 they rage, at 0.675 on the way down they still rage, and at 0.6 they calm.
        Fill(0.675f);
        // A card placed inside the band takes the state the board is in: calm here for slot 3,
        // raging for slot 4 on the way down.
        Assert.Equal((false, false), (card.IsChanged, Arm(3).IsChanged));
        Fill(0.75f);
        // The locked card stays as it was although the rate has crossed the upper threshold.
        Assert.Equal((true, false), (card.IsChanged, locked.IsChanged));
        Fill(0.675f);
        Assert.Equal((true, true), (card.IsChanged, Arm(4).IsChanged));
        Fill(0.6f);
        Assert.DoesNotContain(t.Own.Cards, each => ((ModeCard)each).IsChanged);

        ModeCard Arm(int slot) => (ModeCard)t.Arm(slot);

        void Fill(float rate)
        {
            var count = (int)MathF.Round(rate * t.Battle.Controller.LimitEnemyCount);
            t.Battle.Crowd(t.Own, count);
            // Crowd is asked for a number of enemies, and the surplus is killed here so that the
            // rate can also fall.
            while (t.Own.Enemies.Count > count)
                t.Battle.Kill(t.Own.Enemies[0]);
        }
    }

    [Fact]
    public void EverySunOfThePlayerSharesInAKillButNoneOfTheComputers()
    {
        var t = new Trial(game, CardID.Sun, step: 3);
        t.Arm(1);
        t.Arm(2);
        t.Arm(board: t.Other);
        var (own, other) = (t.Own.Star, t.Other.Star);

        t.Battle.Kill(t.Battle.Spawn(t.Own, reward: 10));
        t.Battle.Kill(t.Battle.Spawn(t.Other, reward: 10));

        // Each of the two step 3 suns adds 3 to the reward of 10, which gives 16. The computer has
        // a sun as well and still gets the bare 10.
        Assert.Equal((10 + 2 * 3, 10), (t.Own.Star - own, t.Other.Star - other));
    }

    [Theory]
    [InlineData(CardID.Light)]
    [InlineData(CardID.Critical)]
    public void ABuffIsRebuiltOnceAtAnUpgradeAndEndsWithItsGiver(CardID kind)
    {
        var t = new Trial(game, kind, step: 1);
        // Slot 7 is next to the giver in slot 8, so this card receives the buff as soon as the
        // giver stands.
        var neighbour = t.Arm(7, CardID.Fire);
        var giver = t.Arm(8);
        var rate = () => kind == CardID.Light ? neighbour.Data.AttackSpeedUpRate : neighbour.Data.CriticalRate;

        t.Battle.Receive(EventCode.UPGRADE_CARD, t.Own.ID, kind, 3, 0);
        // The expected rate is one complete buff at upgrade 3. If the old buff were left in place
        // when the new one is given, the sum would come out too high.
        Assert.Equal(t.Row.damage_s + t.Row.damage_s_lv * giver.Level + t.Row.damage_s_in_lv * 3, rate(), 0.0001f);

        // A sniper's hit on a card of one dot takes it off the board.
        giver.AttackedSpecialProjectile(SpecialProjectileID.SNIPER, t.Own.ID);
        Assert.Equal((null, 0), (t.Own.GetCard(giver.CardID), rate()));
    }

    [Theory]
    [InlineData(CardID.Posion)]
    [InlineData(CardID.BrokenShield)]
    public void ARandomAimPassesOverTheEnemiesThatAlreadyCarryTheStatus(CardID kind)
    {
        var t = new Trial(game, kind, step: 1);
        var row = t.PinRow(-0.5f, 0.5f);
        t.Arm();
        // One and a half intervals give time for two shots. Both enemies carry the status only if
        // the second shot passes over the one already marked.
        game.Run(1.5f * t.Row.speed);
        Assert.All(row, enemy => Assert.NotNull(kind == CardID.Posion ? enemy.PoisonAttached : enemy.BrokenShieldAttached));
    }

    [Theory]
    [InlineData(CardID.Electric, 4)]
    [InlineData(CardID.Electricity, 6)]
    public void EveryBoltOfAChainVolleyRunsTheChainAndOnlyOneHurts(CardID kind, int step)
    {
        var t = new Trial(game, kind, step);
        var row = t.PinRow(0, 0.8f, 1.6f);
        var card = t.Arm();
        game.RunUntil(() => Loss(row[0]) > 0, seconds: 0.4);
        // The lock stops further volleys, so the projectiles counted and the losses summed below
        // belong to a single one.
        card.IsCardLocked = true;
        Assert.Equal(step, Scenes.FindAll<ChainProjectile>().Count);

        game.RunUntil(() => Scenes.FindAll<ChainProjectile>().Count == 0, seconds: 1);
        // A volley has as many bolts as the card has steps, but the row pays for one chain: the
        // first enemy loses Plain plus the full skill damage, the next two a falling share. For
        // Electric the shares are 1, 0.7 and 0.5. If each bolt hurt, the losses would be several
        // times higher.
        var skill = t.Row.damage_s * step;
        var rates = kind == CardID.Electric ? [1, 0.7f, 0.5f] : (float[])[1, 0.9f, 0.8f];
        Assert.All(row, (enemy, i) => Lost((i == 0 ? t.Plain : 0) + skill * rates[i], enemy));
    }

    [Fact]
    public void NetsThrowsANetAfterEveryFifthVolley()
    {
        var t = new Trial(game, CardID.Nets, step: 1);
        var enemy = t.Pin();
        t.Arm();
        // Three and a half intervals hold four volleys, at 0, 1, 2 and 3 intervals, and no net
        // yet. One more interval brings the fifth volley and the net.
        game.Run(3.5f * t.Row.speed);
        Assert.Equal((0, null), (t.Own.InstalledObjects.Count, enemy.NetsAttached));
        game.Run(t.Row.speed);
        Assert.NotNull(enemy.NetsAttached);
    }

    [Fact]
    public void AGrowthCardWaitsOutALockAndNeverGrowsPastTheTopStep()
    {
        var t = new Trial(game, CardID.Growth, step: 2);
        (t.Row.damage_s, t.Row.damage_s_lv) = (2, 0);
        // Growth takes 2 seconds with the row set above. The three cards differ in one thing each:
        // one gets locked, one is already at the top step, one is left alone.
        var (held, top, free) = (t.Arm(1), t.Battle.Place(t.Own, 2, CardID.Growth, InGameCard.MaxStep), t.Arm(3));
        var slots = t.Own.GameBoard.Slots;

        // The first card collects one second of growth before its lock. Two locked seconds then
        // add nothing to it, while the free card passes 2 seconds and reaches step 3.
        game.Run(1);
        held.IsCardLocked = true;
        game.Run(2);
        Assert.Equal((held, top, 3), (slots[0].Card, slots[1].Card, slots[2].Card!.Step));

        held.IsCardLocked = false;
        // The clock resumes where it stopped: 1 + 0.8 seconds is still short of 2, and the next
        // 0.5 takes it past. The top card is the same object to the end, so it was not replaced.
        game.Run(0.8);
        Assert.Same(held, slots[0].Card);
        game.Run(0.5);
        Assert.Equal((3, top), (slots[0].Card!.Step, slots[1].Card));
    }

    [Fact]
    public void AMergeSpecialWithOnlyLockedCardsAcrossFiresNothingAndTheMergeGoesOn()
    {
        var t = new Trial(game, CardID.Life, step: 2);
        var victim = t.Arm(8, CardID.Fire, t.Other);
        victim.IsCardLocked = true;

        t.Merge();
        // The lock leaves no target across, so no projectile may be launched, but the two step 2
        // cards must still become one of step 3.
        Assert.Null(Scenes.Find<InGameProjectileSpecial>());
        game.Run(2);
        Assert.Equal((victim, 2), (t.Other.GetCard(victim.CardID), victim.Step));
        Assert.Equal(3, Assert.Single(t.Own.Cards).Step);
    }

    [Fact]
    public void AMergeSpecialActsOnTheComputersOwnBoardAndNeverForAMirror()
    {
        var t = new Trial(game, CardID.Tornado, step: 1);
        var (first, second) = (t.Arm(2, board: t.Other), t.Arm(3, board: t.Other));
        // The computer merges through the controller like a player, and its tornado belongs on its
        // own board, not on the player's.
        Assert.True(t.Battle.Controller.RequestCombineCards(t.Other.ID, null, first, second));
        Assert.Equal((0, 1), (t.Own.InstalledObjects.Count, t.Other.InstalledObjects.Count));

        t = new Trial(game, CardID.Tornado, step: 1, opponent: Opponent.Mirror);
        // The skill is called directly to show that a mirror ignores it: its object has to come
        // from the owner's event instead.
        t.Arm(board: t.Other).CombineSkill();
        Assert.Equal((0, 0), (t.Own.InstalledObjects.Count, t.Other.InstalledObjects.Count));
    }

    [Fact]
    public void APowerUpSharpensASwordThatIsAlreadyOut()
    {
        var t = new Trial(game, CardID.LightSword, step: 1);
        (t.Row.damage, t.Row.damage_in_lv) = (1000, 1);
        var enemy = t.Pin();
        t.Arm();
        // The upgrade must arrive while the sword is standing, or the test would just measure a
        // sword built with the new level.
        game.RunUntil(() => t.Own.InstalledObjects.Count > 0);

        t.Battle.Receive(EventCode.UPGRADE_CARD, t.Own.ID, CardID.LightSword, 3, 0);

        var hits = t.Hits(enemy, 11);
        Assert.NotEmpty(hits);
        // With base 1000 and 1 per in-game level, the upgrade brings the damage to 1002, so hits
        // are multiples of that. A sword that kept its old value would hit for 1000 and leave a
        // remainder.
        Assert.All(hits, hit => Assert.Equal(0, hit % 1002));
    }

    [Fact]
    public void AnEndedLockIsNotFinishedAgainByItsFormerCard()
    {
        var t = new Trial(game, CardID.Lock, step: 1);
        var (first, second) = (t.Arm(1), t.Arm(2));
        first.AttackedSpecialProjectile(SpecialProjectileID.LOCK, t.Own.ID);
        // The first lock must be over before the second starts, so that the first card could still
        // be holding on to an ended one.
        game.RunUntil(() => !first.IsCardLocked);
        second.AttackedSpecialProjectile(SpecialProjectileID.LOCK, t.Own.ID);
        // The sniper removes the first card, which has one dot. Its departure must not release the
        // lock that the second card is under.
        first.AttackedSpecialProjectile(SpecialProjectileID.SNIPER, t.Own.ID);
        Assert.True(second.IsCardLocked);
    }

    [Theory]
    [InlineData(GameModeType.PVP, 0)]
    [InlineData(GameModeType.PARTY, 1)]
    public void ACardHitByTwoLocksIsHeldUntilTheLaterEnds(GameModeType mode, float giftWhileHeld)
    {
        var t = new Trial(game, CardID.Lock, step: 1, mode);
        var card = t.Arm(1);
        card.AttackedSpecialProjectile(SpecialProjectileID.LOCK, t.Own.ID);
        // A lock lasts about ten seconds. With the second one landing at 4, second 11 finds the
        // first over and the second still running, so the count is 1; at 15 both are over.
        game.Run(4);
        card.AttackedSpecialProjectile(SpecialProjectileID.LOCK, t.Own.ID);
        game.Run(7);
        // In a party the lock also acts as a speed gift, which must last as long as the card is
        // held.
        Assert.Equal((1, true, giftWhileHeld), (card.LockCount, card.IsCardLocked, card.Data.AttackSpeedLockBuff));

        game.Run(4);
        Assert.Equal((0, false, 0f), (card.LockCount, card.IsCardLocked, card.Data.AttackSpeedLockBuff));
    }

    [Fact]
    public void AKillingShotLeavesNoStatusOnThePooledEnemy()
    {
        var t = new Trial(game, CardID.Posion, step: 1);
        // With one hit point the enemy dies from the same shot that would poison it. A status
        // attached after death would pass to the next enemy that reuses the object.
        var enemy = t.Pin(hp: 1);
        t.FireOnce();
        Assert.Equal((false, false), (enemy.IsAlive, enemy.HasAttached()));
    }

    [Fact]
    public void EveryPooledGrenadeLeavesTheHandAtItsSmallestSize()
    {
        // A fresh copy of the pool would otherwise show at its template's size for the frame it was thrown in.
        var t = new Trial(game, CardID.Grandle, step: 2);
        t.Pin();
        t.Arm();
        // A second card makes sure that more than one grenade has to come out of the pool.
        t.Arm(Slot + 1);
        var seen = new HashSet<InGameProjectileGrandle>();
        game.RunUntil(() =>
        {
            // HashSet.Add is true just for a new member, so it both records a grenade and limits
            // the size check to its first sighting, before it has grown in flight.
            foreach (var grenade in Scenes.FindAll<InGameProjectileGrandle>().Where(seen.Add))
                Assert.InRange(grenade.Object.LocalScale.X, 0.5f, 0.55f);
            return seen.Count >= 2;
        }, seconds: 5);
    }

    [Theory]
    [InlineData(CardID.Dagger, true)]
    [InlineData(CardID.Hammer, false)]
    public void AShotAtAnEnemyOutOfReachWaitsForItOnlyIfItsKindSaysSo(CardID kind, bool waits)
    {
        var t = new Trial(game, kind, step: 1);
        var enemy = t.Pin();
        var card = t.Arm();
        game.RunUntil(() => Scenes.Find<InGameProjectile>() != null);
        // With the card locked, a projectile found later is the one already in the air and not a
        // new shot.
        card.IsCardLocked = true;
        // Marking the enemy as a meteor's target puts it out of reach of ordinary shots while this
        // one is on its way.
        enemy.SetMeteorTarget(true);
        game.Run(0.5);
        Assert.Equal((FullHp, waits), (enemy.HP, Scenes.Find<InGameProjectile>() != null));

        // Back in reach, the enemy is hit by the shot that waited; the other kind's shot has
        // already gone, so nothing happens.
        enemy.SetMeteorTarget(false);
        game.Run(0.2);
        Assert.Equal(waits, enemy.HP < FullHp);
    }

    [Fact]
    public void AFallingMeteorSparesTheNextLifeOfAnEnemyItMarked()
    {
        var t = new Trial(game, CardID.Meteor, step: 1);
        var row = t.PinRow(0, 1);
        t.Merge();
        game.RunUntil(() => Scenes.Find<InGameCardSkillEffect>() != null);
        t.Battle.Kill(row[1]);
        // The pool must hand out the very enemy that the meteor marked, or the check below would
        // prove nothing.
        Assert.Same(row[1], t.Walker(board: t.Other));
        game.Run(1);
        // The first enemy takes the meteor, while the second, now living a new life on the other
        // board, keeps its full hit points.
        Assert.Equal([(int)t.Skill, 0], row.Select(Loss));
    }

    [Fact]
    public void InAPartyTheAttacksOnTheOtherBoardBecomeGifts()
    {
        var t = new Trial(game, CardID.Life, step: 2, GameModeType.PARTY);
        var slot = t.Arm(8, CardID.Fire, t.Other).Slot!;
        t.Merge();
        game.Run(2);
        // Against an opponent this skill takes a step from the card across; for a partner it adds
        // one, from 2 to 3.
        Assert.Equal(3, slot.Card!.Step);

        t = new Trial(game, CardID.Lock, step: 2, GameModeType.PARTY);
        var enemy = t.Pin(board: t.Other);
        t.Arm(8, CardID.Fire, t.Other);
        t.Merge();
        game.Run(2);
        // The lock that would freeze an opponent's card speeds up a partner's. The first eight
        // seconds fall within it and show about twice the hits of the next eight.
        Assert.InRange(t.Hits(enemy, 8).Count, 19, 23);
        Assert.InRange(t.Hits(enemy, 8).Count, 9, 12);

        t = new Trial(game, CardID.Elixir, step: 2, GameModeType.PARTY);
        enemy = t.Pin(board: t.Other);
        t.Merge();
        // For a partner the elixir hurts the enemy on their board instead of healing it.
        Lost(t.Skill, enemy);

        t = new Trial(game, CardID.Teleport, step: 1, GameModeType.PARTY);
        t.Row.damage_s = 0.5f;
        enemy = t.Walker();
        t.FireOnce();
        // In a party the struck enemy dies instead of being sent to the partner.
        game.RunUntil(() => !enemy.IsAlive, seconds: 2);
    }
}
