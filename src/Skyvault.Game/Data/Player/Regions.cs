namespace Skyvault.Game;

/// <summary>Where a new player is taken to be.</summary>
public static class Regions
{
    /// <summary>Guessed from the system's language. Australia and Japan are only ever the player's own choice.</summary>
    public static RegionCode Recommended => App.Platform.SystemCulture.TwoLetterISOLanguageName switch
    {
        "zh" or "id" or "vi" or "th" or "he" or "tr" or "ja" => RegionCode.asia,
        "ko" => RegionCode.kr,
        "it" or "fr" or "de" or "no" or "nb" or "nn" or "pt" or "ru" or "is" or "el" or "pl" or "sv" => RegionCode.eu,
        _ => RegionCode.us,
    };
}
