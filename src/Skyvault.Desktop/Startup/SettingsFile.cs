using Microsoft.Extensions.Configuration;
using Skyvault.Game;

namespace Skyvault.Desktop;

/// <summary>
/// The game's settings from an optional <c>settings.json</c> in the data folder. Variables such as
/// <c>SKYVAULT_GAME_Server</c> hold over the file, and the command line over both.
/// </summary>
public sealed class SettingsFile
{
    public const string FileName = "settings.json";

    private const string VariablePrefix = "SKYVAULT_GAME_";

    private readonly GameSettings settings = GameSettings.Current with { };

    public SettingsFile(DataFolder folder, Uri? namedServer)
    {
        var path = folder.PathOf(FileName);
        try
        {
            var values = new ConfigurationBuilder().AddJsonFile(path, optional: true)
                .AddEnvironmentVariables(VariablePrefix).Build();
            values.Bind(settings, binder => binder.ErrorOnUnknownConfiguration = true);
            Server = namedServer ?? (values[nameof(Server)] is { } text ? LaunchOptions.ParseServer(text) : null);
        }
        catch (Exception exception)
            when (exception is InvalidDataException or InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            var reason = (exception is InvalidDataException ? exception.GetBaseException() : exception).Message;
            throw new StartupException($"The settings ({path}) cannot be used: {reason.ReplaceLineEndings(" ")}");
        }

        Uri?[] others = [settings.ContentServer, settings.AnalyticsServer, settings.CrossPromotionServer];
        foreach (var address in others.Concat(settings.RoomServers.Values).OfType<Uri>())
            LaunchOptions.ParseServer(address.OriginalString);
    }

    /// <summary>Null when none is named, and the game is to host its own.</summary>
    public Uri? Server { get; }

    public GameSettings For(Uri server) => settings with { Server = server };
}
