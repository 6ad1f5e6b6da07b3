/*
 * Drives the probe program's window with real mouse and key events and reads what it prints. xUnit
 * makes a new instance for each test, so each has its own desk, process and window. The
 * constructor waits for the first size line before it looks the window up, and Dispose ends the
 * probe before the desk whose display it uses.
 */
namespace Skyvault.Desktop.Tests;

public sealed class WindowTests : IDisposable
{
    private readonly Desk desk = new();
    private readonly Child probe;
    private readonly PixelSize size;
    private readonly string window;

    public WindowTests()
    {
        // The test assembly is itself the program started here, and the folder becomes its first
        // argument.
        probe = Child.Dotnet(desk.Display, "Skyvault.Desktop.Tests", desk.Folder);
        size = PixelSize.Parse(probe.Expect("size "));
        window = desk.WindowOf(probe);
    }

    public void Dispose()
    {
        probe.Dispose();
        desk.Dispose();
    }

    [Fact]
    public void TwentyQuickClicksAllCount_AlsoAfterResizing()
    {
        Assert.Equal(new PixelSize(477, 848), size);
        desk.Click(window, size, ProbeProgram.ButtonPoint, times: 20);
        probe.Expect("click 20");

        var wide = new PixelSize(900, 480);
        desk.Do("windowmove", window, 0, 0, "windowsize", "--sync", window, wide.Width, wide.Height);
        // The new size must have reached the probe before the next click is scaled to it.
        probe.Expect($"size {wide}");
        desk.Click(window, wide, ProbeProgram.ButtonPoint);
        // Escape serves as an end mark: once "back" is printed, the click before it has been
        // handled, and a stray one would push the count past 21.
        desk.Do("key", "Escape");
        probe.Expect("back");
        Assert.Equal(21, probe.Lines.Count(line => line.StartsWith("click")));
    }

    [Fact]
    public void TheWheelScrollsTheListUnderThePointer()
    {
        const int WheelUp = 4;
        const int WheelDown = 5;

        // The click leaves the pointer over the list, and the wheel events that follow go to
        // wherever the pointer is.
        desk.Click(window, size, ProbeProgram.ListPoint);
        desk.Do("click", "--repeat", 3, WheelDown);
        probe.Expect("scrolled 330");
        // Three notches moved the list by 330, so a fourth one back would pass the top, where the
        // offset must stop at 0.
        desk.Do("click", "--repeat", 4, WheelUp);
        probe.Expect("scrolled 0");
    }

    [Fact]
    public void TextIsTypedErasedAndPasted()
    {
        var copied = Path.Combine(desk.Folder, "copied");
        File.WriteAllText(copied, "하늘空の");
        // An X11 clipboard is served by the program that owns it, so xclip has to stay alive until
        // the paste is done.
        using var clipboard = new Child(desk.Display, "xclip", "-quiet", "-selection", "clipboard", copied);
        clipboard.Expect("Waiting for");

        desk.Click(window, size, ProbeProgram.FieldPoint);
        // Escape must leave the field focused, because the typing follows without another click.
        desk.Do("key", "Escape");
        probe.Expect("back");
        desk.Do("type", "Sky 7x");
        desk.Do("key", "BackSpace", "ctrl+v", "Return");
        Assert.Equal("Sky 7하늘空の", probe.Expect("submitted "));
    }

    [Fact]
    public void MinimisingPauses_AndClosingWaitsForTheSave()
    {
        desk.Do("windowminimize", "--sync", window);
        probe.Expect("paused");
        desk.Do("windowactivate", "--sync", window);
        probe.Expect("resumed");

        desk.Do("key", "alt+F4");
        Assert.Equal(0, probe.WaitForExit());
        // The probe prints this 0.2 seconds after quitting begins, so the line shows that the exit
        // waited.
        Assert.Contains("saved", probe.Lines);
    }
}
