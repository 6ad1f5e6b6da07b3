namespace Skyvault.Game;

/// <summary>Keeps its object's label counting down to a moment on the server's clock.</summary>
public sealed class RunningCountdown(Func<DateTime> end, bool usingPostFix = false) : Component
{
    private Countdown countdown = null!;

    protected override void OnBuild() => countdown = new Countdown(Object.Require<Label>(), usingPostFix);

    protected override void OnEnable() => OnUpdate();

    protected override void OnUpdate() => countdown.ShowUntil(end());
}
