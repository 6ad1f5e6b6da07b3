namespace Skyvault.Engine;

/// <summary>Holds the named audio items and makes them heard.</summary>
public interface IAudioDevice
{
    /// <summary>The volume category of an item, or null when there is no such item.</summary>
    string? CategoryOf(string itemId);

    /// <summary>Starts an item at a fraction of its own volume. Null when it has too many voices already.</summary>
    IVoice? Start(string itemId, float volume, float startTime);
}

/// <summary>One playback of an item on the device.</summary>
public interface IVoice
{
    bool IsFinished { get; }

    void SetVolume(float volume);

    void SetPaused(bool paused);

    void Stop();
}
