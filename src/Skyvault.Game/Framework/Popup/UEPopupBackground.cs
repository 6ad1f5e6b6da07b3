/*
 * Fades a full-size dark image in and out behind a window and passes taps to the callback it was
 * given. Show and Hide only set up a tween, which OnUpdate then plays frame by frame.
 */
namespace Skyvault.Game;

/// <summary>The dimmer behind a window. It stops the pointer from its first frame until the window is gone.</summary>
public sealed class UEPopupBackground(float alphaValue, Action onTap) : Component, IPointerHandler
{
    private readonly SimpleTweenerEx alphaTweener = new();
    private TweenLerp<float> alphaTweenValue;

    public void Show(float tweenDuration) => Fade(tweenDuration, 0, alphaValue);

    public void Hide(float tweenDuration) => Fade(tweenDuration, alphaValue, 0);

    public void OnPointerClick(PointerEvent pointer) => onTap();

    protected override void OnBuild() =>
        Object.Having(new Image { Sprite = Sprite.White, Color = Palette.Dimmer }).Fill().Solid().Faded(0);

    protected override void OnUpdate()
    {
        if (alphaTweener.Completed)
            return;
        alphaTweener.Update(Time.RealDelta);
        Object.Alpha = alphaTweenValue.Value;
    }

    private void Fade(float tweenDuration, float from, float to)
    {
        // Set at once, so the old alpha is not seen before the next update.
        Object.Alpha = from;
        // Half the window's time: 0.2 seconds gives a fade of 0.1.
        alphaTweener.Reset(tweenDuration / 2, EasingObject.LinearEasing);
        alphaTweenValue = alphaTweener.CreateTween(from, to);
    }
}
