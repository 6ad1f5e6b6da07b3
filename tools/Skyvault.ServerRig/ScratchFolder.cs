namespace Skyvault.ServerRig;

/// <summary>A temporary folder that goes with everything in it.</summary>
public sealed class ScratchFolder : IDisposable
{
    public string Root { get; } = Directory.CreateTempSubdirectory("skyvault-").FullName;

    public string NewDatabase() => Path.Combine(Root, $"{Guid.NewGuid():N}.db");

    public string Write(string relativePath, string text)
    {
        var file = Path.Combine(Root, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
        return file;
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
