namespace Skyvault.Game;

/// <summary>A battle from the moment its room fills until the lobby has paid its result.</summary>
public sealed class GameInfo(GameModeType type, bool isFriendly)
{
    public GameModeType type = type;
    public bool isGameOver;
    public bool isWinner;
    public bool isFriendly = isFriendly;
    public bool isSurrender;
    public int trophy;
    public int coin;
    public int crown;

    public GameInfo() : this(GameModeType.NONE, false) { }
}

/// <summary>A card of a deck as it is shown and logged.</summary>
public sealed class DeckData(int cardId, int cardLv)
{
    public int cardId = cardId;
    public int cardLv = cardLv;
    public int inGameLv = 1;
}

/// <summary>What the server is told of a finished battle. A leading m is the player, a leading o the opponent.</summary>
public sealed class BattleLogData
{
    public string mode = "";
    public int mTrophy;
    public int oRank;
    public string? oNick;
    public List<DeckData> mDeck = [];
    public List<DeckData> oDeck = [];
    public bool isAI;
    public bool isForceAI;
    public bool isFriendly;
    public bool win;
    public int crown;

    /// <summary>"None", or the reason of the disconnection that ended it.</summary>
    public string status = "None";
}
