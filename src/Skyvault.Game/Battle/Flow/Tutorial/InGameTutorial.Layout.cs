namespace Skyvault.Game;

public sealed partial class InGameTutorial
{
    private TutorialMessage tutorialMessage = null!;
    private UEButton clickToNext = null!;

    public TutorialPointer Pointer { get; private set; } = null!;

    /// <summary>Whether the guide's speech bubble is up, which news across the field must keep clear of.</summary>
    public bool IsSpeaking => tutorialMessage.Object.ActiveInHierarchy;

    // The tap that turns the page is caught under the display, whose own buttons go on working.
    protected override void OnBuild() => Object.With(
        Make(new Canvas { Layer = Layers.UI, Order = -1 }).With(
            clickToNext = Overlay().Tappable(onClickSkip, UEReactionType.None)),
        Make(new Canvas { Layer = Layers.InGameOverUI }).With(
            tutorialMessage = Make<TutorialMessage>().At(0, 310).Hidden(),
            Pointer = Make<TutorialPointer>()));

    private void ShowPrompt(bool isShown)
    {
        clickToNext.SetActive(isShown);
        tutorialMessage.Prompt.SetActive(isShown);
    }

    private void TutorialObjectOn(TutorialAction action)
    {
        var display = InGameUI.Instance;
        Pointer.Hide();
        switch (action)
        {
            case TutorialAction.POINT_GUAGE:
                Pointer.PointAt(display.OwnEnemyGauge, ArrowSide.Below);
                break;
            case TutorialAction.CARD_PICK:
                Pointer.PointAt(display.DrawButton);
                break;
            case TutorialAction.CARD_UPGRADE when display.FindUpgradeItem((int)CardID.Fire) is { } fire:
                // Above the card stands the star counter, of which the bubble speaks.
                Pointer.PointAt(fire, ArrowSide.Right);
                break;
            case TutorialAction.SWITCH_CARD:
                ShowDrag(TutorialScript.Switch);
                break;
            case TutorialAction.MERGE_CARD:
                ShowDrag(TutorialScript.Merge);
                break;
            case TutorialAction.SET_MISSION:
                ShowDrag(TutorialScript.Mission);
                break;
        }
    }

    private void ShowDrag(SlotPair slots) =>
        Pointer.Drag(Board.GameBoard.GetSlot(slots.From)!, Board.GameBoard.GetSlot(slots.To)!);
}
