namespace Skyvault.Engine;

/// <summary>The one clock. All spans are seconds.</summary>
public static class Time
{
    public const float FixedDelta = 1 / 50f;

    // A stall must not throw everything that moves across the screen.
    private const float LongestStep = 1 / 3f;
    private const float Smoothing = 0.2f;

    // Left to itself the average stops a rounding error short of a steady step, and so remembers a stall for ever.
    private const float SettledWithin = 1e-6f;

    private static float smoothedStep;
    private static long startTimestamp;

    /// <summary>How fast game time runs; 0 pauses it.</summary>
    public static float Scale { get; set; } = 1;

    /// <summary>This frame's step of game time.</summary>
    public static float Delta { get; private set; }

    /// <summary><see cref="Delta"/> averaged over the last few frames.</summary>
    public static float SmoothDelta { get; private set; }

    /// <summary>This frame's step of real time.</summary>
    public static float RealDelta { get; private set; }

    /// <summary>Game time since the start.</summary>
    public static double Now { get; private set; }

    /// <summary>Real time since the start, the time spent minimised included.</summary>
    public static double RealNow { get; private set; }

    public static long Frame { get; private set; }

    /// <summary>
    /// Real time since the start, read from the machine's steady clock at the moment of asking. Unlike <see cref="RealNow"/>
    /// it is right already before the first frame after a pause, and unlike the calendar nobody can set it.
    /// </summary>
    public static double SteadyNow => App.Platform.Clock.GetElapsedTime(startTimestamp).TotalSeconds;

    /// <summary>The device's calendar time.</summary>
    public static DateTime UtcNow => App.Platform.Clock.GetUtcNow().UtcDateTime;

    internal static void Advance(double elapsed)
    {
        Frame++;
        RealNow += elapsed;
        RealDelta = (float)Math.Min(elapsed, LongestStep);
        smoothedStep = smoothedStep == 0 ? RealDelta : smoothedStep + (RealDelta - smoothedStep) * Smoothing;
        if (MathF.Abs(smoothedStep - RealDelta) < SettledWithin)
            smoothedStep = RealDelta;
        Delta = RealDelta * Scale;
        SmoothDelta = smoothedStep * Scale;
        Now += Delta;
    }

    internal static void Reset()
    {
        Scale = 1;
        Delta = SmoothDelta = RealDelta = smoothedStep = 0;
        Now = RealNow = Frame = 0;
        startTimestamp = App.Platform.Clock.GetTimestamp();
    }
}
