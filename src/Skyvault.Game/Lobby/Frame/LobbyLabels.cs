/*
 * Two components that fill a label from data: CurrencyUI reads the balance again in every update,
 * so a change needs no call to it, while ThemeUI looks its name up once, on creation.
 */
namespace Skyvault.Game;

/// <summary>Keeps a label at one of the player's balances.</summary>
public sealed class CurrencyUI(CurrencyType currencyType, Label valueText) : Component
{
    protected override void OnUpdate()
    {
        if (DataManager.Instance is not { IsDataLoaded: true } player)
            return;
        long? balance = currencyType switch
        {
            CurrencyType.COIN => player.Coin,
            CurrencyType.JEWEL => player.Jewel,
            CurrencyType.CROWN => player.Crown,
            _ => null,
        };
        // A currency without a case above gives null, and the label keeps its text.
        if (balance != null)
            valueText.SetNumber(balance.Value, "n0");
    }
}

/// <summary>Names a theme in a label.</summary>
public sealed class ThemeUI(Label nameText, ThemeType type = ThemeType.FOREST) : Component
{
    protected override void OnCreate()
    {
        if (SpecDataManager.Instance.GetThemeMetaData(type) is { } theme)
            nameText.Text = theme.GetName();
    }
}
