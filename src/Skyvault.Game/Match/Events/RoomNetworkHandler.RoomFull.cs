namespace Skyvault.Game;

// The step from a full room to a match.
public sealed partial class RoomNetworkHandler
{
    /// <summary>The shapes of five slots, which a beginner can hope to fill.</summary>
    private static readonly PuzzleType[] ForestMissions = [PuzzleType.SMALL_CROSS, PuzzleType.SHAPE_X, PuzzleType.LINE];

    public bool IsFullMemberRoom() =>
        RoomNetworkManager.Instance is { OfflineMode: true }
        || (RoomNetworkManager.Instance.Room is { } room && room.PlayerCount == room.MaxPlayers);

    public void JoinRoom() => CheckRoomState();

    /// <summary>
    /// Starts the match if the room is full. Both clients roll a mission; the master's is the one that is sent.
    /// </summary>
    public void CheckRoomState()
    {
        if (!IsFullMemberRoom())
            return;

        var match = GameManager.Instance;
        var (mission, skill) = RollMission(match);
        if (RoomNetworkManager.Instance.IsMasterClient)
            RoomNetworkManager.Instance.CloseRoom();

        RecordMatch(match);
        if (match.IsSingleChallengeMode)
            match.MoveChallengeScene((int)mission, (int)skill);
        else
            match.CheckAndMoveScene((int)mission, (int)skill);
        Debug.Log("full room");
    }

    private static (PuzzleType, PuzzleSkill) RollMission(GameManager match)
    {
        if (match.GameType == GameModeType.TUTORIAL)
            return (PuzzleType.SMALL_CROSS, PuzzleSkill.POWER_UP);

        // The theme is still that of the previous match: this one's has yet to be agreed.
        var missions = match.ThemeType == ThemeType.FOREST ? ForestMissions : Enum.GetValues<PuzzleType>();
        return (Pick(missions), Pick(Enum.GetValues<PuzzleSkill>()));

        static T Pick<T>(T[] choices) => choices[Rng.Range(0, choices.Length)];
    }

    /// <summary>Saved before the battle, so that the lobby can tell a match that was walked out of.</summary>
    private static void RecordMatch(GameManager match)
    {
        if (match.GameType is not (GameModeType.PVP or GameModeType.PARTY or GameModeType.CH_SINGLE))
            return;

        var user = DataManager.Instance.UserData;
        user.gameInfo = new GameInfo(match.GameType, match.IsFriendly);
        if (match.IsPartyMode)
            user.party = Math.Max(0, user.party - 1);
        DataManager.Instance.SaveData(DataType.User);
    }
}
