namespace Skyvault.Engine;

/// <summary>Runs the application without a window, as fast as it will go. Disposing it fails on any unexpected error.</summary>
public class HeadlessHost : Driver
{
    private readonly bool ownsFolder;

    /// <param name="dataFolder">Left out, a temporary folder that goes with the host.</param>
    /// <param name="clock">Left out, a clock of the host's own.</param>
    /// <param name="seed">Seeds the game's chance.</param>
    public HeadlessHost(string? dataFolder = null, SteppedClock? clock = null, int seed = 1) : base(clock ?? new SteppedClock())
    {
        ownsFolder = dataFolder == null;
        Platform = new HeadlessPlatform(dataFolder ?? Directory.CreateTempSubdirectory("skyvault-").FullName, Clock);
        App.Start(Platform);
        Rng.Seed(seed);
    }

    public HeadlessPlatform Platform { get; }

    public override void Dispose()
    {
        App.Stop();
        if (ownsFolder && Directory.Exists(Platform.DataFolder))
            Directory.Delete(Platform.DataFolder, recursive: true);
        base.Dispose();
    }
}
