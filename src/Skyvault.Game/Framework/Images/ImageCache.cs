namespace Skyvault.Game;

/// <summary>Names the cache folder of a picture.</summary>
public enum ImageType
{
    COMMON = 0,
    TIP = 1,
}

/// <summary>The pictures that the content server publishes, such as the tips shown while a match is searched.</summary>
public abstract class ImageCache : PictureCache<ImageType>
{
    /// <summary>The download belongs to no screen, so the callback may find its own gone.</summary>
    public static void LoadSprite(ImageType type, string imageURL, Action<Sprite?, string> callback) =>
        LoadSprite(CoroutineHelper.Instance, type, imageURL, callback);
}
