using System.Runtime.CompilerServices;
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

    [Fact]
    public void ACrossfadeKeepsThePowerOfTheMusicThroughItsMiddle()
    {
        var music = AnEffect with { Category = SoundRecipe.MusicCategory, LoopSeconds = 1 };
        var first = MixerVoice.Of(music, Noise(1), volume: 1);
        var second = MixerVoice.Of(music, Noise(2), volume: 1, takesOver: true);
        var mixer = new Mixer();
        mixer.Add(first);
        var before = mixer.Render(Pcm.SampleRate / 2);
        first.GiveWay();
        mixer.Add(second);
        var change = mixer.Render(Pcm.FramesIn(MixerVoice.CrossfadeSeconds));

        var middle = change.Length / 2;
        var dip = Steps.Decibels(Rms(change[(middle - 3200)..(middle + 3200)]) / Rms(before[^6400..]));
        Assert.InRange(dip, -0.5f, 0.5f);
    }

    [Fact]
    public void APieceThatGaveWayIsHeldByNothingOnceItsCrossfadeEnds()
    {
        // Else what it played would be kept beside the piece that plays now, for as long as the mixer runs.
        var music = AnEffect with { Category = SoundRecipe.MusicCategory, LoopSeconds = 1 };
        var mixer = new Mixer();
        var (first, second) = GiveWayInto(mixer, music);
        mixer.Render(Pcm.FramesIn(MixerVoice.CrossfadeSeconds / 2));
        Assert.True(first.IsAlive);

        mixer.Render(Pcm.FramesIn(MixerVoice.CrossfadeSeconds / 2) + 2 * Mixer.BlockFrames);
        GC.Collect();
        Assert.False(first.IsAlive);
        Assert.True(second.IsAlive);
        GC.KeepAlive(mixer);
    }

    /// <summary>Weak references to the samples of a piece that gives way and of the one that takes over.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (WeakReference First, WeakReference Second) GiveWayInto(Mixer mixer, SoundRecipe music)
    {
        var (firstSound, secondSound) = (Noise(1), Noise(2));
        var first = MixerVoice.Of(music, firstSound, volume: 1);
        mixer.Add(first);
        mixer.Render(Pcm.SampleRate / 4);
        first.GiveWay();
        mixer.Add(MixerVoice.Of(music, secondSound, volume: 1, takesOver: true));
        return (new(firstSound.Samples), new(secondSound.Samples));
    }

    [Fact]
    public void TheLimiterHoldsTheTruePeakBetweenSamplesUnderItsCeiling()
    {
        // A quarter of the rate, a quarter turn out of phase: every sample stands at 0.8, the wave between them at 1.13.
        var samples = new short[Pcm.SampleRate];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = (short)(1.131f * short.MaxValue * MathF.Cos(MathF.PI / 2 * i + MathF.PI / 4));
        var tone = new Pcm(samples, 1);
        float[] stereo = [.. samples.SelectMany(sample => new[] { sample / 32768f, sample / 32768f })];
        Assert.InRange(Steps.Peak(stereo), 0.79f, 0.81f);
        // Read on from the start, where a wave that rises from nothing at once overshoots.
        var meter = new TruePeakMeter();
        meter.Read(stereo[..2000]);
        Assert.InRange(meter.Read(stereo[2000..4000]), 1.12f, 1.14f);

        var mixer = new Mixer();
        mixer.Add(MixerVoice.Of(AnEffect, tone, volume: 1));
        var mix = mixer.Render(Pcm.SampleRate / 2);
        Assert.InRange(TruePeakMeter.Of(mix), 0.5f, Limiter.Ceiling + 0.005f);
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

    /// <summary>A second of white noise in stereo, different for each seed.</summary>
    private static Pcm Noise(int seed)
    {
        var random = new Random(seed);
        return new Pcm([.. Enumerable.Range(0, 2 * Pcm.SampleRate).Select(_ => (short)random.Next(-8000, 8000))], 2);
    }

    private static float Rms(float[] stereo) => MathF.Sqrt(stereo.Average(sample => sample * sample));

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
