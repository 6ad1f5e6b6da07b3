namespace Skyvault.Desktop;

/// <summary>The folder of preferences, caches and the log, held by one running game at a time.</summary>
public sealed class DataFolder : IDisposable
{
    // The system releases the lock with the process, so a killed game leaves nothing to clean up.
    private readonly FileStream heldLock;

    public DataFolder(string path)
    {
        Root = path;
        var lockPath = PathOf("lock");
        try
        {
            if (OperatingSystem.IsWindows())
                Directory.CreateDirectory(path);
            else
                Directory.CreateDirectory(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            File.Create(PathOf($"probe-{Environment.ProcessId}"), 1, FileOptions.DeleteOnClose).Dispose();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"The data folder {path} cannot be written to. Name another with --data.");
        }

        try
        {
            heldLock = CreatePrivate(lockPath, FileShare.None);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new StartupException(
                $"The data folder {path} is in use by another game. Name another with --data.", isForPlayer: true);
        }
    }

    public string Root { get; }

    public string PathOf(string name) => Path.Combine(Root, name);

    /// <summary>A random name for this installation, which says nothing about the machine.</summary>
    public string ReadDeviceId()
    {
        var path = PathOf("device-id");
        if (!File.Exists(path) || !Guid.TryParse(File.ReadAllText(path), out var id))
        {
            id = Guid.NewGuid();
            AtomicFile.Write(path, System.Text.Encoding.ASCII.GetBytes(id.ToString("N")));
        }
        return id.ToString("N");
    }

    public void Dispose() => heldLock.Dispose();

    internal static FileStream CreatePrivate(string path, FileShare share)
    {
        var options = new FileStreamOptions { Mode = FileMode.OpenOrCreate, Access = FileAccess.Write, Share = share };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        return new FileStream(path, options);
    }
}
