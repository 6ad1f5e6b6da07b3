/*
 * Collects curves with the setters they drive, and timed callbacks, through chained calls that
 * return the same clip. The Animator keeps the progress, passes it to Sample to apply the tracks
 * in the order they were added, and raises the events itself.
 */
namespace Skyvault.Engine;

/// <summary>A named animation: curves bound to properties, and events. Curve and event times run from 0 to 1.</summary>
public sealed class Clip(string name, float duration, bool loops = false)
{
    private readonly List<(Curve Curve, Action<float> Apply)> tracks = [];

    public string Name { get; } = name;
    public float Duration { get; } = duration;
    public bool Loops { get; } = loops;

    internal List<(float Time, Action Raise)> Events { get; } = [];

    public Clip Track(Curve curve, Action<float> apply)
    {
        tracks.Add((curve, apply));
        return this;
    }

    public Clip Scale(INode node, Curve curve) => Track(curve, node.Object.SetScale);

    /// <summary>
    /// The scale is read anew at each sample and only X replaced, so a ScaleX and a ScaleY track
    /// can run together.
    /// </summary>
    public Clip ScaleX(INode node, Curve curve) =>
        Track(curve, x => node.Object.LocalScale = node.Object.LocalScale with { X = x });

    public Clip ScaleY(INode node, Curve curve) =>
        Track(curve, y => node.Object.LocalScale = node.Object.LocalScale with { Y = y });

    public Clip MoveX(INode node, Curve curve) => Track(curve, x => node.At(x, node.Object.AnchoredPosition.Y));

    public Clip MoveY(INode node, Curve curve) => Track(curve, y => node.At(node.Object.AnchoredPosition.X, y));

    public Clip Rotate(INode node, Curve curve) => Track(curve, degrees => node.Rotated(degrees));

    public Clip Fade(INode node, Curve curve) => Track(curve, alpha => node.Faded(alpha));

    public Clip Event(float time, Action raise)
    {
        Events.Add((time, raise));
        return this;
    }

    /// <summary>
    /// The Animator clears a finished clip before raising its events, so a clip started from here
    /// keeps playing. A looping clip raises it on every lap.
    /// </summary>
    public Clip OnEnd(Action raise) => Event(1, raise);

    internal void Sample(float time)
    {
        foreach (var (curve, apply) in tracks)
            apply(curve.Evaluate(time));
    }
}
