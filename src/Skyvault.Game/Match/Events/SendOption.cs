namespace Skyvault.Game;

/// <summary>Who receives an event. The values are the room service's receiver groups.</summary>
public enum SendOption
{
    OTHER = 0,

    /// <summary>The sender too, who applies the event when it comes back, like everybody else.</summary>
    ALL = 1,
    MASTER = 2,
}
