namespace Skyvault.Engine;

/// <summary>
/// A node of the scene that carries components. A new object is inert, so that it can be put together in peace;
/// it comes alive when it is spawned or given a living parent.
/// </summary>
public sealed partial class SceneObject(string name = "") : INode
{
    internal readonly List<SceneObject> children = [];
    internal readonly List<Component> components = [];

    // The components that every walk of the tree asks for register themselves here.
    internal Graphic? graphic;
    internal SortingGroup? sortingGroup;
    internal LayoutGroup? layoutGroup;

    private bool isInScene;

    public string Name { get; set; } = name;
    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => children;
    public bool ActiveSelf { get; private set; } = true;
    public bool ActiveInHierarchy { get; private set; }
    public bool IsDestroyed { get; private set; }

    /// <summary>Whether this object, when it has no parent, survives scene loads.</summary>
    public bool IsPersistent { get; set; }

    SceneObject INode.Object => this;

    /// <summary>Brings the object into the scene, under <paramref name="parent"/> or as a root.</summary>
    public SceneObject Spawn(SceneObject? parent = null)
    {
        Reparent(parent, asRoot: parent == null);
        return this;
    }

    public void SetParent(SceneObject? parent, bool keepWorldPosition = false)
    {
        if (parent == Parent)
            return;
        var position = keepWorldPosition ? Position : default;
        Reparent(parent, asRoot: parent == null && Root.isInScene);
        if (keepWorldPosition)
            Position = position;
    }

    public void SetSiblingIndex(int index)
    {
        if (Parent == null)
            return;
        Parent.children.Remove(this);
        Parent.children.Insert(Math.Clamp(index, 0, Parent.children.Count), this);
        InvalidateLayout();
    }

    public void SetActive(bool active)
    {
        if (active == ActiveSelf || IsDestroyed)
            return;
        ActiveSelf = active;
        if (Parent?.layoutGroup != null)
            InvalidateLayout();
        RefreshActivity();
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    public T Add<T>(T component) where T : Component
    {
        components.Add(component);
        component.Attach(this);
        if (ActiveInHierarchy)
        {
            component.Create();
            component.RefreshRunning();
        }
        return component;
    }

    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"'{this}' has no {typeof(T).Name}.");

    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = Get<T>();
        for (var i = 0; found == null && i < children.Count; i++)
        {
            if (includeInactive || children[i].ActiveSelf)
                found = children[i].GetInChildren<T>(includeInactive);
        }
        return found;
    }

    /// <summary>The matching components of this object and everything below it, parents first.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        Collect(found, includeInactive);
        return found;
    }

    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public void Destroy() => Lifecycle.Doom(this);

    public void DestroyNow()
    {
        if (IsDestroyed)
            return;
        SetActive(false);

        // A component may have destroyed the object as it was disabled.
        if (IsDestroyed)
            return;
        var doomed = GetAllInChildren<Component>(includeInactive: true);
        MarkDestroyed();
        foreach (var component in doomed)
            component.NotifyDestroyed();
        Detach();
    }

    public void DestroyChildren()
    {
        while (children.Count > 0)
        {
            var last = children[^1];
            last.DestroyNow();
            last.Detach();
        }
    }

    public override string ToString()
    {
        var own = Name.Length > 0 || components.Count == 0 ? Name : components[^1].GetType().Name;
        return Parent == null ? own : $"{Parent}/{own}";
    }

    internal void Collect<T>(List<T> found, bool includeInactive) where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                found.Add(match);
        }
        foreach (var child in children)
        {
            if (includeInactive || child.ActiveSelf)
                child.Collect(found, includeInactive);
        }
    }

    private SceneObject Root
    {
        get
        {
            var root = this;
            while (root.Parent != null)
                root = root.Parent;
            return root;
        }
    }

    private void Reparent(SceneObject? parent, bool asRoot)
    {
        if (IsDestroyed)
            return;
        Detach();
        Parent = parent;
        parent?.children.Add(this);
        isInScene = asRoot;
        if (asRoot)
            Scenes.roots.Add(this);
        InvalidateLayout();
        RefreshActivity();
    }

    private void Detach()
    {
        Parent?.InvalidateLayout();
        Parent?.children.Remove(this);
        Parent = null;
        if (isInScene)
            Scenes.roots.Remove(this);
        isInScene = false;
    }

    // The flags of the whole subtree change before any component hears of it, and all are created before any is enabled.
    private void RefreshActivity()
    {
        var active = ActiveSelf && (Parent?.ActiveInHierarchy ?? isInScene);
        if (active == ActiveInHierarchy)
            return;
        var affected = Lifecycle.RentList();
        SetActiveInHierarchy(active, affected);
        foreach (var component in affected)
        {
            if (active)
                component.Create();
            else
                component.StopAllRoutines();
        }
        foreach (var component in affected)
            component.RefreshRunning();
        Lifecycle.ReturnList(affected);
    }

    private void SetActiveInHierarchy(bool active, List<Component> affected)
    {
        ActiveInHierarchy = active;
        affected.AddRange(components);
        foreach (var child in children)
        {
            if (child.ActiveSelf)
                child.SetActiveInHierarchy(active, affected);
        }
    }

    private void MarkDestroyed()
    {
        IsDestroyed = true;
        foreach (var child in children)
            child.MarkDestroyed();
    }
}
