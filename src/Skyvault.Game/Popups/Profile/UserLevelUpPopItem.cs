/*
 * Draws one unlocked upgrade as a card with its icon and name.
 */
namespace Skyvault.Game;

/// <summary>The account upgrade that a new level has unlocked.</summary>
public sealed class UserLevelUpPopItem(UpgradeMetaData upgrade) : Component
{
    public UpgradeID ID => (UpgradeID)upgrade.id;

    /// <summary>
    /// Both captions start at 150, clear of the icon that ends at 26 + 112 = 138.
    /// </summary>
    protected override void OnBuild() => Object.Sized(520, 156).On("ui/panel").With(
        Frame(112, 112, Glow(190), Icon($"icons/upgrade_{upgrade.id}", 108)).Pin(Anchor.Left, 26),
        Caption(LanguageID.COMMON_ULOCK_UPGRADE, 26).Tinted(Palette.Green).Fill(new Insets(150, 28, 24, 90)),
        Caption(upgrade.GetName(), 42).Fill(new Insets(150, 66, 24, 30)));
}
