using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Audio;

namespace Skyvault.Desktop;

/// <summary>A recipe synthesised and handed to the sound card on another thread, since either would hold up a frame.</summary>
internal sealed class AudioClip(SoundRecipe recipe, float startTime, TaskScheduler scheduler) : IDisposable
{
    private readonly Task<SoundEffect> effect = new TaskFactory(scheduler).StartNew(() =>
    {
        var pcm = Synthesiser.Render(recipe).StartingAt(startTime, recipe.Loops);
        var bytes = MemoryMarshal.AsBytes(pcm.Samples.AsSpan()).ToArray();
        return new SoundEffect(bytes, Pcm.SampleRate, (AudioChannels)pcm.Channels);
    });

    public SoundRecipe Recipe => recipe;

    /// <summary>Null until the sound is ready.</summary>
    public SoundEffectInstance? TryCreateInstance() => effect.IsCompleted ? effect.Result.CreateInstance() : null;

    /// <summary>Waits for a sound that is still being made, which must not reach a device that has closed.</summary>
    public void Dispose() => effect.Result.Dispose();
}
