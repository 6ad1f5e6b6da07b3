/*
 * Checks the easing curves, the tweener that runs them and the components that apply them to scene
 * objects. The curves are first tested through SimpleTweenerEx at given times, then called
 * directly as functions. The tweener tests show that the completion callback fires when Completed
 * is read, not during Update. The component tests go through Begin, Pause and Resume while the
 * game's time stands still.
 */
using static Skyvault.Game.SimpleTweenerEx;

namespace Skyvault.Game.Tests;

public sealed class TweenTests : FrameworkTest
{
    /// <summary>
    /// LinearEasingInOut climbs to 1 at half time and falls back to 0. ExpoEasingOut stops at 1 -
    /// 2^-10, about 0.999. The number 20 names no curve and runs as a linear one.
    /// </summary>
    [Theory]
    [InlineData(EasingType.LinearEasingInOut, 0.6f, 0.4f, 0)]
    [InlineData(EasingType.QuadEasingOut, 0.51f, 0.96f, 1)]
    [InlineData(EasingType.QuadEasingInOut, 0.18f, 0.92f, 1)]
    [InlineData(EasingType.CircEasingInOut, 0.1f, 0.9583f, 1)]
    [InlineData(EasingType.ExpoEasingOut, 0.875f, 0.9961f, 0.999f)]
    [InlineData(EasingType.ElasticEasginIn, 0.0039f, -0.125f, 1)]
    [InlineData(EasingType.ElasticEasginOut, 1.125f, 1.002f, 1)]
    [InlineData(EasingType.ElasticEasginInOut, -0.0156f, 0.9922f, 1)]
    [InlineData(EasingType.BackEasginOut, 0.9071f, 1.0465f, 1)]
    [InlineData(EasingType.BackEasginInOut, -0.0788f, 1.0926f, 1)]
    [InlineData(EasingType.BounceEasingOut, 0.6806f, 0.94f, 1)]
    [InlineData(EasingType.BounceEasingInOut, 0.045f, 0.8862f, 1)]
    [InlineData((EasingType)20, 0.3f, 0.8f, 1)]
    public void CurvesPassThroughKnownPoints(EasingType curve, float atThreeTenths, float atEightTenths, float atEnd)
    {
        var tweener = new SimpleTweenerEx();
        tweener.Reset(1, curve);
        // The steps add up to 0.3, 0.8 and 1.3 of a duration of 1, so the last one also shows that
        // running past the end stays at the end value.
        foreach (var (step, expected) in new[] { (0.3f, atThreeTenths), (0.5f, atEightTenths), (0.5f, atEnd) })
        {
            tweener.Update(step);
            Assert.Equal(expected, tweener.LastLerp, 0.0002f);
        }
    }

    [Theory]
    [InlineData("LinearEasing", 0, 1, 0.5f)]
    [InlineData("LinearEasingInOut", 0, 0, 1)]
    [InlineData("QuadEasingIn", 0, 1, 0.25f)]
    [InlineData("QuadEasingOut", 0, 1, 0.75f)]
    [InlineData("QuadEasingInOut", 0, 1, 0.5f)]
    [InlineData("CircEasingIn", 0, 1, 0.134f)]
    [InlineData("CircEasingOut", 0, 1, 0.866f)]
    [InlineData("CircEasingInOut", 0, 1, 0.5f)]
    [InlineData("ExpoEasingIn", 1 / 1024f, 1, 0.0312f)]
    [InlineData("ExpoEasingOut", 0, 1023 / 1024f, 0.9688f)]
    [InlineData("ExpoEasingInOut", 1 / 2048f, 2047 / 2048f, 0.5f)]
    [InlineData("ElasticEasingIn", 0, 1, -0.0156f)]
    [InlineData("ElasticEasingOut", 0, 1, 1.0156f)]
    [InlineData("ElasticEasingInOut", 0, 1, 0.5f)]
    [InlineData("BackEasingIn", 0, 1, -0.0877f)]
    [InlineData("BackEasingOut", 0, 1, 1.0877f)]
    [InlineData("BackEasingInOut", 0, 1, 0.5f)]
    [InlineData("BounceEasingIn", 0, 1, 0.2344f)]
    [InlineData("BounceEasingOut", 0, 1, 0.7656f)]
    [InlineData("BounceEasingInOut", 0, 1, 0.5f)]
    public void EveryCurveStartsAndEndsWhereItShouldBetweenAnyTwoValues(string name, float atStart, float atEnd, float atHalf)
    {
        var curve = typeof(EasingObject).GetMethod(name)!.CreateDelegate<EasingPosition>();
        // Delegates of the same method are equal, so one made by reflection still finds its entry.
        // Curves without an entry get default values.
        var (overshoot, period) = EasingObject.DEF_PARAM.GetValueOrDefault(curve);
        // Runs the curve from 2 to -6 over a duration of 4 and scales the result back, so 2
        // becomes 0 and -6 becomes 1. A falling range off zero exposes a curve that mistakes the
        // end value for the change.
        float At(float time) => (curve(2, -6, time, 4, overshoot, period) - 2) / -8;

        // Start and end have to match exactly; only the middle, at time 2 of 4, is rounded.
        Assert.Equal((atStart, atHalf, atEnd), (At(0), MathF.Round(At(2), 4), At(4)));
    }

