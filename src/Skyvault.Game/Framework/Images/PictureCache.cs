using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;

namespace Skyvault.Game;

/// <summary>
/// Downloads pictures once and keeps them as PNG files: a folder for each <typeparamref name="TKind"/>, and in it a file
/// for each last segment of a URL. Nothing expires.
/// </summary>
public abstract class PictureCache<TKind> where TKind : struct, Enum
{
    /// <summary>Delivers the sprite, or null, with its URL: inside the call from the disk, later from the network.</summary>
    /// <remarks>The download ends without a word when <paramref name="parent"/> is deactivated.</remarks>
    public static void LoadSprite(Component parent, TKind type, string imageURL, Action<Sprite?, string> onLoadComplete)
    {
        if (LoadTexture2DFromFile(type, imageURL) is { } cached)
        {
            onLoadComplete(cached, imageURL);
            return;
        }
        parent.StartRoutine(LoadTexture2DFromWEB(imageURL, picture =>
        {
            if (picture != null)
                SaveTexture(picture, type, imageURL);
            onLoadComplete(picture, imageURL);
        }));
    }

    /// <summary>Null when the file is missing, unreadable or no picture.</summary>
    public static Sprite? LoadTexture2DFromFile(TKind type, string imageURL) =>
        LoadImageDataFromFile(PathOf(type, imageURL)) is { } bytes ? Sprite.Decode(bytes, imageURL) : null;

    public static IEnumerator<Wait> LoadTexture2DFromWEB(string imageURL, Action<Sprite?> onLoadComplete)
    {
        var call = Http.Get(imageURL);
        yield return call;
        onLoadComplete(call.IsSuccess ? Sprite.Decode(call.Body, imageURL) : null);
    }

    /// <summary>A picture that cannot be written is merely downloaded again next time.</summary>
    public static void SaveTexture(Sprite picture, TKind type, string imageURL)
    {
        try
        {
            AtomicFile.Write(PathOf(type, imageURL), picture.Png);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"A picture could not be cached: {exception.Message}");
        }
    }

    public static byte[]? LoadImageDataFromFile(string path)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>The URL's last segment, or a digest of it where it would not be a harmless file name everywhere.</summary>
    public static string GetFileNameFromURL(string url)
    {
        var name = url[(url.LastIndexOf('/') + 1)..];
        return FileNames.Harmless().IsMatch(name)
            ? name
            : Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(name.Length > 0 ? name : url))) + ".png";
    }

    public static string GetDirectoryPathByType(TKind type) => GetFileFullPath(App.Platform.DataFolder, EnumNames.Of(type));

    public static string GetFileFullPath(string directory, string fileName) => $"{directory}/{fileName}";

    private static string PathOf(TKind type, string url) =>
        GetFileFullPath(GetDirectoryPathByType(type), GetFileNameFromURL(url));
}

/// <summary>What a name from outside must look like to be used for a file.</summary>
internal static partial class FileNames
{
    // Short and plain, with no dot at either end, and none of the device names of Windows.
    [GeneratedRegex(@"^(?!(?i:con|prn|aux|nul|com\d|lpt\d)(\.|\z))(?!\.)[A-Za-z0-9_.\-]{1,100}(?<!\.)\z")]
    public static partial Regex Harmless();
}
