namespace Skyvault.Desktop;

/// <summary>
/// Adds up the playing voices into stereo and limits the sum. Voices are added from the game's thread and mixed on the
/// sound's own thread, a block at a time.
/// </summary>
public sealed class Mixer
{
    /// <summary>8 ms: the unit of mixing, of the limiter's look-ahead and of what is handed to the sound card.</summary>
    public const int BlockFrames = 256;

    private readonly List<MixerVoice> arriving = [];
    private readonly List<MixerVoice> voices = [];
    private readonly Limiter limiter = new(2 * BlockFrames);
    private readonly float[] block = new float[2 * BlockFrames];
    private readonly float[] left = new float[BlockFrames];
    private readonly float[] right = new float[BlockFrames];
    private volatile bool isQuiet = true;

    /// <summary>The lowest gain the limiter has had to take so far: 1 when nothing has come near full scale.</summary>
    public float LowestLimiterGain => limiter.LowestGain;

    /// <summary>The loudest sample that the voices have added up to so far, before the limiter.</summary>
    public float HighestSum => limiter.HighestInput;

    /// <summary>The voices being mixed, for the tools. Mixer thread only.</summary>
    public int VoiceCount => voices.Count;

    /// <summary>Whether the last block was mixed with nothing left to play. Any thread.</summary>
    public bool IsQuiet => isQuiet;

    public void Add(MixerVoice voice)
    {
        lock (arriving)
            arriving.Add(voice);
    }

    /// <summary>The next block of interleaved stereo, from -1 to 1. The span stays valid until the next call.</summary>
    public ReadOnlySpan<float> Next()
    {
        lock (arriving)
        {
            voices.AddRange(arriving);
            arriving.Clear();
        }
        Array.Clear(block);
        foreach (var voice in voices)
            voice.MixInto(block, left, right);
        voices.RemoveAll(static voice => voice.IsFinished);
        lock (arriving)
            isQuiet = voices.Count == 0 && arriving.Count == 0;
        limiter.Process(block);
        return block;
    }

    /// <summary>Mixes the given number of frames, rounded up to whole blocks.</summary>
    public float[] Render(int frames)
    {
        var blocks = (frames + BlockFrames - 1) / BlockFrames;
        var output = new float[2 * BlockFrames * blocks];
        for (var i = 0; i < blocks; i++)
            Next().CopyTo(output.AsSpan(2 * BlockFrames * i));
        return output;
    }
}
