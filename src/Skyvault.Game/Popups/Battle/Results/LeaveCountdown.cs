namespace Skyvault.Game;

/// <summary>A gauge that fills while a window is about to close by itself. Hiding it stops it.</summary>
public sealed class LeaveCountdown(float seconds, Action onElapsed) : Component
{
    private Image gageImage = null!;
    private float accTime;

    public bool IsRunning { get; set; }

    protected override void OnBuild()
    {
        Object.Sized(360, 20).With(GaugeBar(Tone.Green, 360, 20, out gageImage));
        gageImage.FillAmount = 0;
    }

    protected override void OnUpdate()
    {
        if (!IsRunning)
            return;
        accTime += Time.SmoothDelta;
        gageImage.FillAmount = accTime / seconds;
        if (accTime < seconds)
            return;
        IsRunning = false;
        onElapsed();
    }
}
