/*
 * A small program that WindowTests runs as a child process. Main opens the data folder and the
 * window, and once the window is open it starts the engine and spawns a Probe on a canvas. The
 * probe turns each event into a line on standard output, and the tests wait for those lines by
 * their opening words, so a changed wording must be changed there too. The three points are shared
 * with the tests, which click where the probe has placed its controls.
 */
namespace Skyvault.Desktop.Tests;

/// <summary>The real window round a button, a text field and a list. It prints what happens to them.</summary>
internal static class ProbeProgram
{
    public static readonly Vector2 ButtonPoint = new(100, 140);
    public static readonly Vector2 FieldPoint = new(360, 440);
    public static readonly Vector2 ListPoint = new(360, 800);

    private static void Main(string[] arguments)
    {
        using var folder = new DataFolder(arguments[0]);
        using var window = new PlayWindow(DesktopWindow.OpenDisplay());
        Log.Written += (level, message) => Console.WriteLine($"{level}: {message}");
        // The engine starts from this handler, so it has to be attached before Show is called.
        window.Opened += () =>
        {
            App.Start(new DesktopPlatform(window, folder, new Uri("http://127.0.0.1/")));
            Make<Canvas>().Having(new Probe(window)).Object.Spawn();
        };
        window.Show();
    }

    private sealed class Probe(PlayWindow window) : Component
    {
        private PixelSize size;
        private int clicks;

        protected override void OnBuild()
        {
            var label = Make<Label>().Fill();
            var field = Make(new TextInput { Label = label }).With(label).Sized(400, 80).At(Centred(FieldPoint));
            var button = Make(new Image { Sprite = Sprites.Get("ui/button_gold") }).Sized(80).At(Centred(ButtonPoint));
            // The count is part of the line, so a test that waits for "click 20" knows that twenty
            // clicks arrived.
            button.Object.Add<Button>().Clicked += () => Console.WriteLine($"click {++clicks}");
            field.Submitted += text => Console.WriteLine($"submitted {text}");
            // Content of 2000 in a view of 200 leaves 1800 to scroll.
            var list = Make(new ScrollView { Content = new SceneObject().Sized(400, 2000) })
                .Sized(400, 200).At(Centred(ListPoint));
            list.ValueChanged += () => Console.WriteLine($"scrolled {list.Offset:0}");
            this.With(button, field, list);
        }

        protected override void OnUpdate()
        {
            // The field starts at zero, so the first update prints the window's size, which the
            // WindowTests constructor waits for.
            if (size != window.Size)
                Console.WriteLine($"size {size = window.Size}");
            if (Input.BackPressed)
                Console.WriteLine("back");
        }

        protected override void OnApplicationPause(bool paused) => Console.WriteLine(paused ? "paused" : "resumed");

        protected override void OnApplicationQuit()
        {
            var isSaved = false;
            App.DelayQuitWhile(() => !isSaved);
            // Quitting is held until this runs. The wait counts real seconds, so it does not
            // depend on the game's time scale.
            After(Wait.RealSeconds(0.2f), () =>
            {
                isSaved = true;
                Console.WriteLine("saved");
            });
        }

        /// <summary>
        /// Turns a point measured from the top left, with y downwards, into an offset from the
        /// centre with y upwards. With the centre at (360, 640), (100, 140) becomes (-260, 500).
        /// </summary>
        private static Vector2 Centred(Vector2 screenPoint) => (screenPoint - Screen.Bounds.Center) * new Vector2(1, -1);
    }
}
