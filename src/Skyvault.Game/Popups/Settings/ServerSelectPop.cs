/*
 * Shows the regions as pins on a world map above a list of choices, and keeps the player's pick as
 * text in UserData.region. A click goes to OnClickCheckBox, which stores and saves the region, and
 * UpdateCheckBoxes then reads it back so that Tick moves the check mark and the pin. The pins
 * exist only once Layout has run.
 */
namespace Skyvault.Game;

/// <summary>Chooses the region in which opponents are looked for.</summary>
public sealed class ServerSelectPop : ChoicePop<RegionCode>
{
    /// <summary>The regions on offer, and where each lies on the map.</summary>
    private static readonly (RegionCode Region, Vector2 Place)[] Offered =
    [
        (RegionCode.us, new(-150, 32)), (RegionCode.kr, new(182, 22)), (RegionCode.asia, new(136, -4)),
        (RegionCode.eu, new(14, 46)), (RegionCode.au, new(200, -68)),
    ];

    private readonly Dictionary<RegionCode, Image> pins = [];

    public static ServerSelectPop ShowPopup()
    {
        var popup = GetInstantiateComponent<ServerSelectPop>();
        popup.Show();
        return popup;
    }

    public override void Init() => UpdateCheckBoxes();

    /// <summary>
    /// Text that does not parse as a region becomes null, and Tick then hides all the pins.
    /// </summary>
    public void UpdateCheckBoxes() =>
        Tick(Enum.TryParse(DataManager.Instance.UserData.region, out RegionCode region) ? region : null);

    public void OnClickCheckBox(string region)
    {
        PlayClick();
        DataManager.Instance.UserData.region = region;
        DataManager.Instance.SaveData(DataType.User);
        UpdateCheckBoxes();
    }

    protected override void Tick(RegionCode? chosen)
    {
        base.Tick(chosen);
        foreach (var (region, pin) in pins)
            pin.SetActive(region == chosen);
    }

    protected override INode Layout() =>
        Window(VignetteWindowWidth, Title(LanguageID.COMMON_SERVER),
            Vignette("world", [.. Offered.Select(offer => Marker(offer.Region).At(offer.Place))]),
            Choices([.. Offered.Select(offer => offer.Region)], LanguageManager.Instance.GetServerNameText,
                region => OnClickCheckBox(region.ToString())));

    /// <summary>
    /// Stores the pin while building it, so that Tick can find it by region.
    /// </summary>
    private SceneObject Marker(RegionCode region) =>
        Frame(26, 26, Icon("icons/star", 26), pins[region] = Icon("vignettes/pin").At(0, 28).Bobbing(4, 0.9f));
}
