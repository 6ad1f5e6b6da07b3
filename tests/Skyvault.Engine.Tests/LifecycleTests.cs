/*
 * Tests the life of scene objects, from creation to destruction, along with routines, scene
 * loading, quitting and failures. Probe components write each lifecycle call into the list they
 * are given, and the tests compare that list with the order they expect. The headless host moves
 * time on only when Step or Run is called, so nothing happens between those calls except what a
 * test does itself.
 */
namespace Skyvault.Engine.Tests;

public sealed class LifecycleTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> calls = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_tree_is_inert_until_spawned_and_all_are_created_before_any_is_enabled()
    {
        // The hidden child c must not appear in the list at all: it is not even created while it
        // stays hidden.
        var parent = Make(new Probe("a", calls)).With(Make(new Probe("b", calls)), Make(new Probe("c", calls)).Hidden());
        host.Step();
        Assert.Empty(calls);

        parent.Object.Spawn();
        host.Step();
        parent.Object.DestroyNow();

        // Each stage goes through the whole tree, parent before child, before the next stage
        // begins.
        Assert.Equal(
            "a create, b create, a enable, b enable, a start, b start, "
                + "a update, b update, a disable, b disable, a destroy, b destroy",
            string.Join(", ", calls));
    }

    [Fact]
    public void Objects_may_come_go_and_fail_in_the_middle_of_an_update()
    {
        var victim = Make(new Probe("victim", calls));
        var pooled = Make(new Probe("pooled", calls));
        // The first probe updates before its siblings, so its action changes them in the middle of
        // the same update. The victim must not get its turn, and the pooled one, switched off and
        // on, must get exactly one in each of the two frames.
        Group(
            Make(new Probe("first", calls, () =>
            {
                victim.Object.DestroyNow();
                pooled.SetActive(false);
                pooled.SetActive(true);
                throw new InvalidOperationException("broken");
            })),
            victim,
            pooled).Spawn();

        host.Step(2);

        // Step returned normally, so the exception was reported without ending the frame.
        host.ExpectError("broken");
        Assert.DoesNotContain("victim update", calls);
        Assert.Equal(2, calls.Count(call => call == "pooled update"));
    }

    [Fact]
    public void A_scene_load_keeps_only_persistent_roots()
    {
        var (kept, dropped) = (new SceneObject { IsPersistent = true }.Spawn(), new SceneObject().Spawn());
        Scenes.Register("Next", () => [Make(new Probe("next", calls))]);

        Scenes.Load(0);
        // The load is checked only after a frame has run, which also gives the new scene's probe
        // its first update.
        host.Step();

        Assert.Equal((false, true, "Next"), (kept.IsDestroyed, dropped.IsDestroyed, Scenes.Current));
        Assert.Contains("next update", calls);
    }

    [Fact]
    public void Routines_follow_their_clock_and_end_with_their_object()
    {
        // The owner's probe gets a list of its own, so that its lifecycle calls do not mix with
        // what the routines write.
        var owner = Make(new Probe("owner", []));
        owner.Object.Spawn();
        owner.StartRoutine(Outer());
        owner.After(Wait.RealSeconds(0.5), () => calls.Add("real"));
        owner.After(Wait.Seconds(5), () => calls.Add("never"));

        // With the scale at 0 only real time passes: the wait of 0.5 real seconds ends, while the
        // waits in game seconds stand still.
        Time.Scale = 0;
        host.Run(2);
        Time.Scale = 1;
        // This lets Inner's one second pass, and Outer goes on only when Inner has ended.
        host.Run(1.1);
        // Switching the owner off ends the routine that still waits, and switching it on again
        // does not bring it back, although 10 more seconds run.
        owner.SetActive(false);
        owner.SetActive(true);
        host.Run(10);

        Assert.Equal(["at once", "real", "inner", "outer"], calls);

        IEnumerator<Wait> Outer()
        {
            yield return Wait.Until(() => true);
            calls.Add("at once");
            yield return Wait.For(Inner());
            calls.Add("outer");
        }

        IEnumerator<Wait> Inner()
        {
            yield return Wait.Seconds(1);
            calls.Add("inner");
        }
    }

    [Fact]
    public void Quitting_waits_for_pending_work_but_not_for_ever()
    {
        // This condition stays true, so only a time limit can end the wait. It must lie between 1
        // and 5 seconds.
        App.DelayQuitWhile(() => true);
        App.Quit();

        host.Run(1);
        Assert.False(App.HasQuit);
        host.Run(4);
        Assert.True(App.HasQuit);
    }

    [Fact]
    public void An_object_that_destroys_itself_as_it_is_disabled_is_destroyed_once()
    {
        // SelfDestroyer calls DestroyNow again from inside the DestroyNow below, and the second
        // call must not run OnDestroy a second time.
        var target = Make(new Probe("probe", calls)).Having(new SelfDestroyer()).Object.Spawn();

        target.DestroyNow();

        Assert.Single(calls, "probe destroy");
    }

    [Fact]
    public void A_graphic_that_fails_to_draw_is_logged_and_the_frame_goes_on()
    {
        Make<Canvas>().With(Make<BrokenGraphic>(), Make(new Image { Sprite = Sprites.Get("ui/glow") }).Sized(80)).Object.Spawn();

        App.Draw();

        host.ExpectError("broken");
        // The one quad belongs to the image, which comes after the broken graphic in the canvas.
        Assert.Equal(1, App.DrawList.Quads.Length);
    }

    private sealed class SelfDestroyer : Component
    {
        protected override void OnDisable() => Object.DestroyNow();
    }

    private sealed class BrokenGraphic : Graphic
    {
        protected override void Draw(in Painter painter) => throw new InvalidOperationException("broken");
    }

    private sealed class Probe(string name, List<string> calls, Action? onUpdate = null) : Component
    {
        protected override void OnCreate() => calls.Add($"{name} create");

        protected override void OnEnable() => calls.Add($"{name} enable");

        protected override void OnStart() => calls.Add($"{name} start");

        protected override void OnUpdate()
        {
            // The call is noted before the action runs, so an update whose action throws is in the
            // list too.
            calls.Add($"{name} update");
            onUpdate?.Invoke();
        }

        protected override void OnDisable() => calls.Add($"{name} disable");

        protected override void OnDestroy() => calls.Add($"{name} destroy");
    }
}
