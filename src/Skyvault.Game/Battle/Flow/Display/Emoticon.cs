/*
 * Derives an emoticon's template path and icon from its enum number and picks its sound by name,
 * so renumbering a member changes its art but not its sound.
 */
namespace Skyvault.Game;

/// <summary>What one player can say to the other.</summary>
public enum Emoticon
{
    LAUGH = 1,
    SMILE = 2,
    SAD = 3,
    ANGRY = 4,
}

/// <summary>How each emoticon looks and sounds.</summary>
public static class Emoticons
{
    extension(Emoticon emoticon)
    {
        public string TemplatePath => $"Prefabs/InGame/Emoticon/Base_{(int)emoticon}";

        // A number outside the enum gives NONE instead of an exception.
        public SoundFX Sound => emoticon switch
        {
            Emoticon.LAUGH => SoundFX.sv_sfx_emoji_laugh,
            Emoticon.SMILE => SoundFX.sv_sfx_emoji_smile,
            Emoticon.SAD => SoundFX.sv_sfx_emoji_sad,
            Emoticon.ANGRY => SoundFX.sv_sfx_emoji_angry,
            _ => SoundFX.NONE,
        };

        public Image Face(float size) => Icon($"emoticons/Imoticon_{(int)emoticon}", size);
    }
}
