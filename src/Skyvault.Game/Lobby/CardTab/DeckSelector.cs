namespace Skyvault.Game;

/// <summary>The numbered buttons that choose which of the player's decks is played.</summary>
public sealed class DeckSelector(UETabEvent onClickDeck) : Component
{
    public const int DeckCount = 3;
    public const int DeckSize = 5;

    private UETabButton[] buttons = [];

    /// <summary>Makes a deck the current one; false when it already is.</summary>
    public static bool Choose(int deck)
    {
        var player = DataManager.Instance;
        if (deck == player.UserData.deck)
            return false;
        PlayClick();
        player.UserData.deck = deck;
        player.SaveData(DataType.User);
        LobbyUI.Instance?.UpdateDeck();
        return true;
    }

    public void Refresh()
    {
        foreach (var button in buttons)
            button.SetSelected(button.index == DataManager.Instance.UserData.deck);
    }

    protected override void OnBuild()
    {
        buttons = [.. Enumerable.Range(0, DeckCount).Select(deck => Tab(deck, Grouped(deck + 1), onClickDeck, 84, 58))];
        Object.Tall(58).FillX().With(
            Row(Icon("icons/cards", 52), Caption(LanguageID.COMMON_DECK, 34)).Pin(Anchor.Left, 4),
            Row([.. buttons]).Gap(8).Pin(Anchor.Right));
    }
}
