/*
 * Sets the camera's half height on creation, notes its resting position when enabled, and jolts it
 * about that position until the time set by Shake runs out.
 */
namespace Skyvault.Game;

/// <summary>The battle's camera: wide enough for the road on any screen, and able to shake.</summary>
public sealed class InGameCamera : GameObjectSingleton<InGameCamera>
{
    private const float LeastHalfHeight = 6;
    private const float HalfWidth = 3.6f;
    private const float ShakeAmount = 0.2f;

    private Vector2 originalPos;
    private float shakeDuration;

    public enum ShakePower
    {
        SMALL = 0,
        NORMAL = 1,
        HARD = 2,
    }

    public void Shake(ShakePower power) => shakeDuration = power switch
    {
        ShakePower.SMALL => 0.1f,
        ShakePower.NORMAL => 0.2f,
        ShakePower.HARD => 0.3f,
        _ => shakeDuration,
    };

    protected override void OnCreate()
    {
        base.OnCreate();
        // At 1080 by 1920 the width needs 3.6 * 1920 / 1080 = 6.4; at 1200 by 1600 it needs 4.8,
        // so the least height of 6 holds.
        Camera.HalfHeight = Math.Max(LeastHalfHeight, HalfWidth * Screen.Height / Screen.Width);
    }

    protected override void OnEnable() => originalPos = Camera.Position;

    protected override void OnUpdate()
    {
        // Offset from the resting position, not the last one, so jolts do not add up and the
        // camera ends where it began.
        Camera.Position = shakeDuration > 0 ? originalPos + Rng.InsideUnitCircle * ShakeAmount : originalPos;
        shakeDuration = Math.Max(0, shakeDuration - Time.Delta);
    }
}
