/*
 * Builds the header bar and the menu that drops from it, and keeps the controls that Refresh
 * fills. The root fills its parent although the bar is only 96 high, because the open menu lays a
 * tap area over everything to catch the tap that folds it. The menu starts hidden, and OnClickMenu
 * toggles it.
 */
namespace Skyvault.Game;

public sealed partial class LobbyUserInfoUI
{
    /// <summary>
    /// Also sets the gap that LobbyTabUI leaves above its pages and the drop of the menu, which is
    /// pinned at -100, 4 below the bar.
    /// </summary>
    public const float Height = 96;

    private Label nameText = null!, levelText = null!, expText = null!, coinText = null!, jewelText = null!;
    private Image expGageImage = null!, tier = null!, levelRewardObj = null!;
    private SceneObject menuObj = null!;

    /// <summary>
    /// Empty groups that mark a spot 18 from the left of each balance. They are made with the
    /// object, so they exist before OnBuild places them.
    /// </summary>
    public SceneObject CoinIcon { get; } = Group().CenterOn(Anchor.Left, 18);
    public SceneObject JewelIcon { get; } = Group().CenterOn(Anchor.Left, 18);

    protected override void OnBuild() => Object.Fill().With(
        menuObj = Menu().Hidden(),
        Frame(LobbyPage.Width, Height,
            Art("ui/bar").Fill(new Insets(-14, -40, -14, 0)),
            // Held a little low in the bar, so that the badge and its mark keep clear of the window's top edge.
            Profile().CenterOn(Anchor.Left, 116, -4).Tappable(OnClickUserInfo),
            Balance("icons/coin", 166, CoinIcon, out coinText).CenterOn(Anchor.Left, 327, 2),
            Balance("icons/jewel", 136, JewelIcon, out jewelText).CenterOn(Anchor.Left, 494, 2),
            (tier = Icon(66)).CenterOn(Anchor.Right, -117, 2).Tappable(OnClickRanking),
            IconButton(Tone.Blue, "icons/menu", OnClickMenu, 66).CenterOn(Anchor.Right, -45, 1)).Pin(Anchor.Top).Solid());

    /// <summary>
    /// The badge on the level picture is switched by UpdateUserInfo.
    /// </summary>
    private SceneObject Profile() =>
        Frame(216, 80,
            nameText = NameCaption(25).Aligned(Align.Start).Sized(150, 34).Pin(Anchor.TopLeft, 78, -6),
            GaugeBar(Tone.Blue, 140, 26, out expGageImage, out expText).Pin(Anchor.BottomLeft, 76, 10),
            Icon("ui/level_badge", 72).Pin(Anchor.Left, 2).With(
                levelText = Caption("", 30).Fill(12),
                levelRewardObj = Badge().At(-8, -12)));

    /// <summary>
    /// The whole frame is one button, and either balance leads to the shop tab.
    /// </summary>
    private UEButton Balance(string icon, float width, SceneObject landingPoint, out Label amount) =>
        Frame(width, 64, Pill(icon, width, out amount), landingPoint).Tappable(OnClickShop);

    // A tap anywhere else folds the menu away.
    private SceneObject Menu() =>
        Overlay(
            Overlay().Tappable(OnClickMenu, UEReactionType.None),
            Column(
                    MenuItem("icons/calendar", LanguageID.COMMON_ATTENDANCE_EVENT, OnClickAttendance),
                    MenuItem("icons/gear", LanguageID.SETTING_TITLE, OnClickSetting))
                .Gap(8).Padded(new Insets(16, 16, 16, 18)).On("ui/panel").Solid()
                .Pin(Anchor.TopRight, -10, -Height - 4).PoppingIn(0.2f));

    /// <summary>
    /// The button only runs its handler. OnClickAttendance and OnClickSetting fold the menu
    /// themselves, and a new item's handler has to do the same.
    /// </summary>
    private static UEButton MenuItem(string icon, LanguageID caption, Action onClick) =>
        PushButton(Tone.Blue, onClick, Icon(icon, 48), Caption(caption, 27).Flex()).Wide(300);
}
