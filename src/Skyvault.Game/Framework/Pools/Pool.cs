using Skyvault.Game;

namespace ObjectPool;

/// <summary>The copies of one template. Each is made when it is first needed, so that a battle starts without a wait.</summary>
public sealed class Pool(string poolName, Func<SceneObject> poolObjectPrefab, int initialCount, bool fixedSize)
{
    private readonly Stack<PoolObject> availableObjStack = new(Math.Max(0, initialCount));
    private int madeCount;

    /// <summary>Activates a copy and then places it. Null when a pool of fixed size has run dry.</summary>
    public SceneObject? NextAvailableObject(Vector2 position, float rotation)
    {
        if ((TakeResting() ?? MakeCopy()) is not { } taken)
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

        // Marked first: an object may return itself again as it is deactivated.
        returned.isPooled = true;
        returned.Object.SetActive(false);
        returned.Object.SetParent(null);
        availableObjStack.Push(returned);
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

    private PoolObject? MakeCopy()
    {
        if (fixedSize && madeCount >= initialCount)
            return null;
        madeCount++;
        var copy = poolObjectPrefab().Hidden().Spawn();
        var pooled = copy.Get<PoolObject>() ?? copy.Add<PoolObject>();
        pooled.poolName = poolName;
        copy.Get<ParticleEmitter>()?.Stopped += pooled.ReturnObject;
        return pooled;
    }
}
