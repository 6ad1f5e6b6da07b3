/*
 * Scales a button while it is pressed and ties its click to the same press. Going down clears the
 * click flags and starts a tween; letting go wobbles or relaxes, while sliding off relaxes and
 * cancels the click. The handlers set up tweens, and OnUpdate advances the current one and writes
 * the scale. With a reaction of None the press handlers stop after the base call, and clicks are
 * left to Button.
 */
namespace Skyvault.Game;

/// <summary>How a button answers a press.</summary>
public enum UEReactionType
{
    None = 0,

    /// <summary>Squashes, and wobbles when it is let go.</summary>
    Jelly = 1,

    /// <summary>Grows a little.</summary>
    Punch = 11,
}

/// <summary>A button that answers a press with its scale, on real time. It assumes that its own scale is 1.</summary>
public class UEButton : Button
{
    private const float PressTime = 0.15f;
    private const float RelaxTime = 0.2f;

    private static readonly Vector2 Punched = new(1.1f);
    private static readonly Vector2 Squashed = new(1.248f, 0.904f);

    /// <summary>
    /// Hold is the wait before the next step begins, so a hold longer than its duration rests at
    /// the target: the first step moves for 0.1 s and rests for 0.05 s. The holds add up to 0.65 s,
    /// after which the last tween runs out its 0.15 s by itself.
    /// </summary>
    private static readonly (Vector2 From, Vector2 To, float Duration, float Hold)[] WobbleSteps =
    [
        (Squashed, new(0.92f, 1.12f), 0.1f, 0.15f),
        (new(0.92f, 1.12f), new(1.112f, 0.888f), 0.15f, 0.15f),
        (new(1.112f, 0.904f), new(0.944f, 1), 0.15f, 0.15f),
        (new(0.944f, 1), new(1.04f, 0.976f), 0.2f, 0.2f),
        (new(1.04f, 0.976f), Vector2.One, 0.15f, 0),
    ];

    private readonly SimpleTweener tweenScale = new();
    private TweenLerp<Vector2> tweenScaleValue;
    /// <summary>
    /// The scale to go back to on enable and disable. Zero means that none has been recorded yet.
    /// </summary>
    private Vector2 localScale;
    private bool cancelClick;
    private bool clickInvoked;
    /// <summary>
    /// Set for a press that got a reaction, so that release and exit have something to undo.
    /// </summary>
    private bool buttonPressed;

    public UEReactionType ReactionType { get; set; }

    private bool Reacts => ReactionType != UEReactionType.None;

    /// <summary>Fires the click, unless this press was dragged off or has fired already.</summary>
    public void ForceClick()
    {
        if (cancelClick || clickInvoked)
            return;
        clickInvoked = true;
        RaiseClicked();
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        if (!Reacts || !IsPressed)
            return;
        cancelClick = clickInvoked = false;
        buttonPressed = true;
        TweenScale(Vector2.One, ReactionType == UEReactionType.Jelly ? Squashed : Punched, PressTime);
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        base.OnPointerUp(pointer);
        if (!buttonPressed)
            return;
        buttonPressed = false;
        if (ReactionType == UEReactionType.Jelly)
            StartRoutine(Wobble());
        else
            Relax();
    }

    public override void OnPointerExit(PointerEvent pointer)
    {
        base.OnPointerExit(pointer);
        if (!buttonPressed)
            return;
        // Stays set until the next press, so a pointer that slides back on does not click.
        cancelClick = true;
        buttonPressed = false;
        Relax();
    }

    public override void OnPointerClick(PointerEvent pointer)
    {
        if (!Reacts)
        {
            base.OnPointerClick(pointer);
        }
        else if (ClickCounts)
        {
            clickInvoked = false;
            ForceClick();
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (localScale == Vector2.Zero)
            localScale = Object.LocalScale;
        else
            Object.LocalScale = localScale;
    }

    protected override void OnStart() => localScale = Object.LocalScale;

    protected override void OnUpdate()
    {
        if (tweenScale.Completed)
            return;
        tweenScale.Update(Time.RealDelta);
        // Rounded to hundredths, so 1.248 is shown as 1.25.
        Object.LocalScale = Vector2.Round(tweenScaleValue.Value * 100) / 100;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        buttonPressed = false;
        tweenScale.Kill();
        // No later tween step will bring the scale home, so it is put back here.
        Object.LocalScale = localScale;
    }

    /// <summary>
    /// Starts from the scale reached so far, so a quick release does not jump. It needs an earlier
    /// tween, which buttonPressed guarantees.
    /// </summary>
    private void Relax() => TweenScale(tweenScaleValue.Value, Vector2.One, RelaxTime);

    private void TweenScale(Vector2 from, Vector2 to, float duration)
    {
        tweenScale.Reset(duration, EasingObject.LinearEasing);
        tweenScaleValue = tweenScale.CreateTween(from, to);
    }

    private IEnumerator<Wait> Wobble()
    {
        foreach (var (from, to, duration, hold) in WobbleSteps)
        {
            TweenScale(from, to, duration);
            yield return Wait.RealSeconds(hold);
        }
    }
}
