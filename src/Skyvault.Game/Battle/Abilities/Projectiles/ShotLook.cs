namespace Skyvault.Game;

/// <summary>What is seen of a shot: its picture, and behind it a tail that never reaches back past the card.</summary>
public sealed class ShotLook(Sprite picture, ShotPose pose) : Graphic
{
    private const float TailLength = 130;
    private const float TailWidth = 18;
    private const float SpinDegreesPerSecond = -900;

    /// <summary>How far apart neighbouring shots of a volley swing, as a share of the distance they fly.</summary>
    private const float FanSpacing = 0.055f;

    private readonly Sprite tail = Fx.Sprite("trail");
    private Vector2 origin;
    private Vector2 remaining;
    private double launchTime;
    private float bow;
    private bool isChanged;

    /// <summary>The picture of a mode card's shot while the card is changed.</summary>
    public Sprite? ChangedPicture { get; init; }

    public Color? ChangedColor { get; init; }

    public void Launch(Vector2 from, Vector2 to, bool isChanged)
    {
        origin = from;
        launchTime = Time.Now;
        bow = 0;
        this.isChanged = isChanged;
        Aim(to);
    }

    /// <summary>Gives a shot the changed picture of its card's mode whatever its flight carries.</summary>
    public void ShowChanged() => isChanged = true;

    /// <summary>Draws the shot on a curve of its own, so that the shots of a volley can be counted.</summary>
    public void Fan(int place, int count) => bow = (place - (count - 1) / 2f) * FanSpacing;

    public void Aim(Vector2 destination) => remaining = (destination - Position) * Screen.PixelsPerUnit;

    protected override void Draw(in Painter painter)
    {
        var flown = (Position - origin) * Screen.PixelsPerUnit;
        var way = flown + remaining;
        var length = MathF.Max(1, way.Length());
        var progress = MathF.Min(1, flown.Length() / length);
        var head = Swing(way, progress);
        var tailProgress = MathF.Max(0, progress - TailLength / length);
        var tailEnd = way * (tailProgress - progress) + Swing(way, tailProgress);
        painter.DrawLine(tail, tailEnd, head, TailWidth, isChanged ? ChangedColor ?? Color : Color);

        var changed = isChanged ? ChangedPicture : null;
        var degrees = (changed == null ? pose : ShotPose.Pointing) switch
        {
            ShotPose.Pointing => (progress > 0 ? head - tailEnd : way).Angle,
            ShotPose.Spinning => (float)(Time.Now - launchTime) * SpinDegreesPerSecond,
            _ => 0,
        };
        var shown = changed ?? picture;
        painter.DrawRotated(shown, head, shown.Size * (progress > 0 ? 1 : 0.5f), degrees, Color.White);
    }

    private Vector2 Swing(Vector2 way, float progress) => new Vector2(way.Y, -way.X) * (bow * 4 * progress * (1 - progress));
}

/// <summary>How a shot's picture is turned in flight.</summary>
public enum ShotPose
{
    Upright,
    Pointing,
    Spinning,
}
