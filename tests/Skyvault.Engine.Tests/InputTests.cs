/*
 * Tests how pointer, wheel and key events reach buttons, lists and text fields. A test puts its
 * controls on the shared canvas, posts events directly or through the host's Tap, Drag, Type and
 * Press, and lets frames run so that they are handled. The shared button adds to clicks, and it
 * receives input only once a test has put it on the canvas.
 */
namespace Skyvault.Engine.Tests;

public sealed class InputTests : IDisposable
{
    private static readonly Vector2 Middle = Screen.Bounds.Center;

    /// <summary>
    /// Field initialisers run from top to bottom, so the host has to stand above the canvas that is
    /// spawned on it.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly SceneObject canvas = Make<Canvas>().Object.Spawn();
    private readonly Button button = Make<Button>().Sized(200, 100);
    private int clicks;

    public InputTests() => button.Clicked += () => clicks++;

    public void Dispose() => host.Dispose();

    [Fact]
    public void Clicks_shorter_than_a_frame_all_count()
    {
        canvas.With(button);
        // All forty events are posted before a single frame runs, so a button that only compared
        // the pointer's state between frames would miss them.
        for (var i = 0; i < 20; i++)
        {
            Input.PostPointerDown(Middle);
            Input.PostPointerUp(Middle);
        }

        host.Run(1);

        Assert.Equal(20, clicks);
    }

    [Fact]
    public void A_button_that_comes_up_under_a_resting_pointer_lets_a_click_pass_for_a_moment()
    {
        canvas.With(button);
        host.Tap(Middle);
        var (replacement, replacementClicks) = (Make<Button>().Sized(200, 100), 0);
        replacement.Clicked += () => replacementClicks++;
        // The pointer has not moved since the first tap, so the replacement comes up beneath it
        // and must ignore the next tap. Only after ArrivalGrace does a tap in the same place
        // count.
        button.Object.SetActive(false);
        canvas.With(replacement);
        host.Step();

        host.Tap(Middle);
        Assert.Equal((1, 0), (clicks, replacementClicks));
        host.Run(Button.ArrivalGrace);
        host.Tap(Middle);
        Assert.Equal(1, replacementClicks);

        // A pointer that moves onto a button that has just come up means that button.
        replacement.Object.SetActive(false);
        replacement.Object.SetActive(true);
        // Switching the button off and on makes it arrive anew. The move of 40 stays within its
        // half width of 100 and ends the grace at once.
        Input.PostPointerMove(Middle + new Vector2(40, 0));
        host.Step();
        host.Tap(Middle);
        Assert.Equal(2, replacementClicks);
    }

    [Fact]
    public void A_press_that_began_while_a_button_was_arriving_never_presses_it_however_long_it_is_held()
    {
        canvas.With(button);
        host.Tap(Middle);
        button.Object.SetActive(false);
        var (replacement, replacementClicks) = (Make<Button>().Sized(200, 100), 0);
        replacement.Clicked += () => replacementClicks++;
        canvas.With(replacement);
        host.Step();

        Input.PostPointerDown(Middle);
        host.Step();
        // The grace runs out while the pointer is down. The release still must not click, because
        // the moment of the press decides.
        host.Run(Button.ArrivalGrace);
        Input.PostPointerUp(Middle);
        host.Step();

        Assert.Equal(0, replacementClicks);
    }

    [Fact]
    public void A_press_does_not_click_when_it_leaves_is_covered_or_is_switched_off()
    {
        var group = canvas.With(button).Add<CanvasGroup>();
        // The button reaches 100 to either side of the middle, so a drag of 300 lets go outside
        // it.
        host.Drag(Middle, Middle + new Vector2(300, 0));

        var cover = Make<Canvas>().Sorted(new SortingLayer("Over", 1)).Solid().Object.Spawn();
        host.Tap(Middle);
        cover.DestroyNow();

        group.Interactable = false;
        host.Tap(Middle);
        Assert.Equal(0, clicks);

        group.Interactable = true;
        // The same button must click now, which shows that the three failed attempts were not due
        // to a dead button.
        host.Tap(button);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_drag_passes_from_a_button_to_its_list_which_coasts_and_springs_back()
    {
        // The view shows 400 of 1000, so the offset ends at 600. The button lies 150 to 250 below
        // the top of the content, which puts it under the middle of the view.
        var list = Make(new ScrollView { Content = Group(button.Pin(Anchor.Top, 0, -150)).Sized(400, 1000) }).Sized(400, 400);
        canvas.With(list);

        host.Drag(Middle, Middle - new Vector2(0, 120));
        var atRelease = list.Offset;
        host.Run(3);
        Assert.Equal(0, clicks);
        // The list must coast at least 50 further after the release without passing its end.
        Assert.InRange(list.Offset, atRelease + 50, 600);
        Assert.False(Driver.CanTap(button), "The button is scrolled out of the clip rectangle.");

        // A pull of 900 is more than the list can have scrolled, so the offset goes below zero
        // before it springs back.
        host.Drag(Middle, Middle + new Vector2(0, 900));
        Assert.True(list.Offset < 0);
        host.Run(2);
        Assert.Equal(0, list.Offset);

        Input.PostPointerMove(Middle);
        // The wheel turn is far longer than the list, so the offset must stop at the end.
        Input.PostWheel(-50);
        host.Run(2);
        Assert.Equal(600, list.Offset, 2);
    }

    [Fact]
    public void A_text_field_takes_any_script_up_to_its_limit_and_pastes_without_control_characters()
    {
        var label = Make<Label>().Fill();
        var field = Group(label).Sized(300, 60).Add(new TextInput { Label = label, CharacterLimit = 5 });
        canvas.With(field);
        host.Platform.Clipboard = "a\nbcdef";

        host.Tap(field);
        // The third character takes two UTF-16 units, and one Backspace must remove both. That
        // leaves two characters and room for three, so the paste drops its line break and stops
        // after "abc".
        host.Type("한あ𠮷");
        host.Press(Key.Backspace);
        host.Press(Key.Paste);

        Assert.Equal("한あabc", field.Text);
    }
}
