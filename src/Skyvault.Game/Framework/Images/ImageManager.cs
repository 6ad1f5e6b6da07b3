namespace Skyvault.Game;

/// <summary>
/// The built-in sprites by id and grade; null where there is none. Vector art is sharp at any size, so the enlarged
/// card pictures are the ordinary ones.
/// </summary>
public sealed class ImageManager : GameObjectSingleton<ImageManager>
{
    public Sprite? GetCardIconSprite(CardID id, bool sizeUp = false) => Sprites.Find($"cards/icon_{(int)id}");

    public Sprite? GetCardAbilityIconSprite(int id) => Sprites.Find($"cards/card_ability_icon_{id}");

    public Sprite? GetChestSprite(int id) => Sprites.Find($"chests/chest_{id}");

    /// <summary>The frame of a grade or, given a legendary card's id instead, that card's whole face.</summary>
    public Sprite? GetCardBgSprite(int grade, bool sizeUp = false) =>
        Sprites.Find($"cards/card_bg_{grade}") ?? Sprites.Find($"cards/face_{grade}");

    public Sprite? GetCardDisabledBgSprite(int grade) => Sprites.Find($"cards/card_dis_{grade}");

    public Sprite? GetCardGageSprite(int grade) => Sprites.Find($"cards/gage_{grade}");

    public Sprite? GetCardLevelBgSprite(int grade) => Sprites.Find($"cards/level_bg_{grade}");

    public Sprite? GetImoticonSprite(int id)
    {
        var name = $"Imoticon_{id}";
        Debug.LogColor(name, "yellow");
        return Sprites.Find($"emoticons/{name}");
    }

    public Sprite? GetTierSprite(int id) => Sprites.Find($"tiers/tier_{id:00}");

    public Sprite? GetTierFieldSprite(int id) => Sprites.Find($"tiers/tier_field_{id:00}");
}
