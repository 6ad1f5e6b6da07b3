namespace Quorvane.XPM.Data;

/// <summary>Asks what this game should promote.</summary>
public sealed class XPMRequest
{
    public string app_key = "";
    public string device = "";
}

/// <summary>The promotion, which is shown when <see cref="show_on"/> is above 0.</summary>
public sealed class XPMResponse
{
    public int show_on;
    public VersionInfo? data_version;
    public string? xpm_url;
    public ImageInfo? xpm_image_info;
}

/// <summary>The version of the service's list of promotions.</summary>
public sealed class VersionInfo
{
    public string? table_name;
    public int table_version;
}

/// <summary>The promotion's pictures: file names below <see cref="url"/>.</summary>
public sealed class ImageInfo
{
    public int app_id;
    public string? url;
    public string? icon_name;
    public string? front_popup_name;
    public string? banner_name;
    public string? banner_web_name;
    public string? banner_web_rolling_name;
    public string? video_url;
}
