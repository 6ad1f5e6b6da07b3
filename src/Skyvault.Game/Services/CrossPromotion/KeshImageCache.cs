using Skyvault.Game;

namespace Quorvane.XPM;

/// <summary>Which of a promotion's pictures is shown. The name is also its cache folder and a part of the link.</summary>
public enum AdType
{
    icon = 0,
    banner = 1,
    popup = 2,
}

/// <summary>The promotions' pictures on disk.</summary>
public abstract class KeshImageCache : PictureCache<AdType>;
