/*
 * Checks what outlives a scene change, a restart and a stop of the application. The constructor
 * registers three small scenes, of which only Main holds the lasting objects, and Register notes
 * each build in a shared list so that tests can read the order of loads. xUnit makes a new
 * instance for each test case, so that list starts empty every time.
 */
namespace Skyvault.Game.Tests;

public sealed class LifetimeTests : FrameworkTest
{
    private readonly List<string> loaded = [];

    public LifetimeTests()
    {
        Register("Splash", () => []);
        Register("Main", () => [Make<DontDestroyObject>().With(Make<CoroutineHelper>(), Make<ImageManager>())]);
        Register("Lobby", () => []);
    }

    [Fact]
    public void ASecondManagerIsReportedAndNeverTakesOver()
    {
        var first = Spawn(new ImageManager());
        // Neither the arrival nor the removal of the second manager may touch Instance, which
        // still has to be the first one below.
        Spawn(new ImageManager()).Object.DestroyNow();
        Host.ExpectError("ImageManager is already attached");
        Assert.Same(first, ImageManager.Instance);

        first.Object.DestroyNow();
        Assert.False(ImageManager.Loaded);
    }

    [Fact]
    public void ManagersAndTheirRunsSurviveScenesButNotARestart()
    {
        Load("Main");
        var manager = ImageManager.Instance;
        var calls = 0;
        Run.EachFrame(() => calls++);
        Load("Lobby");
        Load("Main");
        Assert.Same(manager, ImageManager.Instance);
        Assert.Single(Scenes.FindAll<DontDestroyObject>());
        // One call comes at once when the run starts, and one more with the single frame that each
        // of the two loads steps.
        Assert.Equal(3, calls);

        DontDestroyObject.Restart();
        Host.Step();
        // The count is read after the restart has taken effect, so any later call would come from
        // a run that should have ended.
        var callsAtRestart = calls;
        Assert.Equal("Splash", Scenes.Current);
        Assert.Null(ImageManager.Instance);
        Load("Main");
        Assert.NotSame(manager, ImageManager.Instance);
        Assert.Equal(callsAtRestart, calls);
    }

    [Fact]
    public void StoppingTheApplicationClearsTheStatics()
    {
        Load("Main");
        var routineHost = CoroutineHelper.Instance;
        // The one-second fade is still under way when the application stops, which puts IsFading
        // to the test.
        Transition.LoadLevel("Lobby", 1, Color.Black);
        App.Stop();
        Assert.False(DontDestroyObject.Loaded || ImageManager.Loaded || Transition.IsFading);
        App.Start(Host.Platform);
        Assert.NotSame(routineHost, CoroutineHelper.Instance);
    }

    [Fact]
    public void TheSceneChangesWhileTheScreenIsCovered()
    {
        Transition.LoadLevel("Lobby", 0.2f, Color.Black);
        var overlay = Scenes.Find<Image>()!.Object;
        var alphaAtLoad = 0f;
        // Records the strongest cover seen while no scene is loaded yet, so a value of 1 proves
        // that the screen was fully covered before the change.
        Host.Stepped += () => alphaAtLoad = Scenes.Current == "" ? MathF.Max(alphaAtLoad, overlay.Alpha) : alphaAtLoad;
        Assert.Equal(Screen.Bounds.Size, overlay.Box.Size);
        // After 0.08 of the 0.2 seconds the scene must not have changed. After 0.28 seconds the
        // fade is over and its overlay is gone, and as Lobby is built empty, no root remains.
        Host.Run(0.08);
        Assert.Empty(loaded);
        Host.Run(0.2);
        Assert.Equal(1, alphaAtLoad);
        Assert.Empty(Scenes.Roots);
    }

    [Fact]
    public void AFadeAbsorbsARepeatAndQueuesAnotherScene()
    {
        // The second Lobby is absorbed by the fade already leading there, while Main waits its
        // turn.
        foreach (var scene in (string[])["Lobby", "Lobby", "Main"])
            Transition.LoadLevel(scene, 0.2f, Color.Black);
        Host.RunUntil(() => !Transition.IsFading);
        Assert.Equal(["Lobby", "Main"], loaded);
    }

    private void Register(string name, Func<INode[]> build) => Scenes.Register(name, () =>
    {
        loaded.Add(name);
        return build();
    });

    private void Load(string scene)
    {
        Scenes.Load(scene);
        Host.Step();
    }
}
