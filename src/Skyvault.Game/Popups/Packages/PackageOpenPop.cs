/*
 * Stages the opening of a pack, then opens the reward window through a callback stored at
 * creation. ShowPopup shows the popup, stores the callback and lets SelectObject dress the pack;
 * the scene then idles until a tap or an attempt to dismiss reaches OnClickShow. That plays the
 * opening clip, whose event calls Burst partway, while a timer of the clip's own length ends in
 * ShowRewards. The isShowing flag is set once and not cleared here, so one popup opens one pack.
 */
namespace Skyvault.Game;

/// <summary>A pack or chest waits for a tap, rattles, bursts open and hands over to the reward window.</summary>
public sealed class PackageOpenPop : UEPopup
{
    /// <summary>
    /// Serves both as the length of the opening clip and as the delay before the reward window, so
    /// a change here keeps the two in step.
    /// </summary>
    private const float OpeningTime = 1.2f;
    private const float BurstsAt = 0.55f;
    /// <summary>
    /// Names the clip in Layout and selects it in OnClickShow, so both must use this constant.
    /// </summary>
    private const string Opening = "Show";

    private SceneObject bgFxObj = null!, pack = null!, prize = null!, hint = null!, light = null!;
    private Image art = null!;
    private ParticleEmitter burst = null!;
    private Animator animator = null!;
    private PackageType type;
    private Action showRewards = null!;
    private bool isShowing;

    protected override float? Dimming => 0.92f;

    /// <summary>The caller has granted the rewards already.</summary>
    public static PackageOpenPop ShowPopup(
        PackageType type, List<RewardData> rewards, string? msg, bool useMultiCoinAd, bool useMultiJewelAd)
    {
        var popup = GetInstantiateComponent<PackageOpenPop>();
        SoundManager.Instance.PlaySFX(SoundFX.sv_sfx_spoffer_pack_appear, false);
        popup.Show(DEFAULT_TWEEN_DURATION, false);
        // The arguments are captured now, but the reward window is built only when ShowRewards
        // runs the callback.
        popup.showRewards = () => RewardsPop.ShowPop(rewards, msg, useMultiCoinAd, useMultiJewelAd);
        popup.SelectObject(type, rewards);
        return popup;
    }

    public void OnClickShow()
    {
        SoundManager.Instance.PlaySFX(SoundFX.sv_sfx_spoffer_pack_open_2, false);
        PlayClick();
        // Further taps still make a sound, but they must not restart the clip or start a second
        // timer, which would open the reward window twice.
        if (isShowing)
            return;
        isShowing = true;
        hint.SetActive(false);
        animator.Play(Opening);
        After(Wait.Seconds(OpeningTime), ShowRewards);
    }

    public void ShowRewards()
    {
        Hide();
        showRewards();
    }

    // Closing unopened would skip the reward window, and with it the new cards and their offers.
    protected override void Dismiss() => OnClickShow();

    /// <summary>
    /// The pop-in belongs to the outer group while the clips turn and stretch the inner pack, so
    /// the two effects work on separate objects.
    /// </summary>
    protected override INode Layout() =>
        Overlay(
            bgFxObj = Group(Rays(1100), Sparkles(560, 700)),
            Glow(640),
            light = Group(Rays(900, Palette.Glow), Icon("packs/beam").Scaled(1.5f).At(0, 260)).PoppingIn().Hidden(),
            Group(pack = Group(art = Icon(420))).PoppingIn(0.45f),
            prize = Group().At(0, 250).PoppingIn(0.4f).Hidden(),
            burst = StarBurst(380),
            hint = Column(Icon("icons/hand", 84), Caption(LanguageID.COMMON_CLICK, 40)).At(0, -330).Pulsing(0.06f).Object)
        .Having(animator = new Animator(
            new Clip("Idle", 1.6f, loops: true).Rotate(pack, Curve.Through(0, 0, 0, 0, 0, 0, 4, -4, 2, 0)),
            new Clip(Opening, OpeningTime)
                .Rotate(pack, Curve.Through(0, 5, -6, 8, -9, 10, 0, 0, 0, 0, 0, 0))
                .ScaleX(pack, new Curve((0, 1), (0.5f, 1.2f), (0.6f, 0.88f), (0.75f, 1.06f), (0.9f, 1)))
                .ScaleY(pack, new Curve((0, 1), (0.5f, 0.78f), (0.6f, 1.22f), (0.75f, 0.95f), (0.9f, 1)))
                .Event(BurstsAt, Burst)))
        .Tappable(OnClickShow, UEReactionType.None);

    private void SelectObject(PackageType kind, List<RewardData> rewards)
    {
        type = kind;
        art.Sprite = Sprites.Get(PackWidgets.ArtOf(type));
        // This range and the next one depend on the declared order of PackageType, so a value
        // inserted between these members would be caught by them too.
        bgFxObj.SetActive(type is >= PackageType.LegendRapid and <= PackageType.Legend3);
        if (type is >= PackageType.Legend1 and <= PackageType.Legend3)
        {
            // The picture number counts from one: Legend1 gives 0 + 1 and so packs/legend_card_1.
            prize.With(Icon($"packs/legend_card_{type - PackageType.Legend1 + 1}", 220));
        }
        else if (type == PackageType.LegendRapid && rewards.Find(reward => reward.reward_type == RewardType.CARD_4) is { } legend)
        {
            // The legend's own large background carries its art, so it stands alone without a frame or a picture on it.
            var legendRapidCardImage = Icon(220);
            legendRapidCardImage.Sprite = ImageManager.Instance.GetCardBgSprite(legend.reward_key, sizeUp: true);
            prize.With(legendRapidCardImage);
        }
    }

    private void Burst()
    {
        art.Sprite = Sprites.Get(PackWidgets.ArtOf(type) + "_open");
        light.SetActive(true);
        prize.SetActive(true);
        burst.Play();
    }
}
