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

/// <summary>Picks the version of something that belongs to a language.</summary>
public static class LanguageExtensions
{
    /// <summary>The arguments stand in the order of the tables' columns. <see cref="Language.NONE"/> gives null.</summary>
    public static T? Choose<T>(this Language language, T? en, T? kr, T? jp, T? tc, T? sc) where T : class => language switch
    {
        Language.EN => en,
        Language.KR => kr,
        Language.JP => jp,
        Language.TC => tc,
        Language.SC => sc,
        _ => null,
    };
}
