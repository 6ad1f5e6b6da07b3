using System.Globalization;

namespace Skyvault.Engine;

/// <summary>A machine without window, fonts or speakers, which remembers what it was asked to do.</summary>
public sealed class HeadlessPlatform(string dataFolder, TimeProvider clock) : IPlatform, IFontSource, IAudioDevice
{
    /// <summary>Set by a tool that draws its headless games, in place of the make-believe glyphs.</summary>
    public static IFontSource? RealFonts { get; set; }

    /// <summary>Set by a tool whose renderer is to prepare pictures as the game's does.</summary>
    public static Action<IEnumerable<Sprite>>? RealPrepare { get; set; }

    /// <summary>Set by a tool that counts what the sound costs.</summary>
    public static IAudioDevice? RealAudio { get; set; }

    public string DataFolder { get; } = dataFolder;
    public TimeProvider Clock { get; } = clock;
    public CultureInfo SystemCulture { get; set; } = CultureInfo.GetCultureInfo("en-US");
    public string DeviceId { get; set; } = "headless";
    public string DeviceModel => "Headless";
    public string OperatingSystem => "None";
    public bool IsNetworkReachable { get; set; } = true;
    public IFontSource Fonts => RealFonts ?? this;
    public IAudioDevice Audio => RealAudio ?? this;
    public string Clipboard { get; set; } = "";
    public bool KeepScreenAwake { get; set; }

    public List<string> OpenedUrls { get; } = [];
    public List<(string Title, string Text)> Notifications { get; } = [];
    public HashSet<string> PlayedSounds { get; } = [];

    /// <summary>Whether links open, as they do on a desktop with a browser.</summary>
    public bool OpensUrls { get; set; } = true;

    public bool OpenUrl(string url)
    {
        OpenedUrls.Add(url);
        return OpensUrls;
    }

    public void Notify(string title, string text) => Notifications.Add((title, text));

    public byte[]? ToPng(byte[] imageFile) =>
        imageFile is [0x89, (byte)'P', (byte)'N', (byte)'G', ..] && imageFile.Length > 32
            && imageFile.AsSpan(^8).StartsWith("IEND"u8)
            ? imageFile
            : null;

    public void SetTextInputArea(Rect? screenArea) { }

    public void Prepare(IEnumerable<Sprite> sprites) => RealPrepare?.Invoke(sprites);

    Glyph IFontSource.Load(Font font, int codePoint)
    {
        const int FirstWideCharacter = 0x2e80;
        var advance = codePoint >= FirstWideCharacter ? Glyph.EmSize : Glyph.EmSize / 2;
        var image = codePoint == ' ' ? null : new GlyphImage(new Rect(0, 0, advance, Glyph.EmSize * 0.75f));
        return new Glyph(advance, image, image);
    }

    string IAudioDevice.CategoryOf(string itemId) => "";

    IVoice? IAudioDevice.Start(string itemId, float volume, float startTime)
    {
        PlayedSounds.Add(itemId);
        return null;
    }
}