    [Fact]
    public void ADelayedYoyoGoesThereAndBackAndCompletesOnTheNextQuery()
    {
        var completions = 0;
        var tweener = new SimpleTweenerEx();
        tweener.Reset(1, EasingType.LinearEasing, _ => completions++);
        tweener.LoopType(TweenLoopType.Yoyo, 2);
        tweener.Delay(0.75f);
        var binding = tweener.CreateTween(0, 100);
        var values = new List<int>();
        while (!tweener.Completed)
        {
            // The delay takes the first step and half of the second, so the second shows 25. The
            // fourth would reach 125 but stops at 100, and the way back starts with the next step,
            // without the surplus.
            tweener.Update(0.5f);
            values.Add(binding.Value);
            Assert.Equal(0, completions);
        }
        Assert.Equal([0, 25, 75, 100, 50, 0], values);
        Assert.True(tweener.Completed);
        // Leaving the loop took one reading of Completed, which fired the callback. The reading
        // just above must not fire it again.
        Assert.Equal(1, completions);
    }

    [Fact]
    public void ACallbackMayStartTheNextTween()
    {
        var tweener = new SimpleTweenerEx();
        tweener.Reset(1, Curve.Linear, _ => tweener.Reset(2, EasingType.QuadEasingIn));
        tweener.Update(1);
        // Reading Completed runs the callback, which resets the tweener for two more seconds, so
        // the answer already belongs to the new tween.
        Assert.False(tweener.Completed);
    }

    [Fact]
    public void AComponentPlaysWithItsCompanionsThroughAPausedGame()
    {
        Time.Scale = 0;
        var completions = 0;
        var slide = Spawn(new STweenPositionY { start = 5, end = 9, duration = 0.5f, loopCount = 1 }).At(2, 0);
        var fade = Spawn(new STweenAlpha { end = 1, duration = 1, loopCount = 1, beginWith = [slide] });
        fade.InActiveOnComplete = true;
        fade.AddOnComplete(() => completions++);
        fade.Begin();
        // Begin sets both tweens to their start values at once. The slide changes Y alone and
        // leaves X at 2.
        Assert.Equal((0, new Vector2(2, 5)), (fade.Object.Alpha, slide.Position));

        // Pausing the fade does not hold its companion: the slide reaches 9 while the alpha stays
        // at 0.
        fade.Pause();
        Host.Run(2);
        Assert.Equal((0, new Vector2(2, 9)), (fade.Object.Alpha, slide.Position));

        fade.Resume();
        Host.Run(2);
        Assert.Equal((1, 1, false), (fade.Object.Alpha, completions, fade.Object.ActiveSelf));
    }

    [Fact]
    public void ASizeTweenWithoutABoxComplainsOnceAndStaysIdle()
    {
        // The spawned object has no box whose size could change, so the tween must not be playing
        // in spite of playOnStart.
        var tween = Spawn(new STweenSizeY { duration = 1, playOnStart = true });
        Host.ExpectError("STweenSizeX");
        Host.Step(2);
        Assert.False(tween.IsPlaying());
    }
}
