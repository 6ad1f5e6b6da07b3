namespace Skyvault.Game;

/// <summary>The side of the framed control from which the arrow points at it.</summary>
public enum ArrowSide
{
    Above,
    Below,

    /// <summary>For a control with something to read above it, and a neighbour beside it that the arrow may overlap.</summary>
    Right,
}

/// <summary>Shows where to look or what to do: an arrow over a framed control, or a hand that drags a card.</summary>
public sealed class TutorialPointer : Component
{
    private const float Margin = 6;
    private const float ArrowGap = 50;

    /// <summary>Beside a control the arrow's tip lies on the frame, to cover less of the neighbour.</summary>
    private const float SideArrowGap = 22;

    private static readonly Vector2 Fingertip = new(-8, 38);

    private SceneObject frame = null!, arrow = null!, hand = null!;

    /// <summary>The world position of the framed control, or of the card to pick up; null while nothing is shown.</summary>
    public Vector2? From { get; private set; }

    /// <summary>Where the hand drops the card; null unless a drag is shown.</summary>
    public Vector2? To { get; private set; }

    public void PointAt(INode widget, ArrowSide side = ArrowSide.Above)
    {
        var (turn, anchor, offset) = side switch
        {
            ArrowSide.Below => (180, Anchor.Bottom, new Vector2(0, -ArrowGap)),
            ArrowSide.Right => (-90, Anchor.Right, new Vector2(SideArrowGap, 0)),
            _ => (0, Anchor.Top, new Vector2(0, ArrowGap)),
        };
        arrow.Rotated(turn).CenterOn(anchor, offset.X, offset.Y);
        var size = widget.Object.Box.Size + new Vector2(2 * Margin);
        From = frame.Sized(size.X, size.Y).Position = widget.Object.Position;
        frame.SetActive(true);
    }

    public void Drag(INode from, INode to)
    {
        (From, To) = (from.Object.Position, to.Object.Position);
        hand.SetActive(true);
    }

    public void Hide()
    {
        From = To = null;
        frame.SetActive(false);
        hand.SetActive(false);
    }

    protected override void OnBuild()
    {
        var outline = Art("ui/round_outline").Tinted(Palette.Gold).Fill();
        frame = Frame(0, 0,
            Art("ui/round_outline").Tinted(Palette.Ink).Fill(-5),
            Art("ui/round_outline").Tinted(Palette.Gold).Fill(-2.5f),
            outline.Playing(new Clip("shine", 0.8f, loops: true).Track(Curve.Wave(0.5f, 0.5f), glow => outline.Flash = glow)),
            arrow = GuideArrow().Scaled(1.25f).Hidden(false)).Hidden();

        var finger = Icon("icons/hand", 88).At(-Fingertip);
        var press = Icon("fx/ring", 70);
        hand = Group(press, finger).Hidden();
        hand.Playing(new Clip("drag", 1.6f, loops: true)
            .Track(new Curve((0, 0), (0.25f, 0), (0.7f, 1), (1, 1)), Slide)
            .Scale(finger, new Curve((0, 1.2f), (0.2f, 1), (0.75f, 1), (0.9f, 1.2f)))
            .Scale(press, new Curve((0, 0), (0.12f, 0), (0.25f, 1), (0.72f, 1), (0.85f, 0)))
            .Fade(hand, new Curve((0, 0), (0.1f, 1), (0.85f, 1), (1, 0))));
        Object.With(frame, hand);
    }

    private void Slide(float progress) => hand.Position = Vector2.Lerp(From ?? default, To ?? default, progress);
}
