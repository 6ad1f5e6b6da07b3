/*
 * Tests when buttons click, driven by simulated pointer input one frame at a time. ShowButton puts
 * a button on the screen and notes the frame number of each click, so a test can check both how
 * many clicks came and when. The last test covers buttons that report a state or an index through
 * callbacks of their own.
 */
namespace Skyvault.Game.Tests;

public sealed class ButtonTests : FrameworkTest
{
    private static readonly Vector2 Middle = Screen.Bounds.Center;

    private readonly List<long> clickFrames = [];

    [Theory]
    [InlineData(UEReactionType.None)]
    [InlineData(UEReactionType.Jelly)]
    [InlineData(UEReactionType.Punch)]
    public void OnlyAPressThatStaysOnALiveButtonClicks(UEReactionType reaction)
    {
        var button = ShowButton(new UEButton { ReactionType = reaction });
        // Ends 300 to the right, beyond the button's half width of 100, so the release is outside.
        Host.Drag(Middle, Middle + new Vector2(300, 0));
        Assert.Empty(clickFrames);

        Host.Tap(button);
        // Lands while the reaction to the first tap may still be running, and must count too.
        Host.Tap(button);
        Assert.Equal(reaction == UEReactionType.Jelly, button.Object.LocalScale.X > button.Object.LocalScale.Y);
        Host.Run(1);
        // Whatever the reaction, the scale must return to exactly one, even after two taps in a
        // row.
        Assert.Equal(Vector2.One, button.Object.LocalScale);

        button.Interactable = false;
        Host.Tap(Middle);
        // Still the two earlier taps: the one on the disabled button added nothing.
        Assert.Equal(2, clickFrames.Count);
    }

    [Theory]
    [InlineData(UEReactionType.None)]
    [InlineData(UEReactionType.Jelly)]
    public void APressBegunOnAButtonThatHasJustComeUpIsNotItsClickEvenWhenLetGoLater(UEReactionType reaction)
    {
        Host.Tap(Middle);
        ShowButton(new UEButton { ReactionType = reaction });
        Host.Step();

        Input.PostPointerDown(Middle);
        Host.Step();
        // Holds the press for the whole grace period. What decides is when the press began, not
        // when it is released.
        Host.Run(Button.ArrivalGrace);
        Input.PostPointerUp(Middle);
        Host.Step();

        Assert.Empty(clickFrames);
    }

    [Fact]
    public void AHeldButtonFiresFasterAndFaster()
    {
        ShowButton(new UEContinuativeButton());
        Input.PostPointerDown(Middle);
        Host.Step(40);
        Input.PostPointerUp(Middle);
        Host.Step(10);
        // The gaps shrink from 11 frames through 9, 7, 5 and 3 to 2. The ten frames after the
        // release add nothing.
        Assert.Equal([1, 12, 21, 28, 33, 36, 38, 40], clickFrames);
    }

    [Fact]
    public void ASwitchFlipsItselfButATabLeavesThatToItsOwner()
    {
        var raised = new List<object>();
        var (lit, selected) = (Group(), Group());
        Host.Tap(Show(Make(new UESwitchButton { enabledObj = lit, onSwitch = on => raised.Add(on) }).Sized(100)));
        Host.Tap(Show(Make(new UETabButton { enabledObj = selected, index = 2, onTab = tab => raised.Add(tab) }).Sized(100)));
        Assert.Equal([true, 2], raised);
        // The switch leaves its object active, while the tab only reports index 2 and its object
        // stays inactive.
        Assert.Equal((true, false), (lit.ActiveSelf, selected.ActiveSelf));
    }

    private T ShowButton<T>(T button) where T : Button
    {
        button.Clicked += () => clickFrames.Add(Time.Frame);
        return Show(Make(button).Sized(200, 100));
    }
}
