namespace Skyvault.Harness;

/// <summary>Looks after every frame for a logged error, a negative balance or a screen that cannot be left.</summary>
public sealed class MonkeyWatch
{
    /// <summary>Longer than any round of a battle lasts, and than chance needs to find the way out of any window.</summary>
    public const double LongestStandstill = 300;

    private const double LookInterval = 1;
    private const double UsualStandstill = 12;
    private const double UsualStandstillInBattle = 90;

    private readonly GameSession game;
    private (string Scene, float? Round, int? Lesson) stage;
    private double nextLook;
    private string? fault;

    public MonkeyWatch(GameSession game)
    {
        this.game = game;
        game.Stepped += Look;
    }

    /// <summary>The scene, and the windows that lie over it.</summary>
    public static string Screen =>
        string.Join(" > ", Scenes.FindAll<UEPopup>().Select(window => window.GetType().Name).Prepend(Scenes.Current));

    public double Seconds { get; private set; }

    /// <summary>When the player last came to another scene, round or lesson, or stood free in the lobby.</summary>
    public double LastProgress { get; private set; }

    /// <summary>The player has been held up for longer than usual.</summary>
    public bool IsSuspicious =>
        Seconds - LastProgress > (InGameManager.Instance == null ? UsualStandstill : UsualStandstillInBattle);

    public SortedSet<string> Places { get; } = [];

    public string? Fault => fault ?? game.Errors.FirstOrDefault();

    public static List<Component> ReachableControls() =>
        [.. Scenes.FindAll<IPointerHandler>().Cast<Component>().Where(IsOnScreen).Where(Driver.CanTap)];

    private static bool IsOnScreen(Component control) =>
        Driver.ScreenPointOf(control) is { X: >= 0 and < Engine.Screen.Width, Y: >= 0 and < Engine.Screen.Height };

    private static bool IsFreeInLobby() =>
        LobbyUI.Loaded && !UEPopup.HasPopup && Pointer.Enabled && Time.Scale > 0
        && Scenes.FindAll<LobbyTabButton>().Exists(Driver.CanTap);

    private static string? FindDebt(DataManager player) => player switch
    {
        { Coin: < 0 } => $"{player.Coin} coins",
        { Jewel: < 0 } => $"{player.Jewel} jewels",
        { Crown: < 0 } => $"{player.Crown} crowns",
        { UserData.trophy: < 0 } => $"{player.UserData.trophy} trophies",
        { UserData.party: < 0 } => $"{player.UserData.party} co-op entries",
        _ => player.CardDatas.Find(card => card.Exp < 0) is { } card ? $"{card.Exp} copies of {(CardID)card.id}" : null,
    };

    private void Look()
    {
        Seconds += game.FrameTime;
        if (UEPopup.instance is { } window)
            Places.Add(window.GetType().Name);
        if (DataManager.Loaded && FindDebt(game.Player) is { } debt)
            fault ??= $"The player has {debt}.";
        if (Seconds >= nextLook)
            LookForProgress();
    }

    private void LookForProgress()
    {
        nextLook = Seconds + LookInterval;
        Places.Add(Scenes.Current);
        Places.UnionWith(Scenes.FindAll<UEPopup>().Select(window => window.GetType().Name));

        var now = (Scenes.Current, InGameManager.Instance?.TimeResetCount, InGameTutorial.Instance?.StepNumber);
        if (now != stage || IsFreeInLobby())
            (stage, LastProgress) = (now, Seconds);
        else if (Seconds - LastProgress > LongestStandstill)
            fault ??= $"{Screen} could not be left in {LongestStandstill} s.";
    }
}
