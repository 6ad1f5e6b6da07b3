using Skyvault.Dev;

namespace Skyvault.Desktop.Tests;

public sealed class MixerTests
{
    private const float LargestStep = 0.00316f; // -50 dBFS

    private static readonly SoundRecipe AnEffect = new("effect", "FX", []);

    [Fact]
    public void MusicStartsPausesChangesAndStopsWithoutAStepOrAGap()
    {
        // Loud and bright, and at its peak on the first sample, as a ringing tail wrapped round to the start can leave it.
        var trial = new MusicTrial(Tone(2000, 0.8f, stereo: true), Tone(1500, 0.8f, stereo: true));

        Assert.All(trial.StepOfEach(), step => Assert.InRange(step.Value, 0, LargestStep));
        Assert.InRange(trial.SilenceInChange(), 0, 0.001f);
    }

    [Fact]
    public void APileUpIsHeldUnderFullScaleAndAQuietSoundPassesUntouched()
    {
        var burst = Tone(440, 0.5f, stereo: false);
        var din = new PileUp(Enumerable.Repeat((AnEffect, burst), 66));
        Assert.InRange(din.HighestSum, 10, 30);
        Assert.InRange(Steps.Peak(din.Mix), 0.5f, Limiter.Ceiling + 1e-4f);

        var mixer = new Mixer();
        mixer.Add(MixerVoice.Of(AnEffect, burst, volume: 1));
        var quiet = mixer.Render(Pcm.SampleRate / 10);
        Assert.Equal(1, mixer.LowestLimiterGain);
        // Held back one block by the limiter's look-ahead, and panned to the middle.
        Assert.Equal(burst.Samples[100] / 32768f * MathF.Sqrt(0.5f), quiet[2 * (Mixer.BlockFrames + 100)], 1e-6f);
    }

    [Theory]
    [InlineData(false, 0.25f, 8000)]
    [InlineData(true, 1.5f, 16000)]
    public void ALateEntryStartsWhereTheSoundWouldBeByThen(bool loops, float startTime, int firstFrame)
    {
        var tone = Tone(440, 0.5f, stereo: false);
        var mixer = new Mixer();
        mixer.Add(MixerVoice.Of(AnEffect with { LoopSeconds = loops ? 1 : null }, tone, volume: 1, startTime));
        var mix = mixer.Render(2 * Mixer.BlockFrames);

        var heard = mix[(2 * Mixer.BlockFrames)..].Where((_, i) => i % 2 == 0).Take(100);
        var expected = tone.Samples[firstFrame..(firstFrame + 100)].Select(sample => sample / 32768f * MathF.Sqrt(0.5f));
        Assert.Equal(expected, heard, (a, b) => MathF.Abs(a - b) < 1e-6f);
    }

    [Fact]
    public void AVoiceTurnedDownToNothingPlaysOnUnheardAndEndsInItsTime()
    {
        var mixer = new Mixer();
        var voice = MixerVoice.Of(AnEffect, Tone(440, 0.5f, stereo: false), volume: 0);
        mixer.Add(voice);

        mixer.Render(Pcm.SampleRate / 2);
        Assert.False(voice.IsFinished);
        mixer.Render(Pcm.SampleRate / 2 + Mixer.BlockFrames);
        Assert.True(voice.IsFinished);
    }

    /// <summary>One second of a cosine, which starts at its peak.</summary>
    internal static Pcm Tone(float hertz, float level, bool stereo)
    {
        var channels = stereo ? 2 : 1;
        var samples = new short[Pcm.SampleRate * channels];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = (short)(level * short.MaxValue * MathF.Cos(MathF.Tau * hertz * (i / channels) / Pcm.SampleRate));
        return new Pcm(samples, channels);
    }
}
