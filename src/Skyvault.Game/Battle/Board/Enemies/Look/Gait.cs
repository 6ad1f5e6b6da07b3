namespace Skyvault.Game;

/// <summary>A way of walking. Lengths are world units and angles degrees.</summary>
/// <param name="Squash">How much wider it gets as it touches the ground.</param>
/// <param name="Lean">How far it leans the way it is going.</param>
public sealed record Gait(float StepLength, float Hop, float Squash, float Waddle, float Lean, float Hover = 0)
{
    public static readonly Gait Waddling = new(StepLength: 0.28f, Hop: 0.045f, Squash: 0.035f, Waddle: 7, Lean: 3);
    public static readonly Gait Hopping = new(StepLength: 0.45f, Hop: 0.12f, Squash: 0.09f, Waddle: 2, Lean: 5);
    public static readonly Gait Flying = new(StepLength: 0.6f, Hop: 0.06f, Squash: 0.03f, Waddle: 4, Lean: 10, Hover: 0.08f);
    public static readonly Gait Stomping = new(StepLength: 0.3f, Hop: 0.06f, Squash: 0.04f, Waddle: 4, Lean: 2);
    public static readonly Gait Looming = new(StepLength: 0.5f, Hop: 0.07f, Squash: 0.015f, Waddle: 2, Lean: 4, Hover: 0.05f);
}
