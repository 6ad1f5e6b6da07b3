using Skyvault.Game;

namespace ObjectPool;

/// <summary>The base of everything that is taken from a pool and returned to it instead of being destroyed.</summary>
public class PoolObject : Component
{
    public string poolName = "";

    /// <summary>True while the object rests in its pool.</summary>
    public bool isPooled;

    /// <summary>How often the object has been taken, which tells one use of it from the next.</summary>
    public int UseCount { get; internal set; }

    public virtual void ReturnObject() => ObjectPoolManager.Instance?.ReturnObjectToPool(Object);
}
