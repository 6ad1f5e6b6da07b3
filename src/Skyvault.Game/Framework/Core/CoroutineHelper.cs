namespace Skyvault.Game;

/// <summary>The host of the routines of <see cref="Run"/>. They end with it.</summary>
public sealed class CoroutineHelper : Component
{
    private static CoroutineHelper? instance;

    private readonly List<Run> runs = [];

    /// <summary>The host under the persistent root or, where there is none, one that lasts as long as the scene.</summary>
    public static CoroutineHelper Instance => instance ?? new SceneObject().Spawn().Add<CoroutineHelper>();

    public int RunCount => runs.Count;

    /// <summary>Counts a handle in <see cref="RunCount"/> until it is done.</summary>
    public Run? Add(Run? run)
    {
        if (run != null)
            runs.Add(run);
        return run;
    }

    protected override void OnCreate() => instance = this;

    protected override void OnUpdate() => runs.RemoveAll(static run => run.IsDone);

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
