using System.Runtime.InteropServices;

namespace Skyvault.Desktop;

/// <summary>
/// Channels of silence to mix a sound in, kept outside the collector's heap and given back the moment the sound is made.
/// As arrays, the longer ones would lie dead among the large objects until the next full collection.
/// </summary>
internal sealed unsafe class MixChannels : IDisposable
{
    private readonly nint[] starts;

    public MixChannels(int count, int frames)
    {
        Frames = frames;
        starts = new nint[count];
        for (var channel = 0; channel < count; channel++)
            starts[channel] = (nint)NativeMemory.AllocZeroed((nuint)frames, sizeof(float));
    }

    public int Count => starts.Length;

    public int Frames { get; }

    public Span<float> this[int channel] =>
        starts[channel] == 0 ? throw new ObjectDisposedException(nameof(MixChannels)) : new((void*)starts[channel], Frames);

    public void Dispose()
    {
        for (var channel = 0; channel < starts.Length; channel++)
        {
            NativeMemory.Free((void*)starts[channel]);
            starts[channel] = 0;
        }
    }
}
