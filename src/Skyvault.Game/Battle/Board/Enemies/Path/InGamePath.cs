namespace Skyvault.Game;

/// <summary>The loop that a board's enemies walk, and a fine sampling of it for cards to aim at.</summary>
/// <param name="wayPoints">World positions, in walking order.</param>
public sealed class InGamePath(IEnumerable<Vector2> wayPoints) : Component
{
    private const float SampleSpacing = 0.03f;
    private const float Tolerance = 1e-5f;

    private readonly List<Vector2> list = [.. wayPoints];

    /// <summary>Empty until <see cref="SettingInGamePath"/>.</summary>
    public List<Vector2> PathList { get; } = [];

    public static bool IsSamePoint(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < Tolerance * Tolerance;

    public IReadOnlyList<Vector2> GetWayPoints() => list;

    public void SettingInGamePath()
    {
        PathList.Clear();
        for (var i = 1; i < list.Count; i++)
        {
            var end = list[i];
            for (var point = list[i - 1]; !IsSamePoint(point, end); point = Vector2.MoveTowards(point, end, SampleSpacing))
                PathList.Add(point);
        }
    }
}
