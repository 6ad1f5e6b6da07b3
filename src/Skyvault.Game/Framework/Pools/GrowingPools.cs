namespace Skyvault.Game;

/// <summary>Taking from the pools that grow, and so always have a copy to give.</summary>
public static class GrowingPools
{
    public static SceneObject TakeAt<TKind>(this TKind kind, Vector2 position) where TKind : struct, Enum =>
        ObjectPoolManager.Instance.GetObjectFromPool(kind, position)
            ?? throw new InvalidOperationException($"The pool {kind} gave no object.");
}
