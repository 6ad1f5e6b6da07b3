namespace Skyvault.Game;

/// <summary>The player's state as screens and rules read it: <c>Player.UserData</c> anywhere in the game.</summary>
public static class ThePlayer
{
    public static DataManager Player => DataManager.Instance;
}
