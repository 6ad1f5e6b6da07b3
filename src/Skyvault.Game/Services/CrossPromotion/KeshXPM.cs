using Quorvane.Common;
using Quorvane.XPM.Data;
using Skyvault.Game;

namespace Quorvane.XPM;

/// <summary>The kinds of store that the promotion service knows.</summary>
public enum OSType
{
    aos = 0,
    ios = 1,
    amazon = 2,
}

/// <summary>A cross-promotion banner. Until it has a picture it takes no room and no taps.</summary>
public sealed class KeshXPM : Component
{
    public AdType adType = AdType.icon;

    /// <summary>Shows the picture at its own size; otherwise it is fitted into <see cref="size"/>.</summary>
    public bool useSetNativeSize = true;

    public Vector2 size;

    private Image image = null!;
    private XPMResponse? xpmData;

    private static string AppKey => GameSettings.Current.CrossPromotionKey;

    public static OSType GetOSType() => OSType.aos;

    public void LoadInfomation(string app_key, string device, Action<XPMResponse?> onResult) =>
        StartRoutine(KeshNetwork.Post(
            GameSettings.Current.CrossPromotionUrl,
            GameJson.Serialize(new XPMRequest { app_key = app_key, device = device }),
            (success, text) => onResult(success && GameJson.TryParse<XPMResponse>(text, out var answer) ? answer : null)));

    public void LoadImage() => KeshImageCache.LoadSprite(this, adType, GetImageURL(), (sprite, _) =>
    {
        image.SetActive(sprite != null);
        image.Sprite = sprite;
        if (sprite != null)
            Object.Box.SizeDelta = useSetNativeSize ? sprite.Size : size;
    });

    public string GetImageURL()
    {
        var pictures = xpmData?.xpm_image_info;
        return pictures?.url + adType switch
        {
            AdType.banner => pictures?.banner_name,
            AdType.popup => pictures?.front_popup_name,
            _ => pictures?.icon_name,
        };
    }

    public string GetClickURL() => $"{xpmData?.xpm_url}&psid={AppKey}&psn={AppKey}&pssid={adType}&pssn={adType}";

    /// <summary>The link is the server's word, so it may lead to the web or the store and nowhere else.</summary>
    public void OnClick()
    {
        var url = GetClickURL();
        if (Uri.TryCreate(url, UriKind.Absolute, out var link) && link.Scheme is "http" or "https" or "market")
            Links.Open(url);
        else
            Debug.LogWarning("The promotion's link leads neither to the web nor to the store.");
    }

    protected override void OnBuild()
    {
        Object.Sized(0).With(image = Icon(0).Fill().Hidden());
        image.Tappable(OnClick);
    }

    protected override void OnStart() => LoadInfomation(AppKey, EnumNames.Of(GetOSType()), answer =>
    {
        xpmData = answer;
        if (answer is { show_on: > 0 })
            LoadImage();
    });
}
