namespace Skyvault.Engine;

/// <summary>Factories of scene objects under their resource paths. Copying a template calls its factory again.</summary>
public static class Templates
{
    private static readonly Dictionary<string, Func<SceneObject>> factories = [];

    public static void Register(string path, Func<INode> factory) => factories[path] = () => factory().Object;

    public static Func<SceneObject>? Find(string path) => factories.GetValueOrDefault(path);

    public static Func<SceneObject> Load(string path) =>
        Find(path) ?? throw new KeyNotFoundException($"There is no template '{path}'.");

    public static SceneObject Instantiate(string path, SceneObject? parent = null) => Load(path)().Spawn(parent);

    internal static void Reset() => factories.Clear();
}
