namespace Skyvault.Game;

/// <summary>The owner of a board.</summary>
public sealed record InGamePlayerInfo(int uid, string nickName, int rank);
