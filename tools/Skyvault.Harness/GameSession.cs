using System.Globalization;

namespace Skyvault.Harness;

/// <summary>The whole game without a window, against the real server. Disposing it fails on any error nobody expected.</summary>
public sealed class GameSession : HeadlessHost
{
    private readonly SessionOptions options;
    private readonly GameSettings settings;
    private readonly LocalServer? server;

    private GameSession(SessionOptions options) : base(options.DataFolder, options.Server?.Clock, options.Seed)
    {
        this.options = options;
        server = options.RemoteServer == null ? options.Server ?? new LocalServer(Clock) : null;
        settings = options.Settings(new GameSettings(options.RemoteServer ?? Server.Address));
        Platform.SystemCulture = new CultureInfo(options.Language.Choose("en-US", "ko-KR", "ja-JP", "zh-TW", "zh-CN")!);
        SkyvaultGame.Start(settings);
    }

    public LocalServer Server => server ?? throw new InvalidOperationException("The server is not this session's.");

    public DataManager Player => DataManager.Instance;

    /// <summary>A first start, at the beginning of the splash.</summary>
    public static GameSession Launch(SessionOptions? options = null) => new(options ?? new SessionOptions());

    /// <summary>A new guest, loaded and saved, on the title screen with the start button showing.</summary>
    public static GameSession NewPlayer(SessionOptions? options = null) => Launch(options).Prepared(game => game.SignIn());

    /// <summary>As <see cref="NewPlayer"/>, but with a past.</summary>
    public static GameSession Of(Veteran veteran, SessionOptions? options = null) =>
        NewPlayer(options).Prepared(game => game.Become(veteran));

    /// <summary>A veteran standing in the lobby, on one of its pages.</summary>
    public static GameSession InLobby(Veteran? veteran = null, LobbyTab? tab = null, SessionOptions? options = null) =>
        Of(veteran ?? new Veteran(), options).Prepared(game => game.EnterLobby(tab));

    /// <summary>Goes from the splash through the guest login to the start button, and closes the patch notes.</summary>
    public void SignIn()
    {
        RunUntil(() => Scenes.Find<MainUI>() != null);
        Tap(LanguageManager.Instance.GetGuestLoginText());
        RunUntil(() => Player.IsDataLoaded);
        CloseWindows();
        WaitForSaves();
    }

    public void Become(Veteran veteran)
    {
        veteran.ApplyTo(Player);
        if (!Ask<bool>(answer => NetworkManager.Instance.ChangeNickName(veteran.Name, answer)))
            throw new InvalidOperationException($"The server refused the name '{veteran.Name}'.");
        WaitForSaves();
    }

    /// <summary>Taps the title's start button and waits for the scene that it leads to.</summary>
    public void PressStart()
    {
        Tap(LanguageManager.Instance.GetStartText());
        RunUntil(() => Scenes.Current != nameof(Scene.Main) && !Transition.IsFading);
    }

    /// <summary>Goes from the title into the lobby and waits until it has settled. Windows that it opens stay open.</summary>
    public void EnterLobby(LobbyTab? tab = null)
    {
        PressStart();
        RunUntil(() => LobbyUI.Instance is { HasSettled: true } && Scenes.Find<TopNotiPop>() == null);
        if (tab != null)
            ShowTab(tab.Value);
    }

    /// <summary>Turns the lobby to a page and waits until it stands still.</summary>
    public void ShowTab(LobbyTab tab)
    {
        LobbyUI.Instance.ShowTab(tab);
        Run(LobbyTabUI.SlideDuration + 0.1);
    }

    /// <summary>Kills the game once its saves are in, and comes back as far as the lobby.</summary>
    public void RelaunchIntoLobby(LobbyTab? tab = null)
    {
        WaitForSaves();
        Relaunch();
        SignIn();
        EnterLobby(tab);
    }

    /// <summary>Kills the game, saving nothing, and starts it again on the same data folder and server.</summary>
    public void Relaunch()
    {
        Http.WaitForAnswers();
        App.Start(Platform);
        SkyvaultGame.Start(settings);
    }

    /// <summary>Closes every window, and those that their closing opens.</summary>
    public void CloseWindows() => RunUntil(() =>
    {
        UEPopup.HideAll();
        return !UEPopup.HasPopup;
    });

    public void WaitForSaves() => RunUntil(() => !NetworkManager.Instance.Saves.IsPending);

    /// <summary>What the server holds once the pending saves are in. The records are not linked to their rows.</summary>
    public UserServerData Stored()
    {
        WaitForSaves();
        return Ask<LobbyInfo?>(NetworkManager.Instance.LobbyInfo)?.UserData
            ?? throw new InvalidOperationException("The server did not give the player's state.");
    }

    /// <summary>Makes a server call and waits for its payload.</summary>
    public T Ask<T>(Action<Action<NetworkState, T>> call)
    {
        var answers = new List<T>();
        call((_, payload) => answers.Add(payload));
        RunUntil(() => answers.Count > 0);
        return answers[0];
    }

    /// <summary>Calls that find nobody there log errors, which <see cref="StartServer"/> forgives.</summary>
    public void StopServer()
    {
        Http.WaitForAnswers();
        Server.Stop();
    }

    public void StartServer()
    {
        Step();
        Server.Start();
        Step();
        ForgiveUnansweredCalls();
    }

    public override void Dispose()
    {
        if (server is { IsRunning: false })
            ForgiveUnansweredCalls();
        Http.WaitForAnswers();
        try
        {
            base.Dispose();
        }
        finally
        {
            if (options.Server == null)
                server?.Dispose();
        }
    }

    private void ForgiveUnansweredCalls() => Errors.RemoveAll(error => error.StartsWith("Error") && error.EndsWith(" 0"));

    // Nobody else holds the session yet, so a failure here must not leave its server running.
    private GameSession Prepared(Action<GameSession> prepare)
    {
        try
        {
            prepare(this);
            return this;
        }
        catch
        {
            Errors.Clear();
            Dispose();
            throw;
        }
    }
}
