namespace Skyvault.Game;

/// <summary>The addresses, keys and switches that the game is started with.</summary>
/// <param name="Server">The game server's root, such as <c>https://play.example.com/</c>. The others default to it.</param>
public sealed record GameSettings(Uri Server)
{
    public static GameSettings Current { get; internal set; } = new(new Uri("http://127.0.0.1:5170/"));

    public Uri? ContentServer { get; init; }
    public Uri? AnalyticsServer { get; init; }
    public Uri? CrossPromotionServer { get; init; }
    public IReadOnlyDictionary<RegionCode, Uri> RoomServers { get; init; } = new Dictionary<RegionCode, Uri>();

    public string StoreIdentifier { get; init; } = "com.torvale.skyvault";
    public string SupportAddress { get; init; } = "support@skyvault.example";

    /// <summary>32 hexadecimal digits. The game's own server takes any.</summary>
    public string AnalyticsToken { get; init; } = new('0', 32);

    public string CrossPromotionKey { get; init; } = "SV";
    public bool DeveloperPanel { get; init; }

    public string ApiUrl => Below(Server, "emberline/");

    /// <summary>The folder of the table document, against which the addresses in the tables are resolved.</summary>
    public string ContentUrl => Below(ContentServer, "emberline/prod/");

    public string AnalyticsUrl => Below(AnalyticsServer, "index.php");
    public string CrossPromotionUrl => Below(CrossPromotionServer, "xpm/get_xpm_info");

    public Uri RoomServerOf(RegionCode region) => RoomServers.GetValueOrDefault(region, Server);

    private string Below(Uri? root, string path) => $"{(root ?? Server).AbsoluteUri.TrimEnd('/')}/{path}";
}
