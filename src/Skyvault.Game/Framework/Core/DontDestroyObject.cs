namespace Skyvault.Game;

/// <summary>The root that survives scene loads. The managers of the whole run are its children.</summary>
public sealed class DontDestroyObject : GameObjectSingleton<DontDestroyObject>
{
    private const float LongestRestartDelay = 4;

    /// <summary>Starts the application over with fresh managers, once pending saves have had a few seconds to arrive.</summary>
    public static void Restart()
    {
        if (!Loaded || !SaveQueue.IsAnyPending)
        {
            RestartNow();
            return;
        }

        LoadingPop.ShowPopup();
        var deadline = Time.RealNow + LongestRestartDelay;
        Instance.After(Wait.Until(() => !SaveQueue.IsAnyPending || Time.RealNow >= deadline), RestartNow);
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

    // The root goes with the scene and after it, so the scene's objects find their managers to the last.
    private static void RestartNow()
    {
        Instance?.Object.IsPersistent = false;
        Scenes.Load(0);
    }
}
