using System.Globalization;

namespace Skyvault.Engine;

/// <summary>Everything the engine needs of the machine it runs on.</summary>
public interface IPlatform
{
    /// <summary>Where preferences and caches are kept.</summary>
    string DataFolder { get; }

    TimeProvider Clock { get; }

    /// <summary>The language the system is set to.</summary>
    CultureInfo SystemCulture { get; }

    string DeviceId { get; }
    string DeviceModel { get; }
    string OperatingSystem { get; }
    bool IsNetworkReachable { get; }
    IFontSource Fonts { get; }

    /// <summary>Null where there is nothing to play sound on.</summary>
    IAudioDevice? Audio { get; }

    string Clipboard { get; set; }
    bool KeepScreenAwake { get; set; }

    /// <summary>Hands a link to the system's opener; <paramref name="onFailed"/> runs on the game's thread if it fails.</summary>
    void OpenUrl(string url, Action? onFailed = null);

    /// <summary>Shows a system notification, where the system has them.</summary>
    void Notify(string title, string text);

    /// <summary>Decodes an image file and encodes it as PNG; null when the bytes are no picture.</summary>
    byte[]? ToPng(byte[] imageFile);

    /// <summary>Tells the input method where text is being typed, or with null that typing has ended.</summary>
    void SetTextInputArea(Rect? screenArea);

    /// <summary>A hint that these sprites will be drawn soon at their own size.</summary>
    void Prepare(IEnumerable<Sprite> sprites);
}
