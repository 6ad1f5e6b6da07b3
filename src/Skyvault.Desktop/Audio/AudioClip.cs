using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Audio;

namespace Skyvault.Desktop;

/// <summary>A recipe on its way to the sound card: synthesised on another thread, then handed over on the game's.</summary>
internal sealed class AudioClip(SoundRecipe recipe, float startTime, TaskScheduler scheduler) : IDisposable
{
    private Task<(byte[] Bytes, AudioChannels Channels)>? synthesis = new TaskFactory(scheduler).StartNew(() =>
    {
        var pcm = Synthesiser.Render(recipe).StartingAt(startTime, recipe.Loops);
        return (MemoryMarshal.AsBytes(pcm.Samples.AsSpan()).ToArray(), (AudioChannels)pcm.Channels);
    });

    private SoundEffect? effect;

    public SoundRecipe Recipe => recipe;

    /// <summary>Null while the sound is still being synthesised.</summary>
    public SoundEffectInstance? TryCreateInstance()
    {
        if (synthesis is { IsCompleted: true } finished)
        {
            // The device keeps its own copy of the samples, so ours are let go.
            synthesis = null;
            effect = new SoundEffect(finished.Result.Bytes, Pcm.SampleRate, finished.Result.Channels);
        }
        return effect?.CreateInstance();
    }

    public void Dispose() => effect?.Dispose();
}
