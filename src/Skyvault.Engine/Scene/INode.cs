namespace Skyvault.Engine;

/// <summary>A scene object or a component standing for its object, so that layouts can nest either.</summary>
public interface INode
{
    SceneObject Object { get; }
}
