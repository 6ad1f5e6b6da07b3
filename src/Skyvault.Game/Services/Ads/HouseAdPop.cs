/*
 * Plays a timed clip over the whole screen and reports its outcome through two callbacks. Play
 * stores them before showing the popup, and Layout builds the scene with a clip that calls Finish
 * at its end. Finish reports a full viewing, while OnDestroy calls onGone however the popup ended,
 * so closing early yields onGone alone.
 */
namespace Skyvault.Game;

/// <summary>The five-second Skyvault clip that stands in for a rewarded video. Closing it early forfeits the reward.</summary>
public sealed class HouseAdPop : UEPopup
{
    public const float Length = 5;

    private static readonly string[] Parade = ["forest_1", "desert_2", "beach_1", "frozen_2", "castle_1", "forest_boss"];

    private Action? onWatched, onGone;

    protected override bool CoversScreen => true;

    public static void Play(Action onWatched, Action onGone)
    {
        var popup = GetInstantiateComponent<HouseAdPop>();
        (popup.onWatched, popup.onGone) = (onWatched, onGone);
        popup.canBackgroundClose = false;
        popup.Show(DEFAULT_TWEEN_DURATION, false);
    }

    public override void Hide(float tweenDuration, bool usingScaleAnim) => base.Hide(tweenDuration, false);

    protected override INode Layout()
    {
        var island = Icon("tiers/tier_field_01").Bobbing();
        // The second bobbing value rises by 0.04 per enemy, from 0.4 to 0.6 for the sixth, so they
        // don't bob in step.
        var parade = Row([.. Parade.Select((enemy, i) =>
            Frame(120, 150, Icon("enemies/" + enemy).Scaled(1.5f).Bobbing(10, 0.4f + i * 0.04f)))]);
        var logo = Icon("brand/logo").At(0, 380);
        var gauge = GaugeBar(Tone.Gold, 500, 28, out var progress);
        var seconds = Caption("", 34).Sized(44);
        // The countdown rounds up: at t = 0.5, 2.5 seconds remain and it reads 3.
        var clip = new Clip("advert", Length)
            .Scale(island, Curve.EaseOut(0.6f, 1.15f))
            .MoveX(parade, Curve.Through(-760, 760))
            .Scale(logo, new Curve((0.1f, 0), (0.2f, 1.15f), (0.26f, 1)))
            .Track(Curve.Linear, t => progress.FillAmount = t)
            .Track(Curve.Linear, t => seconds.SetNumber((int)MathF.Ceiling(Length * (1 - t))))
            .OnEnd(Finish);
        return Overlay(
            Art("scenery/sky").Fill(), Rays(1000), island, parade.At(0, -400), logo,
            Row(seconds, gauge, CloseButton()).Pin(Anchor.Top, 0, -24)).Solid().Clipped().Playing(clip);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        onGone?.Invoke();
    }

    private void Finish()
    {
        // Keeps a clip that ends after the popup was closed from paying out.
        if (!Showing)
            return;
        Hide();
        onWatched?.Invoke();
    }
}
