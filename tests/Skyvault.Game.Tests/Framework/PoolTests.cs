/*
 * Checks the object pools: how many copies they make, how copies come back, and what happens when
 * kinds clash or are missing. Most tests go through one ObjectPoolManager and a single card kind,
 * with AddPool to set up the pool and Take to draw from it. One builds a Pool directly to read its
 * counters. A copy is inactive while it rests and active while it is in use.
 */
namespace Skyvault.Game.Tests;

public sealed class PoolTests : FrameworkTest
{
    private const CardPoolObjectType Kind = CardPoolObjectType.igc_10001;

    /// <summary>
    /// Field initialisers of a derived class run before those of its base, so this manager is
    /// spawned before Host is built.
    /// </summary>
    private readonly ObjectPoolManager pools = Spawn(new ObjectPoolManager());

    /// <summary>
    /// Three objects are asked of a pool of two. The fixed pool answers the third request with
    /// null, the other makes one more.
    /// </summary>
    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 3)]
    public void OnlyAFixedPoolRunsDry(bool fixedSize, int expected)
    {
        pools.AddCustomPool(new CardPoolInfo { poolType = Kind, prefab = () => new(), poolSize = 2, fixedSize = fixedSize });
        Assert.Equal(expected, Enumerable.Range(0, 3).Count(_ => pools.GetObjectFromPool(Kind, Vector2.Zero) != null));
    }

    /// <summary>
    /// With 3 at the start and 4 taken, one copy is made on demand; with none at the start, both
    /// are. The template is called once per copy and never for a spare model.
    /// </summary>
    [Theory]
    [InlineData(3, 4, 4)]
    [InlineData(0, 2, 2)]
    public void APoolMakesItsCopiesAtCreationAndCountsEveryOneItMakes(int initialCount, int taken, int made)
    {
        var templateCalls = 0;
        var pool = new Pool("igc_10001", () => { templateCalls++; return new SceneObject(); }, initialCount, fixedSize: false);
        Assert.Equal((initialCount, initialCount, initialCount), (templateCalls, pool.availableObjStack.Count, pool.poolSize));
        Assert.All(pool.availableObjStack, resting => Assert.True(resting.isPooled && !resting.Object.ActiveSelf));

        // ToList takes all the copies before the first goes back. Otherwise a returned copy could
        // serve the next request and no new one would be needed.
        var copies = Enumerable.Range(0, taken).Select(_ => pool.NextAvailableObject(Vector2.Zero, 0)!).ToList();
        copies.ForEach(copy => pool.ReturnObjectToPool(copy.Require<PoolObject>()));
        Assert.Equal((made, made, taken), (templateCalls, pool.poolSize, pool.availableObjStack.Count));
    }

    [Fact]
    public void ACopyReturnedTwiceIsHandedOutOnceAndPlacedAnew()
    {
        AddPool(() => new SceneObject());
        // The rotation of 45 and the parent are traces of the first use, which must be gone when
        // the copy is handed out again.
        var copy = pools.GetObjectFromPool(Kind, Vector2.Zero, 45)!;
        copy.SetParent(new SceneObject().Spawn());
        pools.ReturnObjectToPool(copy);
        pools.ReturnObjectToPool(copy);
        Assert.False(copy.ActiveSelf);

        Assert.Same(copy, pools.GetObjectFromPool("igc_10001", Vector2.One));
        Assert.Equal((true, null, Vector2.One, 0f), (copy.ActiveInHierarchy, copy.Parent, copy.Position, copy.Rotation));
        // Had the second return stored the copy again, this call would hand out the object that is
        // already in use.
        Assert.NotSame(copy, Take());
    }

    [Fact]
    public void ADelayedReturnSparesTheNextUseOfItsObject()
    {
        AddPool(() => new SceneObject());
        var (expiring, reused) = (Take(), Take());
        pools.ReturnObjectToPool(expiring, 1);
        pools.ReturnObjectToPool(reused, 1);
        // The object goes back early and is taken again while its delayed return is still pending.
        // When that second is over, the old return must not take it from its new user.
        pools.ReturnObjectToPool(reused);
        Assert.Same(reused, Take());
        Host.Run(1.1);
        Assert.Equal((false, true), (expiring.ActiveSelf, reused.ActiveSelf));
    }

    [Fact]
    public void AParticleEffectReturnsItself()
    {
        AddPool(() => Make(new ParticleEmitter { Sprite = Sprite.White, Burst = 3 }).Object);
        var effect = Take().Require<PoolObject>();
        // Nobody returns the effect here, so only its own end can bring it back to the pool within
        // the second.
        Host.RunUntil(() => effect.isPooled, seconds: 1);
    }

    [Fact]
    public void ThePoolOfAKindIsReplacedButTwoKindsCannotShareAName()
    {
        var (first, second) = (new SceneObject(), new SceneObject());
        AddPool(() => first);
        AddPool(() => second);
        // Getting the second object shows that adding the same kind again put a new pool in place
        // of the old one.
        Assert.Same(second, Take());

        // The number has no name in either enum, so both kinds come out as the text "10999" and
        // would share one pool name. The second is refused with both owners in the message, and
        // the first pool goes on working.
        var card = (CardPoolObjectType)10999;
        pools.AddCustomPool(new CardPoolInfo { poolType = card, prefab = () => new() });
        var clash = Assert.Throws<InvalidOperationException>(() => pools.AddCustomPool(
            new ProjectilePoolInfo { poolType = (ProjectilePoolObjectType)10999, prefab = () => new() }));
        Assert.Contains("\"10999\" of CardPoolObjectType 10999", clash.Message);
        Assert.Contains("ProjectilePoolObjectType 10999", clash.Message);
        Assert.NotNull(pools.GetObjectFromPool(card, Vector2.Zero));
    }

    [Fact]
    public void AKindWithoutAPoolIsReportedByItsDigits()
    {
        Assert.Null(pools.GetObjectFromPool((CardPoolObjectType)10309, Vector2.Zero));
        Host.ExpectError("Invalid pool name specified: 10309");
    }

    [Fact]
    public void TakingAndReturningAllocatesNothingOnceWarm()
    {
        var easing = SimpleTweenerEx.EasingType.BackEasginOut;
        AddPool(() => Make(new STweenScale { duration = 1, playOnStart = true, easingType = easing }).Object);
        // Two rounds with a frame between them get the one-time allocations, such as the copy
        // itself, out of the way before measuring.
        pools.ReturnObjectToPool(Take());
        Host.Step();
        pools.ReturnObjectToPool(Take());

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
            pools.ReturnObjectToPool(Take());
        // The difference is worked out before the assertion runs, so what the assertion allocates
        // is not counted. The counter covers this thread alone.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private void AddPool(Func<SceneObject> prefab) => pools.AddCustomPool(new CardPoolInfo { poolType = Kind, prefab = prefab });

    private SceneObject Take() => pools.GetObjectFromPool(Kind, Vector2.Zero)!;
}
