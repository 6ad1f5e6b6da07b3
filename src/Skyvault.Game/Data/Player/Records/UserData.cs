namespace Skyvault.Game;

/// <summary>The player's profile, counters and decks.</summary>
public sealed class UserData
{
    public int uid;

    /// <summary>The account level. It and <see cref="exp"/> follow from the cards whenever this record is saved.</summary>
    public int level;

    public int exp;

    /// <summary>The application version of the last save, as a number.</summary>
    public int ver;

    public string createdTime = "";
    public string nickName = "";

    /// <summary>The league rank. Here and below a leading b marks the best ever reached.</summary>
    public int rank = 1;

    public int bRank = 1;
    public int trophy;
    public int bTrophy;

    /// <summary>This week's gains less its losses: the score of the weekly ranking.</summary>
    public int accWeekTrophy;

    /// <summary>The name of a <see cref="RankingGroup"/>.</summary>
    public string weeklyGKey = "";

    /// <summary>This season's gains; losses do not count.</summary>
    public int accSeasonTrophy;

    public int weekIndex;

    /// <summary>As of the last save, like coins and jewels; <see cref="DataManager"/> has the live balances.</summary>
    public int crown;

    public int bCrown;
    public int victory;
    public int wStreak;
    public int lStreak;
    public int defeat;

    /// <summary>PvP battles left unfinished.</summary>
    public int panelty;

    public long coin;
    public long jewel;

    /// <summary>Party tickets.</summary>
    public int party;

    /// <summary>Which of the three decks is played, from 0.</summary>
    public int deck;

    public List<int> deck1 = [];
    public List<int> deck2 = [];
    public List<int> deck3 = [];

    /// <summary>1 once the tutorial is done.</summary>
    public int tuto;

    /// <summary>The battle that is under way, or over and not yet paid.</summary>
    public GameInfo? gameInfo;

    public int crownOpen;
    public int freeOpen;
    public int pvpC;
    public int partyC;

    /// <summary>Account upgrades bought with coins, which raise the price of the next.</summary>
    public int upCoinC;

    public int upJewelC;

    /// <summary>The name of a <see cref="RegionCode"/>.</summary>
    public string region = "";

    /// <summary>The name of a <see cref="Language"/>.</summary>
    public string lan = "";

    public long accGetJewel;
    public long accUseJewel;

    /// <summary>How often each of the three jewel chests was bought.</summary>
    public long cset1;

    public long cset2;
    public long cset3;

    /// <summary>The application version whose patch notes the player has turned off.</summary>
    public string nVersion = "";

    /// <summary>From 0 to 1, and 0 before the first battle.</summary>
    public float WinRate => victory + defeat == 0 ? 0 : victory / (float)(victory + defeat);
}
