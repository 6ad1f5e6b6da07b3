namespace Skyvault.Game;

/// <summary>Darkens a slot, and the card on it, while the tutorial points at others.</summary>
public sealed class InGameCardTutorialSlot : Component
{
    private SceneObject dimmed = null!;

    public bool IsDimmedOn => dimmed.ActiveSelf;

    public void SetDimmedSprite(bool isOn) => dimmed.SetActive(isOn);

    protected override void OnBuild() => Object.With(
        dimmed = Art("cards/card_mask").Tinted(Palette.Dimmer.WithAlpha(0.65f)).Sorted(Layers.InGameObject, 1).Hidden().Object);
}
