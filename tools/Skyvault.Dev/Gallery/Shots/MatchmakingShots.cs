/*
 * Shows the windows a player passes before a match, from choosing a mode to typing a room number.
 * Window swaps in a simulated network for the shots that may look for an opponent; the join shot
 * enters the lobby itself and types its digits.
 */
namespace Skyvault.Dev;

/// <summary>The windows between the battle tab and a match.</summary>
internal sealed class MatchmakingShots : Shots
{
    public MatchmakingShots()
    {
        Window("matchmaking-mode", () => MatchModeSelectPop.ShowPopup(GameModeType.PARTY, _ => { }));
        Window("matchmaking-friend", () => FriendMatchSelectPop.ShowPopup(_ => { }));
        Window("matchmaking-wait-pvp", () => LoadingMatchingPop.ShowPopup(isPVP: true));
        Window("matchmaking-wait-party", () => LoadingMatchingPop.ShowPopup(isPVP: false));
        Window("matchmaking-host", () => GameManager.Instance.CreateRoom(GameModeType.PVP));
        Shot("matchmaking-join", game =>
        {
            game.EnterLobby();
            GameJoinRoomPop.ShowPopup(GameModeType.PVP);
            game.Run(0.5);
            game.Type("4071");
            game.Run(0.2);
        });
    }

    private void Window(string name, Action open) => WindowShot(name, game =>
    {
        // The transport is set before the window opens, so its first request already goes there.
        // Network time moves by one frame time per game step, which keeps replies tied to frames
        // instead of the real clock.
        var network = new Rooms.SimulatedNetwork();
        RoomNetworkManager.Instance.Transport = network;
        game.Stepped += () => network.Advance(TimeSpan.FromSeconds(game.FrameTime));
        open();
    }, seconds: 1.5);
}
