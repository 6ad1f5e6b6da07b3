namespace Skyvault.Game;

/// <summary>The shape of slots that a match's mission asks to fill with one kind of card.</summary>
public enum PuzzleType
{
    BIG_CROSS = 0,
    LINE = 1,
    RECT = 2,
    SHAPE_X = 3,
    SHAPE_U = 4,
    SMALL_CROSS = 5,
}

/// <summary>The bonus of the cards on a completed mission shape.</summary>
public enum PuzzleSkill
{
    POWER_UP = 0,
    SPEED_UP = 1,
    MORE_STARS = 2,
    CRITICAL = 3,
}
