/*
 * Tests lists of event delegates: adding, removing and executing entries, and calling a method by
 * its name. The callbacks write to a shared list of calls, whose order and length show which
 * entries ran.
 */
namespace Skyvault.Game.Tests;

public sealed class EventDelegateTests : FrameworkTest
{
    private readonly List<UEEventDelegate?> list = [];
    private readonly List<string> calls = [];

    [Fact]
    public void EntriesMayLeaveOrFailWithoutSkippingTheNext()
    {
        UEEventDelegate.Add(list, () => calls.Add("once"), oneShot: true);
        // Removes itself while the list is being executed, which must not make the loop pass over
        // its neighbour.
        UEEventDelegate.Add(list, Leave);
        UEEventDelegate.Add(list, () => throw new InvalidOperationException("broken"));
        UEEventDelegate.Add(list, Stay);
        UEEventDelegate.Add(list, Stay);
        UEEventDelegate.Execute(list);
        UEEventDelegate.Execute(list);
        // Stay was added twice but runs once per execution, so two executions give two calls.
        Assert.Equal(["once", "stay", "stay"], calls);
        Host.ExpectError("broken");
    }

    [Fact]
    public void RemovingOneCallbacksEntryLeavesTheOthers()
    {
        UEEventDelegate.Add(list, Stay);
        // Removes by the entry that Add returned, as the lambda has no other handle.
        UEEventDelegate.Remove(list, UEEventDelegate.Add(list, () => calls.Add("removed"))!);
        UEEventDelegate.Execute(list);
        Assert.Equal(["stay"], calls);
    }

    [Fact]
    public void AMethodIsCalledByNameOnTheReceiversObject()
    {
        var tween = Spawn(new STweenAlpha());
        // The target is the CanvasGroup, yet Pause belongs to the tween: the name is looked up
        // across the object's components.
        Assert.True(new UEEventDelegate(tween.Object.Add<CanvasGroup>(), nameof(tween.Pause)).Execute());
        Assert.True(tween.isPause);
    }

    private void Leave() => UEEventDelegate.Remove(list, Leave);

    private void Stay() => calls.Add("stay");
}
