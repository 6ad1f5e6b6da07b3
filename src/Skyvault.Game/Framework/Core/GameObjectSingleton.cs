namespace Skyvault.Game;

/// <summary>What all managers have in common, whatever their class.</summary>
public abstract class GameObjectSingletonBase : Component
{
    public abstract bool AllowMultiInstance { get; }

    public abstract void SetAsSingleton(bool set);
}

/// <summary>A manager: it registers itself when its object is created and is reached through <see cref="Instance"/>.</summary>
public abstract class GameObjectSingleton<T> : GameObjectSingletonBase where T : GameObjectSingleton<T>
{
    private static T? __inst;

    /// <summary>
    /// The registered manager. Most callers cannot run without it, so it is typed as present; one that can must test it
    /// for null, or ask <see cref="Loaded"/>.
    /// </summary>
    public static T Instance => __inst!;

    public static bool Loaded => __inst is { Valid: true };

    public override bool AllowMultiInstance => false;
    public virtual bool Valid => __inst != null;

    public static void SetAsSingleton(SceneObject sceneObject, bool set)
    {
        foreach (var manager in sceneObject.GetAllInChildren<GameObjectSingletonBase>())
        {
            if (manager.Object == sceneObject)
                manager.SetAsSingleton(set);
        }
    }

    public override void SetAsSingleton(bool set)
    {
        if (!AllowMultiInstance)
            Debug.LogError($"{typeof(T).Name} : AllowMultiInstance is false");
        else if (!set)
            Unregister();
        else if (__inst != this)
            Register();
    }

    protected override void OnCreate()
    {
        if (__inst == null)
            Register();
        else if (!AllowMultiInstance)
            Debug.LogError($"{typeof(T).Name} is already attached");
    }

    protected override void OnDestroy() => Unregister();

    protected virtual void OnAttached() { }

    protected virtual void OnDetached() { }

    private void Register()
    {
        __inst = (T)this;
        OnAttached();
    }

    private void Unregister()
    {
        if (__inst != this)
            return;
        __inst = null;
        OnDetached();
    }
}
