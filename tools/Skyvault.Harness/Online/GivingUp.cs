namespace Skyvault.Harness;

/// <summary>How a hostile trial's battle ends: the other player gives up, and the receiver's record says what it got.</summary>
internal static class GivingUp
{
    /// <summary>The other player gives up, which is its right, and the receiver settles the battle.</summary>
    public static void Surrender(GameSession game, ScriptedPeer peer)
    {
        if (!peer.Client.InRoom)
            return;
        peer.Raise(EventCode.END_STAGE, peer.Uid);
        game.RunUntil(() => game.Player.UserData.gameInfo is { isGameOver: true }, seconds: 30);
    }

    /// <summary>Takes the errors that the receiver logged for faults.</summary>
    /// <returns>The result and the rewards of the battle.</returns>
    public static string Settled(GameSession game, List<string> faults)
    {
        faults.AddRange(game.Errors.Distinct());
        game.Errors.Clear();
        var info = game.Player.UserData.gameInfo;
        return $"won {info?.isWinner}, {info?.trophy} trophies, {info?.coin} coins, {info?.crown} crowns";
    }
}
