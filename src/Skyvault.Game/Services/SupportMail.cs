namespace Skyvault.Game;

/// <summary>A mail to support, begun with what support needs to know.</summary>
public static class SupportMail
{
    private const string Subject = "Skyvault Contact";

    public static void Send(int uid) => Links.Open(LinkFor(uid));

    private static string LinkFor(int uid)
    {
        var body = string.Join("\n\n",
            "Please fill in the content here.\n\n",
            FormattableString.Invariant($"________UID : {uid}"),
            $"VER : {StringConst.VERSION}",
            $"Device Model : {App.Platform.DeviceModel}",
            $"Device OS : {App.Platform.OperatingSystem}",
            "________");
        return $"mailto:{GameSettings.Current.SupportAddress}?subject={EscapeURL(Subject)}&body={EscapeURL(body)}";
    }

    // Mail clients read a plus as a plus, so a blank has to be %20.
    private static string EscapeURL(string text) => Uri.EscapeDataString(text);
}
