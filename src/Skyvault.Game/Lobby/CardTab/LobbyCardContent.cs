/*
 * Shows the current deck and the player's collection, and puts a chosen card into the deck.
 * UpdateDeck redraws the deck and then the lists, where UpdateList sorts, splits the cards into
 * owned and not yet owned, and reuses or rebuilds the cells. Placing a card starts with
 * SetSelectDeckMode, which shows the placing layer; while it is active, a tap on a deck card goes
 * to OnClickDeckSelected instead of opening that card.
 */
namespace Skyvault.Game;

/// <summary>What the collection is ordered by first.</summary>
public enum CardSortType
{
    GRADE = 0,
    LEVEL = 1,
}

/// <summary>The card tab: the three decks, and the collection from which they are filled.</summary>
public sealed partial class LobbyCardContent : LobbyPage
{
    private readonly List<LobbyAcquiredCardItem> acquiredCards = [];
    private readonly List<LobbyAcquirableCardItem> acquirableCards = [];
    private CardSortType sortType = CardSortType.GRADE;

    public override void Init() => UpdateDeck();

    public override void Refresh() => UpdateDeck();

    public void UpdateDeck()
    {
        InitCards();
        deckSelector.Refresh();
        UpdateList();
    }

    public void InitCards() => LobbyCard.ShowCurrentDeck(deckCards);

    public void UpdateList()
    {
        sortText.Text = TextOf(sortType == CardSortType.GRADE ? LanguageID.COMMON_GRADE : LanguageID.COMMON_LEVEL);
        // Sorting comes before splitting, because ListedCards keeps the order it finds.
        SortList();
        var (acquirable, acquired) = ListedCards();
        // Equal counts mean the present cells can be filled again. When a card is obtained, say
        // from 10 owned and 5 missing to 11 and 4, both lists are built anew.
        if (acquirable.Count == acquirableCards.Count && acquired.Count == acquiredCards.Count)
            RefreshList(acquirable, acquired);
        else
            ResetList();
        // Cards that are not marked visible count on neither side of the slash.
        countText.Text = $"{acquiredCards.Count}/{acquirable.Count + acquired.Count}";
    }

    /// <summary>
    /// This reorders the player's own list in place, not a copy.
    /// </summary>
    public void SortList() => Player.CardDatas.Sort((a, b) => SortKey(a).CompareTo(SortKey(b)));

    public void RefreshList(List<CardData> acquirable, List<CardData> acquired)
    {
        acquiredListTransform.ShowRows(acquiredCards, acquired, (cell, card) => cell.SetData(card));
        acquirableListTransform.ShowRows(acquirableCards, acquirable, (cell, card) => cell.SetData(card));
        acquirableHeading.SetActive(acquirable.Count > 0);
    }

    /// <summary>Builds both lists anew: a card has been obtained, or a new one has come to be shown.</summary>
    public void ResetList()
    {
        // The cells are destroyed before the lists are cleared, since the lists are what leads to
        // them here.
        foreach (var cell in acquiredCards)
            cell.Object.DestroyNow();
        foreach (var cell in acquirableCards)
            cell.Object.DestroyNow();
        acquiredCards.Clear();
        acquirableCards.Clear();
        var (acquirable, acquired) = ListedCards();
        RefreshList(acquirable, acquired);
    }

    public void OnClickDeck(int i) => DeckSelector.Choose(i);

    public void OnClickSort()
    {
        sortType = sortType == CardSortType.GRADE ? CardSortType.LEVEL : CardSortType.GRADE;
        UpdateList();
    }

    /// <summary>Asks which card of the deck is to make room for this one.</summary>
    public void SetSelectDeckMode(CardData card)
    {
        // The card is set before the layer appears, and OnClickDeckSelected later reads its id
        // from this same cell.
        deckSelectCard.SetData(card);
        ShowDeckSelect();
    }

    public void ShowDeckSelect() => SetPlacing(true);

    public void HideDeckSelect() => SetPlacing(false);

    /// <summary>Whether the tab waits for the deck position of a card.</summary>
    public bool IsPlacing => deckSelectObj.ActiveSelf;

    public void OnClickCancelDeckSelect()
    {
        PlayClick();
        HideDeckSelect();
    }

    public void OnClickDeckSelected(int index)
    {
        HideDeckSelect();
        var (deck, selected) = (Player.CurrentDeck, deckSelectCard.Data.id);
        // A card already in the deck changes places with the one at index, so no card stands there
        // twice. Placing 4 at index 1 of 1, 2, 3, 4, 5 gives 1, 4, 3, 2, 5. A card from outside
        // the deck simply replaces the one at index.
        if (deck.IndexOf(selected) is >= 0 and var formerIndex)
            deck[formerIndex] = deck[index];
        deck[index] = selected;
        Player.SaveData(DataType.User);
        LobbyUI.Instance?.UpdateDeck();
        SoundManager.Instance.PlaySFX(SoundFX.em_sfx_card_equip);
        equipFx.Object.Position = deckCards[index].Object.Position;
        equipFx.Play();
    }

    private static (List<CardData> Acquirable, List<CardData> Acquired) ListedCards()
    {
        var visible = Player.CardDatas.FindAll(card => card.MetaData.visible == "Y");
        return (visible.FindAll(card => !card.Acquired), visible.FindAll(card => card.Acquired));
    }

    /// <summary>
    /// The negative signs put the highest first in an ascending sort. By grade, a card of grade 3
    /// and level 5 gets (-3, -5, id) and comes before one of grade 3 and level 4. The id settles
    /// ties, which List.Sort would otherwise leave in no fixed order.
    /// </summary>
    private (int, int, int) SortKey(CardData card) => sortType == CardSortType.GRADE
        ? (-card.MetaData.grade, -card.TotalLv, card.id)
        : (-card.TotalLv, -card.MetaData.grade, card.id);

    private void SetPlacing(bool isPlacing)
    {
        deckSelectBgObj.SetActive(isPlacing);
        deckSelectObj.SetActive(isPlacing);
    }

    private void OnClickDeckCard(int index)
    {
        // The same tap has two meanings, and the visible placing layer decides between them.
        if (deckSelectObj.ActiveSelf)
            OnClickDeckSelected(index);
        else
            deckCards[index].OnClickCard();
    }
}
