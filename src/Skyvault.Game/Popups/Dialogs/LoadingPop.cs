/*
 * Covers the screen with a spinner that a click on the background does not close. One static
 * instance is shared: the first ShowPopup makes it, calls made while it stands do nothing, and a
 * single HidePopup takes it down however many callers asked for it.
 */
namespace Skyvault.Game;

/// <summary>Blocks the screen while the server or the room service is being waited for. Calls do not nest.</summary>
public sealed class LoadingPop : UEPopup
{
    private static new LoadingPop? instance;

    public static bool IsOpen => instance != null;

    protected override float? Dimming => 0.55f;

    public static void ShowPopup()
    {
        if (instance != null)
            return;
        instance = GetInstantiateComponent<LoadingPop>();
        instance.Show();
    }

    public static void HidePopup()
    {
        instance?.Hide();
        // Cleared without waiting for the hiding to end, so the next ShowPopup makes a new window.
        instance = null;
    }

    public void Show()
    {
        canBackgroundClose = false;
        Show(DEFAULT_TWEEN_DURATION, false);
    }

    public override void Hide() => Hide(DEFAULT_TWEEN_DURATION, false);

    protected override INode Layout() =>
        Group(Icon("ui/spinner", 190).Spinning(secondsPerTurn: 1.3f), Icon("brand/emblem", 110).Bobbing(4, 1.2f));

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // A window on its way out may be destroyed after a newer one has taken the field, which
        // must then keep its value.
        if (instance == this)
            instance = null;
    }
}
