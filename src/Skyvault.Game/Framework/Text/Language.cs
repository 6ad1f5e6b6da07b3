namespace Skyvault.Game;

/// <summary>The interface languages. The preferences store the number, the player record the name.</summary>
public enum Language
{
    NONE = 0,
    EN = 1,
    KR = 2,
    TC = 3,
    SC = 4,
    JP = 5,
}
