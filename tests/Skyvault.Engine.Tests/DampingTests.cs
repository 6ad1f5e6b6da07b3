/*
 * Runs Damping.SmoothDamp at 60 and at 10 steps a second, to show that a follower with a smoothing
 * time of 0.1 arrives within 0.5 seconds and does not overshoot at either rate.
 */
namespace Skyvault.Engine.Tests;

public sealed class DampingTests
{
    [Theory]
    [InlineData(1 / 60f)]
    [InlineData(1 / 10f)]
    public void A_damped_follower_arrives_in_a_few_smoothing_times_without_passing_its_target(float step)
    {
        var (position, velocity, farthest) = (0f, 0f, 0f);
        for (var time = 0f; time < 0.5f; time += step)
        {
            position = Damping.SmoothDamp(position, 100, ref velocity, 0.1f, step);
            farthest = MathF.Max(farthest, position);
        }
        Assert.InRange(position, 99, 100);
        Assert.True(farthest <= 100);

        var halfway = 0f;
        velocity = 0;
        // Half a step off the limit keeps rounding from adding a step: six run at 1/60 and one at
        // 1/10.
        for (var time = 0f; time < 0.1f - step / 2; time += step)
            halfway = Damping.SmoothDamp(halfway, 100, ref velocity, 0.1f, step);
        Assert.InRange(halfway, 40, 80);
        // A step of zero must leave the position as it is.
        Assert.Equal(7f, Damping.SmoothDamp(7, 100, ref velocity, 0.1f, 0));
    }
}
