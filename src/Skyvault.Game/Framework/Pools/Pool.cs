using Skyvault.Game;

namespace ObjectPool;

/// <summary>The copies of one template: made with the pool, one more whenever it runs dry unless its size is fixed.</summary>
public sealed class Pool
{
    public readonly Stack<PoolObject> availableObjStack;
    public readonly bool fixedSize;
    public readonly Func<SceneObject> poolObjectPrefab;
    public readonly string poolName;

    public Pool(string poolName, Func<SceneObject> poolObjectPrefab, int initialCount, bool fixedSize)
    {
        this.poolName = poolName;
        this.poolObjectPrefab = poolObjectPrefab;
        this.fixedSize = fixedSize;
        poolSize = initialCount;
        availableObjStack = new(Math.Max(0, initialCount));
        for (var i = 0; i < initialCount; i++)
            PutToRest(MakeCopy());
    }

    /// <summary>The number of copies this pool has made so far.</summary>
    public int poolSize { get; private set; }

    /// <summary>Activates a copy and then places it. Null when a pool of fixed size has run dry.</summary>
    public SceneObject? NextAvailableObject(Vector2 position, float rotation)
    {
        if ((TakeResting() ?? Grow()) is not { } taken)
            return null;
        taken.isPooled = false;
        taken.UseCount++;
        taken.Object.SetActive(true);
        taken.Object.Position = position;
        taken.Object.Rotation = rotation;
        return taken.Object;
    }

    public void ReturnObjectToPool(PoolObject returned)
    {
        if (returned.poolName != poolName)
        {
            Debug.LogError($"Trying to add object to incorrect pool {returned.poolName} {poolName}");
            return;
        }
        if (returned.isPooled || returned.IsDestroyed)
            return;
        PutToRest(returned);
    }

    private void PutToRest(PoolObject resting)
    {
        // Marked first: an object may return itself again as it is deactivated.
        resting.isPooled = true;
        resting.Object.SetActive(false);
        resting.Object.SetParent(null);
        availableObjStack.Push(resting);
    }

    private PoolObject? TakeResting()
    {
        while (availableObjStack.TryPop(out var resting))
        {
            if (!resting.IsDestroyed)
                return resting;
        }
        return null;
    }

    private PoolObject? Grow()
    {
        if (fixedSize)
            return null;
        poolSize++;
        return MakeCopy();
    }

    private PoolObject MakeCopy()
    {
        var copy = poolObjectPrefab().Hidden().Spawn();
        var pooled = copy.Get<PoolObject>() ?? copy.Add<PoolObject>();
        pooled.poolName = poolName;
        copy.Get<ParticleEmitter>()?.Stopped += pooled.ReturnObject;
        return pooled;
    }
}
