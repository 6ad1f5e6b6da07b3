/*
 * Turns mission shapes and skills into pictures and text ids for the windows that show them.
 */
namespace Skyvault.Game;

/// <summary>How the windows show a mission's shape and its bonus.</summary>
public static class MissionLook
{
    public static string Title => LanguageManager.Instance.Language.Choose("MISSION", "미션", "ミッション", "陣型", "阵型")!;

    /// <summary>
    /// The enum's number is part of the picture's name, so value 2 loads missions/shape_2;
    /// renumbering the enum would change the pictures.
    /// </summary>
    public static Image Picture(PuzzleType shape) => Icon($"missions/shape_{(int)shape}").Sized(255, 170);

    public static Image Picture(PuzzleSkill skill, float size) => Icon($"missions/skill_{(int)skill}", size);

    /// <summary>
    /// A skill without a case of its own gets the critical text.
    /// </summary>
    public static LanguageID Bonus(PuzzleSkill skill) => skill switch
    {
        PuzzleSkill.POWER_UP => LanguageID.INGAME_TEXT_MISSION_POWER,
        PuzzleSkill.SPEED_UP => LanguageID.INGAME_TEXT_MISSION_SPEED,
        PuzzleSkill.MORE_STARS => LanguageID.INGAME_TEXT_MISSION_STAR,
        _ => LanguageID.INGAME_TEXT_MISSION_CRITICAL,
    };
}
