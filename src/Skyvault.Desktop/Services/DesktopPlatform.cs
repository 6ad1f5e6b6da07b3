/*
 * Answers the engine's requests by handing them to SDL, the system's own programs, the data folder
 * and the window's renderer. Text input and notices use the window's size and handle, and sprite
 * preparation needs the renderer that the window creates in Initialize. The device id and culture
 * are read once, at construction, while the network state is polled on demand.
 */
using System.Globalization;
using System.Net.NetworkInformation;
using System.Runtime.InteropServices;

namespace Skyvault.Desktop;

/// <summary>The desktop as the engine sees it.</summary>
/// <param name="window">The open window.</param>
/// <param name="folder">Where the game keeps its files.</param>
/// <param name="server">A server on this machine is within reach whatever the state of the network.</param>
public sealed class DesktopPlatform(DesktopWindow window, DataFolder folder, Uri server) : IPlatform
{
    private const long NetworkCheckMilliseconds = 2000;

    private long nextNetworkCheck;
    private bool hasNetwork;

    public string DataFolder => folder.Root;
    public TimeProvider Clock => TimeProvider.System;
    public CultureInfo SystemCulture { get; } = CultureInfo.CurrentUICulture;
    public string DeviceId { get; } = folder.ReadDeviceId();
    public string DeviceModel => $"Desktop {RuntimeInformation.OSArchitecture}";
    public string OperatingSystem => RuntimeInformation.OSDescription;
    public IFontSource Fonts { get; } = new SystemFonts();
    public IAudioDevice? Audio { get; init; }

    public bool IsNetworkReachable
    {
        get
        {
            if (server.IsLoopback)
                return true;
            // The deadline starts at zero, so the first read asks the system. A read at tick
            // 10,000 moves it to 12,000, and reads before then repeat the stored answer.
            if (Environment.TickCount64 >= nextNetworkCheck)
            {
                nextNetworkCheck = Environment.TickCount64 + NetworkCheckMilliseconds;
                hasNetwork = NetworkInterface.GetIsNetworkAvailable();
            }
            return hasNetwork;
        }
    }

    public string Clipboard { get => Sdl.Clipboard; set => Sdl.Clipboard = value; }

    public bool KeepScreenAwake
    {
        get;
        set
        {
            field = value;
            if (value)
                Sdl.DisableScreenSaver();
            else
                Sdl.EnableScreenSaver();
        }
    }

    public bool OpenUrl(string url) => SystemPrograms.OpenLink(url);

    public void Notify(string title, string text)
    {
        Sdl.FlashWindow(window.Window.Handle, Sdl.FlashUntilFocused);
        SystemPrograms.Notify(title, text);
    }

    public byte[]? ToPng(byte[] imageFile) => ImageFiles.ToPng(imageFile);

    public void SetTextInputArea(Rect? screenArea)
    {
        if (screenArea is not { } area)
        {
            Sdl.StopTextInput();
            return;
        }
        // The area arrives in the screen's coordinates, while SDL wants window pixels, so both
        // corners go through the letterbox for the current window size. An area set before a
        // resize is not converted again here.
        var box = Letterbox.In(window.Size);
        var shown = Rect.Between(box.ToWindow(area.Min), box.ToWindow(area.Max));
        // Set before input starts, so that an input method already knows where to place its
        // window.
        Sdl.SetTextInputRect(new Sdl.Area((int)shown.X, (int)shown.Y, (int)shown.Width, (int)shown.Height));
        Sdl.StartTextInput();
    }

    public void Prepare(IEnumerable<Sprite> sprites) => window.Renderer.Tiles.Prepare(sprites);
}
