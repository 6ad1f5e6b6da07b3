namespace Skyvault.Game;

/// <summary>The root that survives scene loads. The managers of the whole run are its children.</summary>
public sealed class DontDestroyObject : GameObjectSingleton<DontDestroyObject>
{
    /// <summary>Starts the application over: the root goes with every manager under it, and the first scene loads.</summary>
    public static void Restart()
    {
        Instance?.Object.Destroy();
        Scenes.Load(0);
    }

    protected override void OnCreate()
    {
        // A second root goes before its children are created, so that its managers never meet the first set.
        if (Loaded)
        {
            Object.DestroyNow();
            return;
        }
        base.OnCreate();
        Object.IsPersistent = true;
    }
}
