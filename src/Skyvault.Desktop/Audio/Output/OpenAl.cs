using System.Reflection;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Audio;

namespace Skyvault.Desktop;

/// <summary>
/// The few calls into MonoGame's own copy of OpenAL that a streamed source needs. They are looked up in the copy that
/// MonoGame has loaded, so that they speak to the device it opened. MonoGame holds every source the device has in a pool
/// of its own, so the stream borrows one from there.
/// </summary>
internal sealed unsafe class OpenAl
{
    public const int Stereo16 = 0x1103;
    public const int SourceState = 0x1010;
    public const int Playing = 0x1012;
    public const int BuffersProcessed = 0x1016;

    private readonly delegate* unmanaged<int, uint*, void> genBuffers;
    private readonly delegate* unmanaged<int, uint*, void> deleteBuffers;
    private readonly delegate* unmanaged<uint, int, void*, int, int, void> bufferData;
    private readonly delegate* unmanaged<uint, int, uint*, void> queueBuffers;
    private readonly delegate* unmanaged<uint, int, uint*, void> unqueueBuffers;
    private readonly delegate* unmanaged<uint, int, int*, void> getSourcei;
    private readonly delegate* unmanaged<uint, void> play;
    private readonly delegate* unmanaged<uint, void> stop;
    private readonly delegate* unmanaged<int> getError;

    private OpenAl(nint library)
    {
        genBuffers = (delegate* unmanaged<int, uint*, void>)NativeLibrary.GetExport(library, "alGenBuffers");
        deleteBuffers = (delegate* unmanaged<int, uint*, void>)NativeLibrary.GetExport(library, "alDeleteBuffers");
        bufferData = (delegate* unmanaged<uint, int, void*, int, int, void>)NativeLibrary.GetExport(library, "alBufferData");
        queueBuffers = (delegate* unmanaged<uint, int, uint*, void>)NativeLibrary.GetExport(library, "alSourceQueueBuffers");
        unqueueBuffers = (delegate* unmanaged<uint, int, uint*, void>)NativeLibrary.GetExport(library, "alSourceUnqueueBuffers");
        getSourcei = (delegate* unmanaged<uint, int, int*, void>)NativeLibrary.GetExport(library, "alGetSourcei");
        play = (delegate* unmanaged<uint, void>)NativeLibrary.GetExport(library, "alSourcePlay");
        stop = (delegate* unmanaged<uint, void>)NativeLibrary.GetExport(library, "alSourceStop");
        getError = (delegate* unmanaged<int>)NativeLibrary.GetExport(library, "alGetError");
    }

    /// <summary>Call once MonoGame has opened the sound card.</summary>
    /// <exception cref="DllNotFoundException">There is no OpenAL to be found.</exception>
    public static OpenAl Load() => new(NativeLibrary.Load(LoadedPath() ?? DefaultName(), typeof(OpenAl).Assembly, null));

    /// <exception cref="InvalidOperationException">MonoGame has no source to spare, or keeps them elsewhere now.</exception>
    public static uint ReserveSource() => (uint)(int)Pool("ReserveSource").Invoke(PoolOwner(), null)!;

    /// <summary>Gives a source back to MonoGame, which stops it and lets go of its buffers.</summary>
    public static void RecycleSource(uint source)
    {
        // When MonoGame has already closed the sound at the end of the game, there is nothing to give back to.
        if (PoolField.GetValue(null) is { } owner)
            Pool("RecycleSource").Invoke(owner, [(int)source]);
    }

    /// <summary>
    /// Closes the sound card that MonoGame opened, as it would itself once its window is gone; a device that writes to a
    /// file finishes the file then. Nothing happens when it is closed already.
    /// </summary>
    public static void CloseDevice()
    {
        if (PoolField.GetValue(null) != null)
            (PoolType.GetMethod("DestroyInstance", BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
                ?? throw new InvalidOperationException("MonoGame has no DestroyInstance")).Invoke(null, null);
    }

    public uint[] GenBuffers(int count)
    {
        var buffers = new uint[count];
        fixed (uint* first = buffers)
            genBuffers(count, first);
        return buffers;
    }

    public void Stop(uint source) => stop(source);

    public void DeleteBuffers(uint[] buffers)
    {
        fixed (uint* first = buffers)
            deleteBuffers(buffers.Length, first);
    }

    public void Fill(uint buffer, ReadOnlySpan<short> stereo)
    {
        fixed (short* first = stereo)
            bufferData(buffer, Stereo16, first, stereo.Length * sizeof(short), Pcm.SampleRate);
    }

    public void Queue(uint source, uint buffer) => queueBuffers(source, 1, &buffer);

    public uint Unqueue(uint source)
    {
        uint buffer;
        unqueueBuffers(source, 1, &buffer);
        return buffer;
    }

    public int Get(uint source, int parameter)
    {
        int value;
        getSourcei(source, parameter, &value);
        return value;
    }

    public void Play(uint source) => play(source);

    /// <summary>The last error, cleared: 0 when there was none.</summary>
    public int TakeError() => getError();

    private static Type PoolType =>
        typeof(SoundEffect).Assembly.GetType("Microsoft.Xna.Framework.Audio.OpenALSoundController")
        ?? throw new InvalidOperationException("MonoGame keeps its sources elsewhere");

    /// <summary>The field and not its property, which would open the sound again if it had been closed.</summary>
    private static FieldInfo PoolField =>
        PoolType.GetField("_instance", BindingFlags.Static | BindingFlags.NonPublic)
        ?? throw new InvalidOperationException("MonoGame keeps its sound controller elsewhere");

    private static object PoolOwner() =>
        PoolField.GetValue(null) ?? throw new InvalidOperationException("MonoGame's sound is not open");

    private static MethodInfo Pool(string name) =>
        PoolType.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
        ?? throw new InvalidOperationException($"MonoGame has no {name}");

    /// <summary>The file that MonoGame loaded, which the list of the process's mappings names.</summary>
    private static string? LoadedPath()
    {
        const string Maps = "/proc/self/maps";
        if (!File.Exists(Maps))
            return null;
        return File.ReadLines(Maps)
            .Select(line => line[(line.IndexOf('/') is var slash and >= 0 ? slash : line.Length)..])
            .FirstOrDefault(path => Path.GetFileName(path).Contains("openal", StringComparison.OrdinalIgnoreCase));
    }

    private static string DefaultName() =>
        OperatingSystem.IsWindows() ? "openal.dll" : OperatingSystem.IsMacOS() ? "libopenal.dylib" : "libopenal.so.1";
}
