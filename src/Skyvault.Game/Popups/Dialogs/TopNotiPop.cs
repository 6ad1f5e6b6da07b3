/*
 * Slides a banner in from the top and out again without input. Show fades the window in and sets
 * the text; when that is complete, OnCompleteShow starts the position tween built in Layout, and
 * the tween's end hides the window.
 */
namespace Skyvault.Game;

/// <summary>The banner that slides in from the top when a quest is completed, and leaves by itself.</summary>
public sealed class TopNotiPop : UEPopup
{
    private const float FadeInTime = 0.05f;
    private const float HiddenY = 120;
    private const float ShownY = -14;

    private Label msgText = null!;
    private STweenPositionY tweenPositionY = null!;

    protected override float? Dimming => null;
    protected override SortingLayer Layer => Layers.OverPopup;

    public static TopNotiPop ShowPopup(string msg)
    {
        var popup = GetInstantiateComponent<TopNotiPop>();
        popup.Show(msg);
        return popup;
    }

    public void Show(string msg)
    {
        Show(FadeInTime, false);
        msgText.Text = msg.ToUpperInvariant();
    }

    /// <summary>
    /// The curve is the share of the way from HiddenY to ShownY: it overshoots to 1.08 after a
    /// tenth of the 2.4 seconds, rests at 1 from 0.16 to 0.88 and falls back to 0. One loop thus
    /// covers both arrival and departure.
    /// </summary>
    protected override INode Layout() =>
        Row(Icon("icons/tab_quest", 60), msgText = Caption("", 26).Wrapped().Flex().Tall(70), Icon("icons/check", 48))
            .Padded(22, 14).Wide(660).On("ui/panel_light").Pin(Anchor.Top, 0, HiddenY)
            .Having(tweenPositionY = new STweenPositionY
            {
                start = HiddenY,
                end = ShownY,
                duration = 2.4f,
                loopCount = 1,
                animCurve = new Curve((0, 0), (0.1f, 1.08f), (0.16f, 1), (0.88f, 1), (1, 0)),
            });

    protected override void OnCompleteShow()
    {
        base.OnCompleteShow();
        // Set before the tween begins, so that its end is sure to find the handler.
        tweenPositionY.SetOnComplete(Hide);
        tweenPositionY.Begin();
    }
}
