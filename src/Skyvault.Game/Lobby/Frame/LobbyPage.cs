namespace Skyvault.Game;

/// <summary>A page of the lobby. It builds itself into the box between the header and the tab bar, over the sky.</summary>
public abstract class LobbyPage : Component
{
    public const int Width = 720;
    public const int Height = 1048;

    /// <summary>Called once in a visit, when the player's state is in.</summary>
    public abstract void Init();

    /// <summary>Redraws from the player's state: when the page is turned to, and after any change while it is shown.</summary>
    public abstract void Refresh();
}
