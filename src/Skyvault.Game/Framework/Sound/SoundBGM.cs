namespace Skyvault.Game;

/// <summary>The pieces of music, each named like its audio item.</summary>
public enum SoundBGM
{
    NONE = -1,
    em_bgm_result_loop = 0,
    em_bgm_boss_loop = 1,
    em_bgm_ingame_loop = 2,
    sv_bgm_ingame_desert_loop = 3,
    sv_bgm_ingame_beach_loop = 4,
    sv_bgm_ingame_frozen_loop = 5,
    sv_bgm_ingame_castle_loop = 6,
    em_bgm_lobby_loop = 7,
    em_bgm_serching_loop = 8,
    em_bgm_intro_loop = 9,
}
