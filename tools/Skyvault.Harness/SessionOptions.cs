namespace Skyvault.Harness;

/// <summary>How a <see cref="GameSession"/> differs from a first start, in English, against a server of its own.</summary>
public sealed record SessionOptions
{
    /// <summary>The language that the machine is set to, which a new player takes over.</summary>
    public Language Language { get; init; } = Language.EN;

    public int Seed { get; init; } = 1;

    /// <summary>A data folder that outlives the session.</summary>
    public string? DataFolder { get; init; }

    /// <summary>A server that outlives the session, for players who take turns on it. Its clock is the session's.</summary>
    public LocalServer? Server { get; init; }

    /// <summary>Changes the game's settings: another server's address, the developer panel.</summary>
    public Func<GameSettings, GameSettings> Settings { get; init; } = settings => settings;

    /// <summary>A server that the session cannot reach into, such as the one of a game in another load context.</summary>
    public Uri? RemoteServer { get; init; }
}
