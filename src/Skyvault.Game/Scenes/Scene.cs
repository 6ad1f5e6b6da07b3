namespace Skyvault.Game;

/// <summary>The scenes of the game, by name. A battle scene's name adds its mode and a version.</summary>
public enum Scene
{
    Main = 0,
    Lobby = 1,
    InGame = 2,
}
