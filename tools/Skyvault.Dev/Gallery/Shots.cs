namespace Skyvault.Dev;

/// <summary>The gallery's shots of one feature. A class in <c>Shots/</c> lists its own in its constructor.</summary>
internal abstract class Shots
{
    public List<(string Name, Action<Studio> Take)> All { get; } = [];

    /// <summary>The language of the shot that is being taken.</summary>
    protected Language ShotLanguage => Studio.Language;

    private Studio Studio { get; set; } = null!;
    private SessionOptions Options => new() { Language = ShotLanguage };

    /// <summary>A shot on a fresh engine with nothing of the game started. Its picture is taken when it returns.</summary>
    protected void BareShot(string name, Action<HeadlessHost> arrange) => Add(name, () => new HeadlessHost(), arrange);

    /// <summary>A shot of a veteran's game, which stands on the title screen with the start button showing.</summary>
    protected void Shot(string name, Action<GameSession> arrange) => Shot(name, new Veteran(), arrange);

    protected void Shot(string name, Veteran player, Action<GameSession> arrange) =>
        Add(name, () => GameSession.Of(player, Options), arrange);

    /// <summary>A shot of a veteran's game that has settled in the lobby.</summary>
    protected void LobbyShot(string name, Action<GameSession> arrange) => LobbyShot(name, new Veteran(), arrange);

    protected void LobbyShot(string name, Veteran player, Action<GameSession> arrange) => Shot(name, player, game =>
    {
        game.EnterLobby();
        arrange(game);
    });

    /// <summary>A shot of a window over the lobby, some seconds after it was opened.</summary>
    protected void WindowShot(string name, Action open, double seconds = 1) => WindowShot(name, _ => open(), seconds);

    protected void WindowShot(string name, Action<GameSession> open, double seconds = 1) => LobbyShot(name, game =>
    {
        open(game);
        game.Run(seconds);
    });

    /// <summary>A shot of a first start, from the beginning of the splash.</summary>
    protected void FirstStartShot(string name, Action<GameSession> arrange) =>
        Add(name, () => GameSession.Launch(Options), arrange);

    /// <summary>Takes a further picture in the middle of a shot, named for the shot and this moment.</summary>
    protected void Capture(string moment) => Studio.Capture(moment);

    private void Add<T>(string name, Func<T> start, Action<T> arrange) where T : HeadlessHost
    {
        All.Add((name, Take));

        void Take(Studio studio)
        {
            Studio = studio;
            using var host = start();
            studio.Shoot(host, () => arrange(host));
        }
    }
}
