namespace Skyvault.Game;

// Points on the path, for what cards throw and bosses call.
public sealed partial class BoardManager
{
    /// <summary>Sampled points that are left clear at the portal, and by which a throw leads its enemy.</summary>
    private const int PathMargin = 20;

    public IReadOnlyList<Vector2> WayPoints => inGamePath.GetWayPoints();

    public IReadOnlyList<Vector2> PathPoints => inGamePath.PathList;

    public void SettingInGamePath() => inGamePath.SettingInGamePath();

    public void ShowGuide() => inGamePathGuide.ShowGuide();

    public void HideGuide() => inGamePathGuide.HideGuide();

    public bool IsStartGuideDraw() => inGamePathGuide.StartGuideDraw;

    public List<InGamePathGuideObject> GetRandomSpawnPositions(int count) => inGamePathGuide.pickRandomGuide(count);

    public List<InGamePathGuideObject> GetNearSpawnPositions(Vector2 target, int count, float near) =>
        inGamePathGuide.pickNearGuide(target, count, near);

    public Vector2 GetPathNormalPointByEnemy() => PathPoints[Rng.Range(PathMargin, PathPoints.Count - PathMargin)];

    /// <summary>The point just ahead of the enemy that has lived longest.</summary>
    public Vector2 GetPathRoyalPointByEnemy()
    {
        var points = PathPoints;
        if (points.Count == 0)
            return Vector2.Zero;
        if (Enemies.Count == 0)
            return GetPathNormalPointByEnemy();

        Enemies.Sort(static (a, b) => b.LivingTime.CompareTo(a.LivingTime));
        var oldest = Enemies[0].Position;
        var nearest = 0;
        for (var i = 1; i < points.Count; i++)
        {
            if (Vector2.DistanceSquared(points[i], oldest) <= Vector2.DistanceSquared(points[nearest], oldest))
                nearest = i;
        }
        return points[Math.Min(nearest + PathMargin, points.Count - PathMargin)];
    }
}
