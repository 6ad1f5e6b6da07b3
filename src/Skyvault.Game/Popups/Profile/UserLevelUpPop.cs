/*
 * Celebrates the player's current level, read from the user data while the layout is built, so the
 * new level must be stored before ShowPopup is called. The star burst is created with the layout
 * but waits for OnCompleteShow.
 */
namespace Skyvault.Game;

/// <summary>Congratulates on a new account level and names the upgrade that it unlocks.</summary>
public sealed class UserLevelUpPop : UEPopup
{
    private ParticleEmitter upFx = null!;

    protected override float? Dimming => 0.9f;

    private static int Level => DataManager.Instance.UserData.level;

    public static UserLevelUpPop ShowPopup()
    {
        var popup = GetInstantiateComponent<UserLevelUpPop>();
        popup.Open();
        return popup;
    }

    protected override void OnCompleteShow()
    {
        base.OnCompleteShow();
        upFx.Play();
    }

    protected override INode Layout() =>
        Column(
            Frame(560, 392,
                Rays(820),
                Icon("packs/level_up").Sized(560, 392),
                Caption($"{Level}", 120),
                upFx = StarBurst(360)),
            Ribbon(Tone.Gold, 560, TextOf(LanguageID.COMMON_CONGRATULATIONS)),
            SpecDataManager.Instance.Upgrades.Find(row => row.limit == Level) is { } unlocked
                ? Make(new UserLevelUpPopItem(unlocked))
                : null,
            PushButton(Tone.Gold, OnClickClose, LanguageID.COMMON_CONFIRM).Tall(96),
            Confetti())
        .Gap(28).At(0, 30);
}
