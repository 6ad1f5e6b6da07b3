namespace Skyvault.Game;

/// <summary>Chooses the region in which opponents are looked for.</summary>
public sealed class ServerSelectPop : ChoicePop<RegionCode>
{
    private static readonly RegionCode[] Offered = [RegionCode.us, RegionCode.kr, RegionCode.asia, RegionCode.eu, RegionCode.au];

    public static ServerSelectPop ShowPopup()
    {
        var popup = GetInstantiateComponent<ServerSelectPop>();
        popup.Show();
        return popup;
    }

    public override void Init() => UpdateCheckBoxes();

    public void UpdateCheckBoxes() =>
        Tick(Enum.TryParse(DataManager.Instance.UserData.region, out RegionCode region) ? region : null);

    public void OnClickCheckBox(string region)
    {
        PlayClick();
        DataManager.Instance.UserData.region = region;
        DataManager.Instance.SaveData(DataType.User);
        UpdateCheckBoxes();
    }

    protected override INode Layout() =>
        Window(560, Title(LanguageID.COMMON_SERVER),
            Choices(Offered, LanguageManager.Instance.GetServerNameText, region => OnClickCheckBox(region.ToString())));
}
