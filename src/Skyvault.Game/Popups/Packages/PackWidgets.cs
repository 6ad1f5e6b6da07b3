using System.Globalization;

namespace Skyvault.Game;

/// <summary>The pieces from which offers are shown, in the shop and in their own windows.</summary>
public static class PackWidgets
{
    /// <summary>The sprite of a closed pack; the open one has "_open" after its name.</summary>
    public static string ArtOf(PackageType type) => type switch
    {
        PackageType.Revenge => "packs/revenge",
        PackageType.Revenge2 => "packs/revenge2",
        PackageType.Beginner => "packs/beginner",
        PackageType.LegendRapid => "packs/legend_rapid",
        PackageType.Deck => "packs/deck",
        >= PackageType.Growth1 and <= PackageType.Growth3 => $"packs/growth{type - PackageType.Growth1 + 1}",
        >= PackageType.Legend1 and <= PackageType.Legend3 => "packs/legend",
        >= PackageType.CrownTier1 and <= PackageType.CrownTier5 => $"chests/chest_{81001 + (type - PackageType.CrownTier1)}",
        PackageType.CoinPack => "packs/coin_pack",
        PackageType.JewelPack => "packs/jewel_pack",
        _ => "chests/chest_80001",
    };

    /// <summary>A row of reward cells; rewards of which there are none are left out.</summary>
    public static RowLayout Contents(float cellSize, params ReadOnlySpan<RewardData> rewards)
    {
        var row = Row().Gap(cellSize * 0.1f);
        foreach (var reward in rewards)
        {
            var cell = Make(new RewardUI(cellSize));
            cell.SetData(reward.count > 0 ? reward : null);
            row.With(cell);
        }
        return row;
    }

    public static RowLayout Contents(float cellSize, PackageMetaData pack) => Contents(cellSize,
        new(RewardType.CARD_4, 0, pack.card_4), new(RewardType.CARD, 0, pack.card),
        new(RewardType.COIN, 0, pack.coin), new(RewardType.JEWEL, 0, pack.jewel));

    public static RowLayout ValueSticker(PackageMetaData pack, float size) =>
        Sticker(Caption($"x{Plain(pack.multiple_value)} {TextOf(LanguageID.COMMON_VALUE)}", size));

    /// <summary>Offers take no money, so the button reads as free and wears the discount on its corner.</summary>
    public static UEButton FreeButton(Action onClick, PackageMetaData? pack = null) =>
        PushButton(Tone.Green, onClick, LanguageID.COMMON_FREE, 30).With(pack == null ? null
            : Row(Icon("icons/arrow_down", 18), Caption(Percent(pack.discount), 18)).Gap(2).Padded(new Insets(10, 3, 12, 7))
                .On("ui/tag").CenterOn(Anchor.TopRight, -14, -4));

    public static UEButton JewelButton(Action onClick, long price) =>
        PushButton(Tone.Green, onClick, Icon("icons/jewel", 40), Caption(Grouped(price), 30));

    /// <summary>Something in a sunburst, for the head of an offer window.</summary>
    public static SceneObject Showcase(float height, params ReadOnlySpan<INode?> content) =>
        Group(Rays(height * 1.5f), Glow(height * 1.3f), Sparkles(420, height)).With(content).Tall(height).FillX();

    public static string Percent(float fraction) => Plain(fraction * 100) + "%";

    private static string Plain(float number) => number.ToString("0.####", CultureInfo.InvariantCulture);
}
