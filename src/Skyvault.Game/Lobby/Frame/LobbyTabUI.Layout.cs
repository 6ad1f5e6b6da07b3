/*
 * Lays the pages side by side on one strip, clipped to the space between header and tab bar, and
 * builds the bar itself. The strip and the marker behind the selected button each carry a slide
 * tween, started by UpdateContentsPosition and UpdateButtonSelection. OnBuild has to fill pages
 * before Init goes through them.
 */
namespace Skyvault.Game;

public sealed partial class LobbyTabUI
{
    public const float BarHeight = 136;

    /// <summary>
    /// Indexed by the value of LobbyTab, so the order here has to match the enum.
    /// </summary>
    private readonly LobbyTabButton[] buttons =
    [
        Make(new LobbyTabButton("icons/tab_shop", LanguageID.TAB_SHOP)),
        Make(new LobbyTabButton("icons/tab_card", LanguageID.TAB_CARD)),
        Make(new LobbyTabButton("icons/tab_battle", LanguageID.TAB_BATTLE)),
        Make(new LobbyTabButton("icons/tab_quest", LanguageID.TAB_QUEST)),
        Make(new LobbyTabButton("icons/tab_upgrade", LanguageID.TAB_UPGRADE)),
        Make(new LobbyTabButton("icons/tab_challenge", LanguageID.TAB_CHALLENGE)),
    ];

    private readonly STweenPositionX contentsTweenPostionX = new() { duration = SlideDuration, loopCount = 1 };
    private readonly STweenPositionX selectedTweenPositionX = new() { duration = SlideDuration, loopCount = 1 };
    private SceneObject contentsTransform = null!;
    private INode questAlarmObj = null!, cardAlarmObj = null!;
    private Label questAlarmText = null!, cardAlarmText = null!;

    protected override void OnBuild()
    {
        // BATTLE is 2, so the strip starts at -1440 and the battle page, which stands at 1440 on
        // it, fills the view.
        contentsTransform = Frame(ContentWidth, LobbyPage.Height).Having(contentsTweenPostionX).At(-CurIndex * ContentWidth, 0);
        AddPages();
        Object.With(
            Overlay(contentsTransform).Fill(new Insets(0, LobbyUserInfoUI.Height, 0, BarHeight)).Clipped(),
            TabBar());
    }

    private void AddPages()
    {
        AddPage(LobbyTab.SHOP, Make<LobbyShopContent>());
        // The card and battle pages come from members, because other methods call them directly.
        AddPage(LobbyTab.CARD, cardContent);
        AddPage(LobbyTab.BATTLE, BattleContent);
        AddPage(LobbyTab.QUEST, Make<LobbyQuestContent>());
        AddPage(LobbyTab.UPGRADE, Make<LobbyUpgradeContent>());
        AddPage(LobbyTab.CHALLENGE, Make<LobbyChallengeContent>());
    }

    private void AddPage(LobbyTab tab, LobbyPage page)
    {
        pages.Add(tab, page);
        contentsTransform.With(page.Sized(ContentWidth, LobbyPage.Height).At((int)tab * ContentWidth, 0).Clipped());
    }

    private SceneObject TabBar()
    {
        // Each pass has its own index, so each handler keeps the number of its own button.
        foreach (var (index, button) in buttons.Index())
            button.At(ButtonX(index), 0).Tappable(() => OnClickTab(index));
        buttons[(int)LobbyTab.QUEST].With(questAlarmObj = Badge(out questAlarmText).At(-22, -20).Hidden());
        buttons[(int)LobbyTab.CARD].With(cardAlarmObj = Badge(out cardAlarmText).At(-22, -20).Hidden());
        return Frame(ContentWidth, BarHeight,
                Art("ui/bar").Fill(new Insets(-40, 0, -40, -40)),
                Art("ui/nav_on").Sized(LobbyTabButton.Width, 160).At(ButtonX(CurIndex), 10).Having(selectedTweenPositionX))
            .With(buttons).Pin(Anchor.Bottom).Solid();
    }

    /// <summary>
    /// Centres the row on the bar: index 0 gives -300 and index 5 gives 300. Dividing by 2f keeps
    /// the half step.
    /// </summary>
    private float ButtonX(int index) => (index - MaxIndex / 2f) * LobbyTabButton.Width;
}
