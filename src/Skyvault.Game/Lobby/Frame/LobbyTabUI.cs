/*
 * Keeps track of the selected tab and brings the rest into line with it. Taps, finished swipes and
 * SetSelectDeckMode all go through ShowTab, which stores the tab, marks its button, slides the
 * strip and redraws the page. Init has to follow the building of the pages; until then Refresh
 * does nothing, though the selection and the strip can already move. The badges on the quest and
 * card buttons are recounted at each Refresh.
 */
namespace Skyvault.Game;

/// <summary>The tab bar, and the strip on which the six pages stand side by side.</summary>
public sealed partial class LobbyTabUI : Component
{
    public const float SlideDuration = 0.18f;

    private const int ContentWidth = LobbyPage.Width;

    private readonly SortedList<LobbyTab, LobbyPage> pages = [];
    private readonly LobbyCardContent cardContent = Make<LobbyCardContent>();
    private LobbyTab current = LobbyTab.BATTLE;
    private bool isInitialized;

    public LobbyBattleContent BattleContent { get; } = Make<LobbyBattleContent>();
    public int CurIndex => (int)current;
    public int TabCount => buttons.Length;
    /// <summary>
    /// CHALLENGE has to stay the last tab: swiping stops at this index, and ButtonX centres the bar
    /// by it.
    /// </summary>
    public int MaxIndex => (int)LobbyTab.CHALLENGE;

    public void Init()
    {
        foreach (var page in pages.Values)
            page.Init();
        isInitialized = true;
        UpdateAlarms();
    }

    /// <summary>Redraws the selected page only; the others are redrawn when they are turned to.</summary>
    public void Refresh()
    {
        if (!isInitialized)
            return;
        // Cleared before the page redraws, so the page finds no new cards and the card badge below
        // counts zero.
        if (current == LobbyTab.CARD)
            Player.CardDatas.ForEach(card => card.IsNew = false);
        pages.GetValueOrDefault(current)?.Refresh();
        // Logged at each redraw, not only when the tab is turned to. BATTLE has no event.
        if (EventOf(current) is { } shown)
            AppEventManager.Instance.LogCommonEvent(shown);
        UpdateAlarms();
    }

    public void ShowTab(LobbyTab tab)
    {
        if (tab == current)
            return;
        // Has to come first, as the three calls below read current.
        current = tab;
        UpdateButtonSelection();
        UpdateContentsPosition();
        Refresh();
    }

    public void OnClickTab(int index)
    {
        if (index == CurIndex)
            return;
        SoundManager.Instance.PlaySFX(SoundFX.em_sfx_popup);
        ShowTab((LobbyTab)index);
    }

    public void SetSelectDeckMode(CardData card)
    {
        // The page is turned to, and so redrawn, before it enters deck mode. If the card tab is
        // already shown, this does nothing.
        ShowTab(LobbyTab.CARD);
        cardContent.SetSelectDeckMode(card);
    }

    /// <summary>The back key leaves the placing of a card on the card tab; elsewhere it is the lobby's.</summary>
    public bool CancelPlacing()
    {
        if (current != LobbyTab.CARD || !cardContent.IsPlacing)
            return false;
        cardContent.OnClickCancelDeckSelect();
        return true;
    }

    public void UpdateDeck()
    {
        cardContent.UpdateDeck();
        BattleContent.UpdateDeck();
    }

    public void ShowTabBtnGuide(LobbyTab tab)
    {
        // Hiding them all first leaves at most one tab with an arrow. CHALLENGE gets none, so
        // passing it only clears the others.
        foreach (var button in buttons)
            button.Guide.Hide();
        if (tab != LobbyTab.CHALLENGE)
            buttons[(int)tab].Guide.Show();
    }

    public void UpdateAlarms()
    {
        ShowCount(questAlarmObj, questAlarmText, Player.Quests.Count(quest => quest.IsClaimable));
        ShowCount(cardAlarmObj, cardAlarmText, Player.CardDatas.Count(card => card.IsNew));
    }

    public void UpdateButtonSelection()
    {
        Slide(selectedTweenPositionX, buttons[CurIndex].Object.AnchoredPosition.X);
        for (var i = 0; i < buttons.Length; i++)
            buttons[i].SetSelected(i == CurIndex);
    }

    /// <summary>
    /// QUEST, index 3, puts the strip at -2160. OnTouchEnd also calls this when no page was turned,
    /// which brings a dragged strip back.
    /// </summary>
    public void UpdateContentsPosition() => Slide(contentsTweenPostionX, -CurIndex * ContentWidth);

    protected override void OnCreate() => UpdateButtonSelection();

    /// <summary>
    /// Starts from where the object stands now, so a strip let go in mid-swipe or a second tap in
    /// mid-slide goes on without a jump.
    /// </summary>
    private static void Slide(STweenPositionX tween, float to) =>
        tween.Begin(tween.Object.AnchoredPosition.X, to, SimpleTweenerEx.EasingType.LinearEasing);

    private static void ShowCount(INode badge, Label text, int count)
    {
        badge.Object.SetActive(count > 0);
        text.SetNumber(count);
    }

    private static CommonEvent? EventOf(LobbyTab tab) => tab switch
    {
        LobbyTab.SHOP => CommonEvent.SHOW_SHOP_TAB,
        LobbyTab.CARD => CommonEvent.SHOW_CARD_TAB,
        LobbyTab.QUEST => CommonEvent.SHOW_QUEST_TAB,
        LobbyTab.UPGRADE => CommonEvent.SHOW_UPGRADE_TAB,
        LobbyTab.CHALLENGE => CommonEvent.SHOW_CHALLENGE_TAB,
        _ => null,
    };
}
