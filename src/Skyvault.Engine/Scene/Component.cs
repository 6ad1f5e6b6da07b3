namespace Skyvault.Engine;

/// <summary>A behaviour on a scene object.</summary>
public abstract class Component : INode
{
    private static readonly Action<Component> CallCreate = component => component.OnCreate();
    private static readonly Action<Component> CallEnable = component => component.OnEnable();
    private static readonly Action<Component> CallDisable = component => component.OnDisable();
    private static readonly Action<Component> CallDestroy = component => component.OnDestroy();

    internal Lifecycle.Entry lifecycle;
    private List<Routine>? routines;
    private bool isCreated;

    public SceneObject Object { get; private set; } = null!;
    public bool IsDestroyed => Object.IsDestroyed;

    /// <summary>True between <see cref="OnEnable"/> and <see cref="OnDisable"/>.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (isCreated)
                RefreshRunning();
        }
    } = true;

    /// <summary>The world position of the object.</summary>
    public Vector2 Position
    {
        get => Object.Position;
        set => Object.Position = value;
    }

    /// <summary>Runs the routine up to its first wait at once. It ends when the object is deactivated.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps)
    {
        if (!Object.ActiveInHierarchy)
            return Routine.Finished;
        var routine = new Routine(steps, routines ??= []);
        routine.Start();
        return routine;
    }

    /// <summary>Runs an action once a wait is over, unless the object is deactivated before.</summary>
    public Routine After(Wait wait, Action action)
    {
        return StartRoutine(Steps());

        IEnumerator<Wait> Steps()
        {
            yield return wait;
            action();
        }
    }

    public void StopAllRoutines()
    {
        while (routines is [.., var last])
            last.Stop();
    }

    /// <summary>Called as the component is added, before it lives: the place to build children and sibling components.</summary>
    protected virtual void OnBuild() { }

    /// <summary>Called once, when the object is first active in the scene.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Called once, before the first update.</summary>
    protected internal virtual void OnStart() { }

    protected internal virtual void OnFixedUpdate() { }

    protected internal virtual void OnUpdate() { }

    /// <summary>Called after every update and routine of the frame.</summary>
    protected internal virtual void OnLateUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>Called only if <see cref="OnCreate"/> was.</summary>
    protected virtual void OnDestroy() { }

    protected internal virtual void OnApplicationPause(bool paused) { }

    protected internal virtual void OnApplicationQuit() { }

    internal void Attach(SceneObject owner)
    {
        Object = owner;
        OnBuild();
    }

    internal void Create()
    {
        if (isCreated || !Object.ActiveInHierarchy)
            return;
        isCreated = true;
        App.Guard(this, CallCreate);
    }

    internal void RefreshRunning()
    {
        var shouldRun = Enabled && isCreated && Object.ActiveInHierarchy;
        if (shouldRun == IsActiveAndEnabled)
            return;
        IsActiveAndEnabled = shouldRun;
        if (shouldRun)
            Lifecycle.Register(this);
        App.Guard(this, shouldRun ? CallEnable : CallDisable);
    }

    internal void NotifyDestroyed()
    {
        if (isCreated)
            App.Guard(this, CallDestroy);
    }
}
