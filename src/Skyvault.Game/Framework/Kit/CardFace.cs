/*
 * Draws a card as a frame image with a picture on it, both scaled from one design size. OnBuild
 * creates the two images, so Show and ShowRandom, which only set sprites and tint, need a built
 * component. Both methods set the same three values, so one face can be shown again for another
 * card.
 */
namespace Skyvault.Game;

/// <summary>A card's frame and picture, at any width, wherever the interface shows one.</summary>
public sealed class CardFace(float width) : Component
{
    private const float FrameWidth = 82;
    private const float FrameHeight = 92;
    private const float PictureSize = 58;
    private const float PictureLift = 7;

    private static readonly Color Silhouette = new(0.25f, 0.27f, 0.42f, 0.75f);

    public Image Background { get; private set; } = null!;
    public Image Picture { get; private set; } = null!;

    public void Show(CardMetaData card, bool isOwned = true)
    {
        var images = ImageManager.Instance;
        // A legendary card passes its id instead of its grade, and the lookup falls back to a
        // whole face when no frame has that number.
        Background.Sprite = isOwned
            ? images.GetCardBgSprite(card.grade == CardMetaData.LegendaryGrade ? (int)card.id : card.grade, sizeUp: false)
            : images.GetCardDisabledBgSprite(card.grade);
        Picture.Sprite = images.GetCardIconSprite((CardID)card.id, sizeUp: false);
        Picture.Color = isOwned ? Color.White : Silhouette;
    }

    /// <summary>A card that is not chosen yet; grade 0 may be of any grade.</summary>
    public void ShowRandom(int grade)
    {
        Background.Sprite = ImageManager.Instance.GetCardBgSprite(grade, sizeUp: false);
        Picture.Sprite = Sprites.Get("cards/icon_random");
        Picture.Color = Color.White;
    }

    protected override void OnBuild()
    {
        // One factor keeps the proportions: a width of 164 gives 2, so the frame is 184 high and
        // the picture measures 116, offset by 14.
        var scale = width / FrameWidth;
        Background = Object.Sized(width, FrameHeight * scale).Add(new Image { PreserveAspect = true });
        Object.With(Picture = Icon(PictureSize * scale).At(0, PictureLift * scale));
    }
}
