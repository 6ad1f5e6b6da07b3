namespace Skyvault.Engine;

/// <summary>The scenes of the build, by name and by order of registration, and the objects of the current one.</summary>
public static class Scenes
{
    internal static readonly List<SceneObject> roots = [];
    private static readonly OrderedDictionary<string, Func<IEnumerable<INode>>> builders = [];
    private static string? requested;

    /// <summary>Raised between two scenes, when the old one's objects are gone.</summary>
    public static event Action? Unloaded;

    /// <summary>The name of the loaded scene; empty before the first.</summary>
    public static string Current { get; private set; } = "";

    public static IReadOnlyList<SceneObject> Roots => roots;

    /// <summary><paramref name="build"/> gives the scene's root objects, which come alive one by one in that order.</summary>
    public static void Register(string name, Func<IEnumerable<INode>> build) => builders[name] = build;

    /// <summary>Replaces the scene at the start of the next frame.</summary>
    public static void Load(string name)
    {
        if (builders.ContainsKey(name))
            requested = name;
        else
            Log.Error($"There is no scene '{name}'.");
    }

    public static void Load(int index) => Load(builders.GetAt(index).Key);

    /// <summary>The components of a type on all active objects.</summary>
    public static List<T> FindAll<T>() where T : class
    {
        var found = new List<T>();
        foreach (var root in roots)
        {
            if (root.ActiveSelf)
                root.Collect(found, includeInactive: false);
        }
        return found;
    }

    public static T? Find<T>() where T : class => FindAll<T>().FirstOrDefault();

    internal static void LoadRequested()
    {
        if (requested is not { } name)
            return;
        requested = null;
        Unload(keepPersistent: true);
        if (Current.Length > 0)
            Unloaded?.Invoke();
        Current = name;
        Log.Info($"Scene {name} begins.");
        Camera.Reset();
        Pointer.Enabled = true;
        App.Guard(builders[name], static build =>
        {
            foreach (var node in build())
                node.Object.Spawn();
        });
    }

    internal static void Reset()
    {
        Unload(keepPersistent: false);
        builders.Clear();
        requested = null;
        Current = "";
    }

    // Newest first, so that whatever an object relied on when it came is still there when it goes.
    private static void Unload(bool keepPersistent)
    {
        while (roots.FindLast(root => !root.IsPersistent) is { } root)
            root.DestroyNow();
        while (!keepPersistent && roots is [.., var last])
            last.DestroyNow();
    }
}
