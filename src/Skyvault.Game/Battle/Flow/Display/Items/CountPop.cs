namespace Skyvault.Game;

/// <summary>Counts down while the other player is away.</summary>
public sealed class CountPop : Component
{
    private Label countText = null!;

    public void Show(int count)
    {
        Object.SetActive(true);
        countText.SetNumber(count);
    }

    public void Hide() => Object.SetActive(false);

    protected override void OnBuild() => Object.With(
        Column(
            Frame(130, 130, Icon("ui/spinner", 130).Spinning(secondsPerTurn: 1), countText = Caption("", 68)),
            Paragraph(LanguageID.INGAME_TEXT_OTHER_WAIT_PLAYER)).Padded(28).Wide(440).On("ui/bar").PoppingIn());
}
