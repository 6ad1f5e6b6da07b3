using Skyvault.Rooms;

namespace Skyvault.Game;

// What becomes of a match when the other player, or the connection, is gone.
public sealed partial class RoomNetworkManager
{
    private const int LongestStatus = 15;

    private Action? onDisconnectedCallback;

    private static void OnPlayerLeft()
    {
        var match = GameManager.Instance;
        if (match.IsMatchStarting)
        {
            match.CancelMatch();
        }
        else if (InGameManager.Instance is { IsGameOver: false } battle)
        {
            if (match.IsPartyMode)
                Tell(TextOf(LanguageID.INGAME_TEXT_OTHER_NETWORK_DISCONNECTED));
            battle.OtherPlayerDisconnected(isCounting: false);
        }
        else
        {
            ResultPvpPop.UpdateOpenAgainState();
        }
    }

    private static void LoseBattleConnection(InGameManager battle, DisconnectCause cause)
    {
        Tell($"{TextOf(LanguageID.INGAME_TEXT_NETWORK_DISCONNECTED)} (code : {(int)cause})");
        var status = $"{(int)cause}_{cause}";
        battle.PlayerDisconnected(status[..Math.Min(status.Length, LongestStatus)]);
    }

    private static void Tell(string message) => ServerNotice.ConnectionLost(message);

    // The service has passed the master role on by itself: there is no room left to hand it over in.
    private void OnDisconnected(DisconnectCause cause)
    {
        FailPendingRequests();
        if (InGameManager.Instance is { IsGameOver: false } battle)
        {
            // No resume can arrive any more, and even the fade to the lobby needs the clock.
            battle.EndPause();
            if (cause != DisconnectCause.DisconnectByClientLogic && !GameManager.Instance.IsAI)
                LoseBattleConnection(battle, cause);
        }
        else if (GameManager.Instance.IsMatchStarting)
        {
            GameManager.Instance.ForgetMatch();
        }
        else if (GameMakeRoomPop.Instance != null && cause != DisconnectCause.DisconnectByClientLogic)
        {
            // A host who waits for a friend in a room that has gone would wait for ever.
            GameMakeRoomPop.HidePopup();
            Tell($"{TextOf(LanguageID.INGAME_TEXT_NETWORK_DISCONNECTED)} (code : {(int)cause})");
        }
        ResultPvpPop.UpdateOpenAgainState();

        // What was waiting for this disconnection follows only one that was asked for, or one outside a battle; a
        // battle whose connection broke is not to be followed by a room nobody asked for.
        var next = TakeOnce(ref onDisconnectedCallback);
        if (cause == DisconnectCause.DisconnectByClientLogic || Emberline.SceneManager.CurrentScene != Scene.InGame)
            next?.Invoke();
    }
}
