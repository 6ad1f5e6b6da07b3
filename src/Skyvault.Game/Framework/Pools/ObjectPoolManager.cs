namespace Skyvault.Game;

/// <summary>The pools of the current scene, by name. Taking and returning a copy that exists allocates nothing.</summary>
public sealed class ObjectPoolManager : GameObjectSingleton<ObjectPoolManager>
{
    public PoolInfo[] poolInfo = [];
    public UIPoolInfo[] uiPoolInfo = [];

    private readonly Dictionary<string, Pool> poolDictionary = [];
    private readonly Dictionary<string, Enum> poolKinds = [];
    private readonly List<DelayedReturn> delayedReturns = [];

    /// <summary>True once the scene's own pools exist, from the manager's first frame on.</summary>
    public bool IsPoolReady { get; private set; }

    /// <summary>Creates a pool, replacing one of the same kind.</summary>
    /// <exception cref="InvalidOperationException">
    /// The name is taken by a pool of another kind: a value without a member of its own is named by its digits, so the card,
    /// shot and hit pools of one id would otherwise replace each other and fail far away.
    /// </exception>
    public void AddCustomPool<TKind>(PoolInfo<TKind> custom) where TKind : struct, Enum
    {
        var name = EnumNames.Of(custom.poolType);
        if (poolKinds.TryGetValue(name, out var taken) && !taken.Equals(custom.poolType))
        {
            throw new InvalidOperationException(
                $"The pool \"{name}\" of {Describe(taken)} cannot also be the pool of {Describe(custom.poolType)}: "
                + $"give {typeof(TKind).Name} a member for {custom.poolType:D}.");
        }
        poolKinds[name] = custom.poolType;
        poolDictionary[name] = new Pool(name, custom.prefab, custom.poolSize, custom.fixedSize);
    }

    /// <inheritdoc cref="GetObjectFromPool(string, Vector2, float?)"/>
    public SceneObject? GetObjectFromPool<TKind>(TKind poolType, Vector2 position, float? rotation = null)
        where TKind : struct, Enum =>
        GetObjectFromPool(EnumNames.Of(poolType), position, rotation);

    /// <summary>A copy at a world position. It is activated before it is placed, and upright unless given an angle.</summary>
    public SceneObject? GetObjectFromPool(string name, Vector2 position, float? rotation = null)
    {
        if (poolDictionary.TryGetValue(name, out var pool))
            return pool.NextAvailableObject(position, rotation ?? 0);
        Debug.LogError("Invalid pool name specified: " + name);
        return null;
    }

    public bool HasPool<TKind>(TKind poolType) where TKind : struct, Enum => poolDictionary.ContainsKey(EnumNames.Of(poolType));

    public void ReturnObjectToPool(SceneObject sceneObject)
    {
        if (sceneObject.Get<PoolObject>() is { } returned && poolDictionary.TryGetValue(returned.poolName, out var pool))
            pool.ReturnObjectToPool(returned);
    }

    /// <summary>Returns the object after seconds of game time, unless it has been taken again for another use by then.</summary>
    public void ReturnObjectToPool(SceneObject sceneObject, float t)
    {
        if (sceneObject.Get<PoolObject>() is { } returned)
            delayedReturns.Add(new DelayedReturn(returned, returned.UseCount, Time.Now + t));
    }

    protected override void OnStart()
    {
        ReportDuplicates();
        foreach (var info in poolInfo)
            AddCustomPool(info);
        foreach (var info in uiPoolInfo)
            AddCustomPool(info);
        IsPoolReady = true;
    }

    protected override void OnUpdate()
    {
        for (var i = delayedReturns.Count - 1; i >= 0; i--)
        {
            var (returned, useCount, dueAt) = delayedReturns[i];
            if (Time.Now < dueAt)
                continue;
            delayedReturns.RemoveAt(i);
            if (returned.UseCount == useCount)
                ReturnObjectToPool(returned.Object);
        }
    }

    private void ReportDuplicates()
    {
        for (var i = 0; i < poolInfo.Length; i++)
        {
            for (var j = i + 1; j < poolInfo.Length; j++)
            {
                if (poolInfo[i].poolType == poolInfo[j].poolType)
                    Debug.LogError($"Pool {i} & {j} have the same name. Assign different names.");
            }
        }
    }

    private static string Describe(Enum kind) => $"{kind.GetType().Name} {kind:D}";

    private readonly record struct DelayedReturn(PoolObject Returned, int UseCount, double DueAt);
}
