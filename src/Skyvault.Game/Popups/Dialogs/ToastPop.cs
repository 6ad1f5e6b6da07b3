/*
 * Shows a short notice above the popups without dimming the screen. Show sets the text and starts
 * the ShowHide routine, which rolls the notice out, waits and rolls it up again. A tap can end it
 * early, but only after it has rolled out.
 */
namespace Skyvault.Game;

/// <summary>
/// The values are steps of a quarter second on top of a fixed half second, not seconds; see
/// ShowHide.
/// </summary>
public enum Duration
{
    SHORT = 0,
    NORMAL = 2,
    LONG = 5,
}

/// <summary>A short notice that rolls out, stays a moment and rolls up again.</summary>
public sealed class ToastPop : UEPopup
{
    private const float RollTime = 0.2f;

    /// <summary>
    /// Full width and no height, so the notice unrolls vertically.
    /// </summary>
    private readonly Vector2 hideScale = new(1, 0);
    private readonly Vector2 showScale = Vector2.One;
    private Label messageText = null!;
    private bool canClose;

    protected override float? Dimming => null;
    protected override SortingLayer Layer => Layers.OverPopup;

    public static void ShowPop(LanguageID id, Duration duration) => ShowPop(TextOf(id), duration);

    public static void ShowPop(string msg, Duration duration) => GetInstantiateComponent<ToastPop>().Show(msg, duration);

    public void Show(string msg, Duration duration)
    {
        messageText.Text = msg;
        StartRoutine(ShowHide(duration));
    }

    public void OnClickSkip()
    {
        if (canClose)
            OnCompleteHide();
    }

    protected override INode Layout() =>
        Column(messageText = Paragraph("", 28).Tinted(Color.White)).Padded(30, 26).Wide(620).On("ui/bar").At(0, 160)
            .Tappable(OnClickSkip, UEReactionType.None);

    private IEnumerator<Wait> ShowHide(Duration durationType)
    {
        yield return Wait.For(ScaleTo(hideScale, showScale, RollTime));
        OnCompleteShow();
        canClose = true;
        // SHORT stays 0.5 seconds, NORMAL 0.5 + 0.25 * 2 = 1 second and LONG 1.75 seconds.
        yield return Wait.RealSeconds(0.5f + 0.25f * (int)durationType);
        yield return Wait.For(ScaleTo(showScale, hideScale, RollTime));
        OnCompleteHide();
    }

    private IEnumerator<Wait> ScaleTo(Vector2 from, Vector2 to, float duration)
    {
        for (var elapsed = 0f; elapsed < duration;)
        {
            // Capped at the duration, so the last step lands exactly on the target scale even
            // after a long frame.
            elapsed = MathF.Min(elapsed + Time.RealDelta, duration);
            popBody.LocalScale = Vector2.Lerp(from, to, elapsed / duration);
            yield return Wait.Frame;
        }
    }
}
