namespace Skyvault.Desktop;

/// <summary>Finished sound: 16-bit samples, with the channels interleaved.</summary>
public sealed record Pcm(short[] Samples, int Channels)
{
    /// <summary>Enough for soft-edged instruments, and quicker to make and smaller to keep than a CD's rate.</summary>
    public const int SampleRate = 32000;

    public const float HighestHertz = 0.45f * SampleRate;

    public static int FramesIn(float seconds) => (int)MathF.Round(seconds * SampleRate);
}
