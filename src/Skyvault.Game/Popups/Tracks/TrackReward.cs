/*
 * Builds one reward tile and then only switches its parts to match the reward's state. OnBuild
 * fills the fields that Show dereferences, so the tile must be built before Show is called. Show
 * sets each state-dependent part on every call, so a tile can be shown again with new flags.
 */
namespace Skyvault.Game;

/// <summary>One reward of a track: locked, glowing while it can be claimed, or ticked off.</summary>
public sealed class TrackReward(float size, bool isPass, Action onClick) : Component
{
    private static readonly Color Unreached = new(0.62f, 0.62f, 0.76f, 1);

    private Image plate = null!, lockedImage = null!, doneImage = null!;
    private SceneObject onFxObj = null!;
    private RowLayout claimTag = null!;
    private RewardUI rewardUI = null!;

    public void Show(RewardData reward, bool isReached, bool isClaimed)
    {
        rewardUI.SetData(reward);
        rewardUI.Faded(isClaimed ? 0.45f : 1);
        plate.Color = isReached || isClaimed ? Color.White : Unreached;
        lockedImage.SetActive(!isReached);
        doneImage.SetActive(isClaimed);
        // Reached but unclaimed is the one state with the glow and the claim tag.
        onFxObj.SetActive(isReached && !isClaimed);
        claimTag.SetActive(isReached && !isClaimed);
    }

    /// <summary>
    /// Show leaves the tap handler alone, so onClick must itself tell a claimable reward from
    /// others.
    /// </summary>
    protected override void OnBuild() => Object.Sized(size).With(
        onFxObj = Group(Glow(size * 1.8f), Rays(size * 1.45f)),
        plate = Plate(isPass ? "ui/panel_gold" : "ui/panel_light", size, size,
            Art("ui/well").Fill(10).Faded(isPass ? 0.9f : 0.4f)),
        rewardUI = Make(new RewardUI(size * 0.74f)).At(0, size * 0.04f),
        claimTag = Row(Caption(LanguageID.COMMON_CLAIM, 20)).Padded(new Insets(16, 4, 16, 12)).On("ui/button_green")
            .CenterOn(Anchor.Bottom, 0, -2).Pulsing(0.05f),
        lockedImage = Icon("icons/lock", 48).CenterOn(Anchor.TopRight, -12, -12),
        doneImage = Icon("icons/check", size * 0.55f)).Tappable(onClick);
}
