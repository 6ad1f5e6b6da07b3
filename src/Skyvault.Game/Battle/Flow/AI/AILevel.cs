/*
 * Names the opponent's strengths and its moves, which key its action table.
 */
namespace Skyvault.Game;

public enum AILevel
{
    NONE,
    NOVICE,
    BEGINNER,
    COMPETENT,
    PROFICIENT,
    EXPERT,
}

public enum AIActionType
{
    IDLE,
    WAIT,
    DRAW_CARD,
    MERGE_CARD,
    UPGRADE_CARD,
    SWITCH_CARD,
}
