namespace Skyvault.Game;

/// <summary>How the battle's gauges move.</summary>
public static class GaugeMotion
{
    /// <summary>Closes a share of the gap to the target, by the game time of this frame.</summary>
    public static void Approach(this Image fill, float target, float speed) =>
        fill.FillAmount += (target - fill.FillAmount) * Math.Min(1, speed * Time.Delta);
}
