namespace Skyvault.Game;

/// <summary>Turns the pointer into a drag of one own card and, when it is let go, into one request.</summary>
public sealed class InGameTouchManager : GameObjectSingleton<InGameTouchManager>
{
    /// <summary>The use of the pooled unit that was picked up: a hit or growth may replace the card in the hand.</summary>
    private int selectedUse;

    /// <summary>The press under way began on a window or a control, and is theirs until it ends.</summary>
    private bool isPressOnUI;

    public InGameCard? SelectedCard
    {
        get => field is { isPooled: false } && field.UseCount == selectedUse ? field : null;
        private set => (field, selectedUse) = (value, value?.UseCount ?? 0);
    }

    private static InGameManager Battle => InGameManager.Instance;

    private static InGameTutorial Tutorial => InGameTutorial.Instance;

    /// <summary>One sample of the pointer, in world units. The interface shields the cards only as a press begins.</summary>
    public void HandleTouch(Vector2 touchPosition, TouchPhase touchPhase, bool isPointerOverUI = false)
    {
        if (touchPhase == TouchPhase.Began)
            isPressOnUI = isPointerOverUI;
        switch (touchPhase)
        {
            case TouchPhase.Began or TouchPhase.Stationary when !isPressOnUI:
                CheckSelectedCard(touchPosition);
                break;
            case TouchPhase.Moved:
                MoveCard(touchPosition);
                break;
            case TouchPhase.Ended:
                CheckCombineCard();
                break;
            case TouchPhase.Canceled:
                PutCardBack();
                break;
        }
        ShowHints();
    }

    public void CheckSelectedCard(Vector2 touchPosition)
    {
        if (SelectedCard != null || Battle.GetCardAtPoint(touchPosition) is not { IsCardLocked: false } card)
            return;
        if (Battle.IsPlayingTutorial && !TutorialAllowsPickingUp(card))
            return;

        SelectedCard = card;
        card.SetSelected();
    }

    public void MoveCard(Vector2 touchPosition) => SelectedCard?.Position = touchPosition;

    public void CheckCombineCard()
    {
        if (SelectedCard is not { } dragged)
            return;
        if (FindDropTarget(dragged) is not { } target || (Battle.IsPlayingTutorial && !TutorialAllowsDrop(dragged, target)))
        {
            CancelMoveCard();
            return;
        }

        SelectedCard = null;
        var boardID = Battle.OwnBoardManager.ID;
        if (Battle.RequestJokerCard(dragged.Slot, dragged, target)
            || Battle.RequestPromotionCard(boardID, target.Slot, dragged, target)
            || Battle.RequestCombineCards(boardID, target.Slot, dragged, target))
            SoundManager.Instance.PlaySFX(SoundFX.em_sfx_card_combine);
        else
            Battle.RequestSwitchCards(boardID, target.Slot, dragged, target);
    }

    public void CancelMoveCard()
    {
        if (SelectedCard == null)
            return;

        if (!Battle.IsGameOver)
            ToastPop.ShowPop(LanguageID.INGAME_TEXT_WRONG_MOVE, Duration.SHORT);
        PutCardBack();
    }

    /// <summary>
    /// Also what a press cut short by the window (minimised, or its focus lost) does: the player let go of nothing,
    /// so the card goes back without telling them it could not go there.
    /// </summary>
    private void PutCardBack()
    {
        SelectedCard?.RestoreSelection();
        SelectedCard = null;
    }

    public bool IsPointerOverUIObject() => HitTest.At(Input.PointerPosition) != null;

    protected override void OnUpdate()
    {
        if (Input.Touch is not { } touch)
            return;
        var beginsOnUI = touch.Phase == TouchPhase.Began && IsPointerOverUIObject();
        HandleTouch(Camera.ScreenToWorld(touch.Position), touch.Phase, beginsOnUI);
    }

    private static bool IsMovable(InGameCard card) => !card.IsCardLocked && !card.IsGrowth;

    private static InGameCard? FindDropTarget(InGameCard dragged) =>
        Battle.GetCardAtBounds(dragged.Bounds) is { } target && target != dragged && IsMovable(target) && IsMovable(dragged)
            ? target
            : null;

    // Only the picking up is gated, so that a card in the hand can cross a dimmed slot and always be let go.
    private static bool TutorialAllowsPickingUp(InGameCard card) =>
        Tutorial.CurrentTutorialAction is TutorialAction.SWITCH_CARD or TutorialAction.MERGE_CARD or TutorialAction.SET_MISSION
        && card.Slot?.Object.Get<InGameCardTutorialSlot>() is not { IsDimmedOn: true };

    private static bool TutorialAllowsDrop(InGameCard dragged, InGameCard target) => Tutorial.CurrentTutorialAction switch
    {
        TutorialAction.SWITCH_CARD => Tutorial.IsAvailCheckSwap(target.Slot!.Name, dragged.Slot!.Name),
        TutorialAction.MERGE_CARD => Tutorial.IsAvailCheckMerge(target.Slot!.Name, dragged.Slot!.Name),
        TutorialAction.SET_MISSION => Tutorial.IsAvailCheckSetMission(target.Slot!.Name, dragged.Slot!.Name),
        _ => false,
    };

    /// <summary>The tutorial does its own pointing.</summary>
    private void ShowHints()
    {
        var dragged = Battle.IsPlayingTutorial ? null : SelectedCard;
        var hovered = dragged == null ? null : FindDropTarget(dragged);
        foreach (var card in Battle.OwnBoardManager.Cards)
        {
            var hint = dragged == null || card == dragged ? CardHint.None
                : IsMovable(card) && InGameManager.CanMerge(dragged, card) ? CardHint.Partner
                : CardHint.Unrelated;
            card.Look.ShowHint(hint, isUnderHand: card == hovered);
        }
    }
}
