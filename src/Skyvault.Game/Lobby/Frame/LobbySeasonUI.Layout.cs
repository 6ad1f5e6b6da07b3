/*
 * Builds the season bar and keeps the controls that UpdateSeason, UpdatePossibleReward and
 * ShowCellState change later. Those methods need OnBuild to have run, since the fields filled
 * inside the tree are null until then. The guide arrow hangs beside bodyObj and not in it, so
 * CheckUpdate can hide the body without touching the arrow.
 */
namespace Skyvault.Game;

public sealed partial class LobbySeasonUI
{
    private readonly GuidePointer seasonGuideObj = GuidePointer.Create();
    private SceneObject bodyObj = null!, rewardOnObj = null!, onFx = null!, rewardOffObj = null!;
    private Label nameText = null!, trophyText = null!;
    private Image trophyGageImage = null!, rewardDoneObj = null!, rewardVipObj = null!;
    private RewardUI rankRewardUI = null!;

    public SceneObject TrophyIcon { get; } = Icon("icons/trophy", 76).Object;

    protected override void OnBuild() => Object.Sized(664, 100).With(
        bodyObj = Art("ui/panel").Fill().With(
                TrophyIcon.CenterOn(Anchor.Left, 52, 1),
                Caption(TextOf(LanguageID.COMMON_SEASON_PASS).ToUpperInvariant(), 23).Tinted(Palette.Gold)
                    .Aligned(Align.Start).Sized(210, 32).Pin(Anchor.TopLeft, 100, -14),
                nameText = Caption("", 23).Aligned(Align.End).Sized(240, 32).Pin(Anchor.TopRight, -114, -14),
                GaugeBar(Tone.Gold, 456, 32, out trophyGageImage, out trophyText).Pin(Anchor.BottomLeft, 96, 18),
                RewardCell().CenterOn(Anchor.Right, -58, 1).Tappable(OnClickSeasonReward))
            .Tappable(OnClickSeasonRank).Object,
        seasonGuideObj.At(0, -14));

    /// <summary>
    /// ShowCellState switches these layers: On shows the glow and the badge, Off the dimmed cover
    /// with its lock, and Done the check. The reward itself isn't switched there; SetData changes
    /// it.
    /// </summary>
    private SceneObject RewardCell() =>
        Frame(92, 92,
            onFx = Overlay(Glow(150), Rays(130)),
            rankRewardUI = Make(new RewardUI(80)),
            rewardOffObj = Overlay(
                Art("ui/well").Tinted(Palette.Dimmer.WithAlpha(0.55f)).Fill(), Icon("icons/lock", 40).At(28, -28)),
            rewardVipObj = Icon("icons/pass_season", 40).CenterOn(Anchor.TopLeft, 4, -4),
            rewardOnObj = Overlay(Badge().At(4, -4)),
            rewardDoneObj = Icon("icons/check"));
}
