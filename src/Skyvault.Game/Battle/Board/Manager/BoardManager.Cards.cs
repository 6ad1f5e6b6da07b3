using System.Diagnostics.CodeAnalysis;

namespace Skyvault.Game;

// The changes of cards, applied alike on every client, to this game's own board too when its event comes back. In a pair,
// card1 is the target and card2 the dragged card.
public sealed partial class BoardManager
{
    /// <summary>The cards on the grid, oldest first.</summary>
    public List<InGameCard> Cards { get; } = [];

    /// <param name="type">The card's kind.</param>
    /// <param name="lv">The player's level of the kind.</param>
    /// <param name="isCombineEffect">
    /// It appears where it lands, as a merge's card does; otherwise one's own board shows it flying in from the deck.
    /// </param>
    /// <param name="isNoEffect">It is simply there, as a card changed without an effect is.</param>
    public void CreateCard(string slotName, int cardID, int type, int lv, int step, bool isCombineEffect, bool isNoEffect)
    {
        if (PlaceCard(slotName, cardID, type, lv, step) is not { } card || isNoEffect)
            return;

        if (BoardType == BoardType.OWN && !isCombineEffect)
        {
            card.ShowDrawOwnDeck();
        }
        else
        {
            card.ShowDrawDirect();
            SoundManager.Instance.PlaySFX(SoundFX.sv_sfx_card_draw_sp);
        }
    }

    public void CreateCardInCharacter(string slotName, int cardID, int type, int lv, int step, Vector2 pos) =>
        PlaceCard(slotName, cardID, type, lv, step)?.ShowDrawDeck(pos);

    /// <summary>A card that is ready for play, but on no slot and in no list.</summary>
    public InGameCard CreateTempCard(int cardID, int type, int lv, int step)
    {
        var card = InstantaiteCard(type, step);
        card.Init(new InGameCardData(new CardData(type, lv), step), cardID, ID);
        return card;
    }

    /// <summary>The numbers that a card of this kind, level and step would fight with on this board.</summary>
    public InGameCardData MakeCardData(int type, int lv, int step)
    {
        var data = new InGameCardData(new CardData(type, lv), step);
        data.SetInGameLv(FindDeckCard((CardID)type)?.inGameLv ?? 1);
        return data;
    }

    public InGameCard InstantaiteCard(int id, int step)
    {
        CreateObjectPool(id);
        return ((CardPoolObjectType)id).TakeAt(Vector2.Zero).Require<InGameCard>();
    }

    public void CombineCards(
        string slotName, int card1, int card2, int newCardID, int newCardLv, int newCardType, int newCardStep)
    {
        if (!TryGetPair(card1, card2, out var target, out var dragged))
            return;

        var slot = TakeOff(target);
        TakeOff(dragged);
        var isSummoning = target.Kind == CardID.Summons && dragged.Kind != CardID.Promotion;
        if (isSummoning)
            target.Flourish(slot);
        else if (dragged.Kind is CardID.Chameleon or CardID.Promotion)
            dragged.Flourish(slot);

        target.Finish();
        dragged.Finish();
        CreateCard(
            slotName, cardID: newCardID, type: newCardType, lv: newCardLv, step: newCardStep, isCombineEffect: true,
            isNoEffect: false);
        OnCardsChanged(newCardType);

        // Asked for once the merged card stands, so that the free one cannot take its slot and, offline, where the draw
        // lands at once, the mission is not found broken by the merge for a moment. A mirror's owner asks for it.
        if (isSummoning && BoardType != BoardType.OTHER)
            RequestDrawCard(isFree: true);
        else if (isSummoning)
            OwedFreeDraws++;
    }

    /// <summary>
    /// The free draws that its owner's game has yet to make for the Summons merges of a mirror, the only draws that cost
    /// nothing. One that finds no empty slot is never made, so a few may be left over.
    /// </summary>
    public int OwedFreeDraws { get; private set; }

    public void TakeOwedFreeDraw() => OwedFreeDraws = Math.Max(0, OwedFreeDraws - 1);

    /// <summary>The joker becomes a copy of its target, on its own slot.</summary>
    /// <remarks>
    /// The request locked neither card, and a lock that the target has now belongs to another change that is on its way.
    /// </remarks>
    public void CombineJokerCards(
        string slotName, int card1, int card2, int newCardID, int newCardLv, int newCardType, int newCardStep)
    {
        if (!TryGetPair(card1, card2, out _, out var joker))
            return;

        joker.Flourish(TakeOff(joker));
        joker.Finish();
        CreateCard(
            slotName, cardID: newCardID, type: newCardType, lv: newCardLv, step: newCardStep, isCombineEffect: true,
            isNoEffect: false);
        OnCardsChanged(newCardType);
    }

