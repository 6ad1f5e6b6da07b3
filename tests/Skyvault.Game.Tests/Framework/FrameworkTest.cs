namespace Skyvault.Game.Tests;

/// <summary>A running application with an empty scene, for testing the framework without the game.</summary>
public abstract class FrameworkTest : IDisposable
{
    protected HeadlessHost Host { get; } = new();

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static T Spawn<T>(T component) where T : Component => new SceneObject().Spawn().Add(component);

    /// <summary>Puts a widget in the middle of the screen.</summary>
    protected static T Show<T>(T widget) where T : INode
    {
        Make<Canvas>().With(widget).Object.Spawn();
        return widget;
    }
}
