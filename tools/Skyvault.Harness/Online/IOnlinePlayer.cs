using Skyvault.Rooms;

namespace Skyvault.Harness;

/// <summary>One whole game at an <see cref="OnlineTable"/>. Nothing here waits for the other player.</summary>
public interface IOnlinePlayer : IDisposable
{
    int Uid { get; }

    bool IsMaster { get; }

    /// <summary>The name of the room that the player is in, which for friends is its code.</summary>
    string? RoomCode { get; }

    /// <summary>The latest battle, as this player sees it.</summary>
    BattleView Battle { get; }

    /// <summary>Cheap enough to ask in every frame.</summary>
    InGameState? State { get; }

    /// <summary>While it is set, time passes but no frame runs.</summary>
    bool IsMinimised { get; set; }

    /// <summary>Left out, the game reaches the real hub.</summary>
    void UseTransport(IRoomTransport transport);

    void Step();

    void EnterLobby();

    /// <summary>Out of any room and into the lobby, from wherever the game stands, with no window open.</summary>
    void GoToLobby();

    /// <summary>Taps the control with this caption, if one is within reach.</summary>
    bool TryTap(LanguageID caption);

    void Type(string text);

    bool Shows(LanguageID text);

    /// <summary>Takes the deck, the player and the chance of the next battle, and a league that plays on the theme.</summary>
    void Prepare(Side side, ThemeType theme, int seed);

    /// <summary>Hosts a friend room, or joins the one with the code, from wherever the game stands.</summary>
    void MeetFriend(GameModeType mode, string? code);

    void Surrender();

    /// <summary>Both boards now, from the first wave to the end, between waves and in pauses too; null otherwise.</summary>
    ScreenDigest? Look();

    /// <summary>The events of the latest battle so far that changed stars or draws, or may have.</summary>
    IReadOnlyList<LedgerEntry> Ledger();

    /// <summary>Sends an event as this player, whatever it holds, past all the game's own checks.</summary>
    bool Raise(byte code, object?[] items, Receivers receivers);

    /// <summary>The computer has taken over the partner's board on this screen, in the latest battle.</summary>
    bool HasTakenOver { get; }

    /// <summary>Where the player stands with its battle and room, for a fault's line.</summary>
    string Situation { get; }

    /// <summary>The errors logged, and whatever got stuck, since this was last asked.</summary>
    List<string> TakeFaults();
}
