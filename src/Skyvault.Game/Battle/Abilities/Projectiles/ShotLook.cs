namespace Skyvault.Game;

/// <summary>What is seen of a shot: its picture, and behind it a tail that never reaches back past the card.</summary>
public sealed class ShotLook(Sprite picture, ShotPose pose) : Graphic
{
    private const float TailLength = 110;
    private const float TailWidth = 20;
    private const float SpinDegreesPerSecond = -900;

    private readonly Sprite tail = Fx.Sprite("trail");
    private Vector2 origin;
    private Vector2 heading;
    private double launchTime;
    private bool isChanged;

    /// <summary>The picture of a mode card's shot while the card is changed.</summary>
    public Sprite? ChangedPicture { get; init; }

    public Color? ChangedColor { get; init; }

    public void Launch(Vector2 from, Vector2 to, bool isChanged)
    {
        origin = from;
        launchTime = Time.Now;
        this.isChanged = isChanged;
        Aim(to - from);
    }

    public void Aim(Vector2 direction)
    {
        if (direction != Vector2.Zero)
            heading = direction;
    }

    protected override void Draw(in Painter painter)
    {
        var length = MathF.Min(TailLength, Vector2.Distance(origin, Position) / painter.UnitsPerPixel);
        painter.DrawLine(tail, -heading.Normalized * length, Vector2.Zero, TailWidth, isChanged ? ChangedColor ?? Color : Color);

        var changed = isChanged ? ChangedPicture : null;
        var degrees = (changed == null ? pose : ShotPose.Pointing) switch
        {
            ShotPose.Pointing => heading.Angle,
            ShotPose.Spinning => (float)(Time.Now - launchTime) * SpinDegreesPerSecond,
            _ => 0,
        };
        var shown = changed ?? picture;
        painter.DrawRotated(shown, Vector2.Zero, shown.Size, degrees, Color.White);
    }
}

/// <summary>How a shot's picture is turned in flight.</summary>
public enum ShotPose
{
    Upright,
    Pointing,
    Spinning,
}
