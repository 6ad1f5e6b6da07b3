namespace Skyvault.Game;

/// <summary>Writes the time left into a label. Asked every frame, it makes new text only when the second changes.</summary>
/// <param name="postfixSeparator">A line break puts the postfix below the time, so that the lines never change.</param>
public sealed class Countdown(Label label, bool usingPostFix = false, char postfixSeparator = ' ')
{
    private long shown = -1;

    public void ShowUntil(DateTime end) => ShowUntil(end.Ticks / TimeSpan.TicksPerSecond);

    /// <param name="endTime">A moment as <see cref="NetworkManager.NowSeconds"/> counts.</param>
    public void ShowUntil(long endTime)
    {
        var left = Math.Max(0, endTime - (long)NetworkManager.NowSeconds);
        if (left == shown)
            return;
        shown = left;
        label.Text = StringUtil.GetLeftTimeString(left, usingPostFix, postfixSeparator);
    }
}