    /// <summary>The two cards trade slots. They keep their ids and levels, whatever the event offers.</summary>
    public void SwitchCards(int card1, int card2, int newCardID, int newCard2ID, int newCardLv, int newCard2Lv)
    {
        if (!TryGetPair(card1, card2, out var target, out var dragged))
            return;

        ReadOnlySpan<InGameCard> pair = [target, dragged];
        foreach (var card in pair)
        {
            card.DeleteInGameCardBuff();
            card.RemoveArroundBuff();
        }

        var (targetSlot, draggedSlot) = (target.Slot!, dragged.Slot!);
        draggedSlot.AddCard(target);
        targetSlot.AddCard(dragged);
        foreach (var card in pair)
        {
            card.ResettingBuff();
            card.Settle();
            (card as InGameCardLightSword)?.ChangeSwordPosition();
        }
        inGameBoard.isCheckPuzzleSlot();
    }

    /// <summary>Replaces a card on its slot; step 0 leaves the slot empty.</summary>
    public void ChangeCard(int card, int newCardID, int newCardLv, int newCardType, int newCardStep, bool isEffect)
    {
        if (GetCard(card) is not { } old)
            return;

        var slot = TakeOff(old);
        if (newCardStep != 0)
        {
            CreateCard(
                slot.Name, cardID: newCardID, type: newCardType, lv: newCardLv, step: newCardStep, isCombineEffect: isEffect,
                isNoEffect: !isEffect);
        }
        old.Finish();
        OnCardsChanged(newCardType);
    }

    /// <summary>The card grows where it stands.</summary>
    /// <remarks>
    /// That is the slot named, unless a switch that was on its way as the card began to grow has moved it since: the slot
    /// named then holds the card it traded places with, and a growth put there would be lost.
    /// </remarks>
    public void GrowthCard(string slotName, int cardID, int newCardID, int newCardLv, int newCardType, int newCardStep)
    {
        if (GetCard(cardID) is not { } old)
            return;

        var slot = TakeOff(old);
        if (slot.Name != slotName)
            Debug.Log($"Card {cardID} grows on {slot.Name}, where it was switched after it began to grow on {slotName}.");
        if (old.Kind == CardID.Growth)
            old.Flourish(slot);
        old.Finish();
        CreateCard(
            slot.Name, cardID: newCardID, type: newCardType, lv: newCardLv, step: newCardStep, isCombineEffect: true,
            isNoEffect: false);
        OnCardsChanged(newCardType);
    }

    private InGameCard? PlaceCard(string slotName, int cardID, int type, int lv, int step)
    {
        if (inGameBoard.GetSlot(slotName) is not { Card: null } slot)
        {
            Debug.LogWarning($"Board {ID} has no empty slot '{slotName}' for card {cardID}.");
            return null;
        }

        // A mirror keeps count too, in case the computer takes it over.
        cardIndex = Math.Max(cardIndex, cardID + 1);

        var card = CreateTempCard(cardID, type, lv, step);
        slot.AddCard(card);
        slot.IsLock = false;
        Cards.Add(card);
        card.PutOnSlot();
        return card;
    }

    /// <summary>Takes a card out of play. It remembers its slot until it is finished, to take back its buffs.</summary>
    private InGameCardSlot TakeOff(InGameCard card)
    {
        var slot = card.Slot!;
        slot.RemoveCard();
        Cards.Remove(card);
        return slot;
    }

    /// <summary>A hit from the other side can remove one of two locked cards. The one that is left is let go.</summary>
    private bool TryGetPair(
        int card1, int card2, [NotNullWhen(true)] out InGameCard? target, [NotNullWhen(true)] out InGameCard? dragged)
    {
        (target, dragged) = (GetCard(card1), GetCard(card2));
        if (target != null && dragged != null && target != dragged)
            return true;

        (target ?? dragged)?.Settle();
        return false;
    }

    private void OnCardsChanged(int newKind)
    {
        inGameBoard.isCheckPuzzleSlot();
        inGameBoard.SetCardStatusOddEye(isNewOddEyeCard: newKind == (int)CardID.OddEye);
    }
}
