using System.Diagnostics;

namespace Skyvault.Dev;

/// <summary>Every effect started in the same block, as a din of a battle can nearly do, mixed and limited.</summary>
public sealed class PileUp
{
    public const float Seconds = 2;

    public PileUp(IEnumerable<(SoundRecipe Recipe, Pcm Sound)> effects)
    {
        var mixer = new Mixer();
        foreach (var (recipe, sound) in effects)
        {
            mixer.Add(MixerVoice.Of(recipe, sound, volume: 1));
            Voices++;
        }
        var clock = Stopwatch.StartNew();
        Mix = mixer.Render(Pcm.FramesIn(Seconds));
        MicrosecondsPerBlock = clock.Elapsed.TotalMicroseconds / (Mix.Length / 2 / Mixer.BlockFrames);
        HighestSum = mixer.HighestSum;
        LowestGain = mixer.LowestLimiterGain;
    }

    public int Voices { get; }
    public float[] Mix { get; }

    /// <summary>What the voices added up to before the limiter: above 1 is a clip.</summary>
    public float HighestSum { get; }

    public float LowestGain { get; }
    public double MicrosecondsPerBlock { get; }
}
