/*
 * Shows the current deck, the server and two ways to play, and reports the choice through a
 * callback. Show stores the callback, sets the texts for the mode, opens the window and then fills
 * the deck. Switching decks or closing the server window refreshes only the part concerned. Both
 * play buttons end in Select, which records the deck's level before it calls back.
 */
namespace Skyvault.Game;

/// <summary>The last look at the deck before a match, and the choice between a friend and a quick match.</summary>
public sealed class MatchModeSelectPop : UEPopup
{
    private Label titleText = null!, serverText = null!;
    private RowLayout friendlyParty2xObj = null!;
    private MatchModeSelectPopCardItem[] deckCards = [];
    private DeckSelector deckSelector = null!;
    private Action<bool>? onSelect;

    public static MatchModeSelectPop ShowPopup(GameModeType mode, Action<bool> onSelect)
    {
        var popup = GetInstantiateComponent<MatchModeSelectPop>();
        popup.Show(mode, onSelect);
        return popup;
    }

    public void Show(GameModeType mode, Action<bool> onSelect)
    {
        this.onSelect = onSelect;
        var isParty = mode == GameModeType.PARTY;
        titleText.Text = TextOf(isParty ? LanguageID.COMMON_PARTY_MODE : LanguageID.COMMON_BATTLE_MODE);
        friendlyParty2xObj.SetActive(isParty);
        UpdateServer();
        Open();
        UpdateDeck();
    }

    /// <summary>
    /// Redraws the cards and the deck selector together, so that the marked deck and the cards
    /// shown agree.
    /// </summary>
    public void UpdateDeck()
    {
        InitCards();
        deckSelector.Refresh();
    }

    public void InitCards() => LobbyCard.ShowCurrentDeck(deckCards);

    /// <summary>
    /// Adds up the levels of the cards on display, so InitCards must have filled the cells first;
    /// Show sees to that through UpdateDeck.
    /// </summary>
    public int GetTotalDeckLv() => deckCards.Sum(cell => cell.Data.TotalLv);

    public void OnClickFriend() => Select(isQuick: false);

    public void OnClickQuick() => Select(isQuick: true);

    public void OnClickDeck(int i)
    {
        // Redraws only when the selector reports that the choice was taken.
        if (DeckSelector.Choose(i))
            UpdateDeck();
    }

    public void OnClickServer()
    {
        PlayClick();
        // The server's name is read again once that window has closed, which picks up a region
        // chosen there.
        ServerSelectPop.ShowPopup().SetOnCompleteHide(UpdateServer);
    }

    protected override INode Layout()
    {
        // The cells are made first because the row below takes them as its content. Each gets this
        // window, so that it can close it when a card is to be changed.
        deckCards = [.. Enumerable.Range(0, DeckSelector.DeckSize).Select(_ => Make(new MatchModeSelectPopCardItem(this)))];
        return Window(672, titleText = Title(),
            Paragraph(LanguageID.MSG_MATCHMODE_DESC),
            Panel(deckSelector = Make(new DeckSelector(OnClickDeck)), Row([.. deckCards])),
            PushButton(Tone.Purple, OnClickServer, Icon("icons/globe", 38), serverText = Caption("", 26)).Sized(280, 68),
            Row(
                ChoiceButton(Tone.Blue, "icons/friend", LanguageID.COMMON_PLAY_WITH_FRIEND, OnClickFriend).With(
                    friendlyParty2xObj = Sticker(Caption("+50%", 26)).With(Icon("icons/crown", 34))
                        .Gap(4).CenterOn(Anchor.TopLeft, 62, -10)),
                ChoiceButton(Tone.Gold, "icons/swords", LanguageID.COMMON_QUICK_MATCH, OnClickQuick)).Gap(20));
    }

    private void UpdateServer()
    {
        // The region is stored as text. When it is missing or names no known region, parsing fails
        // and the recommended one is shown.
        var region = Enum.TryParse<RegionCode>(DataManager.Instance.UserData.region, out var chosen)
            ? chosen
            : Regions.Recommended;
        serverText.Text = LanguageManager.Instance.GetServerNameText(region);
    }

    private void Select(bool isQuick)
    {
        // The level is handed over before the callback runs, so a match started from there already
        // finds it.
        GameManager.Instance.SetTotalDeckLv(GetTotalDeckLv());
        PlayClick();
        Hide();
        onSelect?.Invoke(isQuick);
    }
}
