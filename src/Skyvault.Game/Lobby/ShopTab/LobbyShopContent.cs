namespace Skyvault.Game;

/// <summary>The shop page: packs, chests, jewels and coins, one section below the other.</summary>
public sealed class LobbyShopContent : LobbyPage
{
    private LobbyShopSection[] sections = [];

    // Built only now, because the cells are made from the tables and the lobby may be entered without them.
    public override void Init()
    {
        sections =
            [Make<LobbyShopPackageShop>(), Make<LobbyShopChestShop>(), Make<LobbyShopJewelShop>(), Make<LobbyShopCoinShop>()];
        Object.DestroyChildren();
        Object.With(Scroll(Column([.. sections]).Gap(LobbyShopSection.Gap).Padded(new Insets(20, 20, 20, 48))).Fill());
        Refresh();
    }

    public override void Refresh()
    {
        foreach (var section in sections)
            section.InitList();
    }
}
