/*
 * Lays markers along the way points and fades them in and out as a wave that runs down the path.
 * OnBuild creates them with consecutive indices, ShowGuide starts the wave, and HideGuide ends it
 * at once. The pick methods hand out markers from the same list.
 */
namespace Skyvault.Game;

/// <summary>The markers along a path. They show the way as the battle opens, and minions appear on them.</summary>
/// <param name="wayPoints">World positions, in walking order.</param>
public sealed class InGamePathGuide(IReadOnlyList<Vector2> wayPoints) : Component
{
    /// <summary>Close enough that even the boss with the shortest reach always has a marker near.</summary>
    private const float Spacing = 0.6f;
    private const float RippleDelay = 0.1f;
    private const float FadeTime = 0.4f;
    private const float HoldTime = 0.8f;

    private readonly List<InGamePathGuideObject> guides = [];

    public bool StartGuideDraw { get; private set; }

    public void ShowGuide()
    {
        StartGuideDraw = true;
        StartRoutine(Ripple());
    }

    public void HideGuide()
    {
        StopAllRoutines();
        foreach (var guide in guides)
            guide.Show(0);
    }

    public List<InGamePathGuideObject> pickRandomGuide(int count)
    {
        // Shuffles the shared list itself, so a marker's place in it stops matching its Index; the
        // wave and getGuideObject therefore go by Index.
        ListUtil.Shuffle(guides);
        return [.. guides.Take(count)];
    }

    public List<InGamePathGuideObject> pickNearGuide(Vector2 pos, int count, float near) =>
        [.. guides.Where(guide => Vector2.Distance(guide.Position, pos) < near).Take(count)];

    public InGamePathGuideObject? getGuideObject(int index) => guides.Find(guide => guide.Index == index);

    protected override void OnBuild()
    {
        this.Sorted(Layers.InGameObject, -1);
        for (var goal = 0; goal + 1 < wayPoints.Count; goal++)
        {
            var leg = wayPoints[goal + 1] - wayPoints[goal];
            // Rounding stretches the spacing to fit: a leg of 2 gets 3 markers about 0.67 apart.
            // The leg's end is left to the next leg, so no corner is marked twice.
            var count = (int)MathF.Round(leg.Length() / Spacing);
            for (var i = 0; i < count; i++)
            {
                var guide = Make(new InGamePathGuideObject(guides.Count, goal));
                Object.With(guide.At(wayPoints[goal] + leg * i / count).Rotated(leg.Angle));
                guides.Add(guide);
            }
        }
    }

    private IEnumerator<Wait> Ripple()
    {
        const float shownTime = FadeTime + HoldTime + FadeTime;
        // Long enough for the last marker to finish: 20 markers take 2 + 1.6 seconds.
        for (var time = 0f; time < guides.Count * RippleDelay + shownTime; time += Time.SmoothDelta)
        {
            foreach (var guide in guides)
            {
                // Negative until the wave arrives. Show gets 0.5 at age 0.2, 2 at age 0.8 and 0.25
                // at age 1.5, so its argument can leave the range 0 to 1.
                var age = time - guide.Index * RippleDelay;
                guide.Show(MathF.Min(age, shownTime - age) / FadeTime);
            }
            yield return Wait.Frame;
        }
        HideGuide();
    }
}
