/*
 * Builds the profile window and keeps hold of the labels and the gauge that change. Layout creates
 * them with empty text and stores them in fields, partly through out parameters; Refresh in the
 * other half of the class fills them, so it can run only after the layout is built. The buttons
 * lead to that half's click handlers.
 */
namespace Skyvault.Game;

public sealed partial class UserInfoPop
{
    /// <summary>
    /// The grid cells and the tiles inside them share this size. Three tiles and two gaps of 9 take
    /// 3 * 202 + 18 = 624, which fits the window's 680.
    /// </summary>
    private const float StatWidth = 202;
    private const float StatHeight = 78;

    private Image expGageImage = null!;
    private Label nameText = null!, levelText = null!, expText = null!;
    private Label victoryCountText = null!, defeatCountText = null!, winRateText = null!;
    private Label trophyText = null!, crownText = null!, cardText = null!;

    protected override INode Layout() =>
        Window(680, Title(LanguageID.USER_INFO_TITLE),
            Row(
                Icon("ui/level_badge", 112).With(levelText = Caption("", 48)),
                Column(
                    nameText = NameCaption(40).Aligned(Align.Start).Sized(400, 50),
                    GaugeBar(Tone.Blue, 400, 36, out expGageImage, out expText)).Gap(6),
                IconButton(Tone.Blue, "icons/pencil", OnClickChangeName)).Gap(16),
            Grid(3, StatWidth, StatHeight,
                Stat("icons/swords", LanguageID.USER_INFO_VICTORY, out victoryCountText),
                Stat("icons/skull", LanguageID.USER_INFO_DEFEAT, out defeatCountText),
                Stat("icons/fire", LanguageID.USER_INFO_WIN_RATE, out winRateText),
                Stat("icons/trophy", LanguageID.USER_INFO_HIGHEST_TROPHY, out trophyText),
                Stat("icons/crown", LanguageID.USER_INFO_HIGHEST_CROWN, out crownText),
                Stat("icons/cards", LanguageID.USER_INFO_CARD_FOUND, out cardText)).Gap(9),
            Row(
                Column(Paragraph(LanguageID.MSG_USER_INFO_GUIDE, 23)).Flex(),
                ActivateButton("icons/pass_level", OnClickVipPass)).FillX(),
            Track(LanguageID.COMMON_USER_LEVEL, LanguageID.COMMON_LEVEL_PASS, 560))
        .Gap(14);

    /// <summary>
    /// Hands the value label back through the out parameter so that the caller can keep it in a
    /// field; the tile's other output is not needed here.
    /// </summary>
    private static SceneObject Stat(string icon, LanguageID title, out Label value) =>
        Group().Sized(StatWidth, StatHeight).StatTile(Icon(icon, 50), Note(title, 19), out value, out _);
}
