namespace Skyvault.Game;

// From a full room to the battle scene. These speak only of their sender, except the scene move, which is the master's.

/// <summary>The sender's own theme, of which the master keeps the higher.</summary>
public readonly record struct CheckThemeEvent(ThemeType ThemeType) : IRoomEvent<CheckThemeEvent>
{
    public static EventCode EventCode => EventCode.CHECK_THEME;
    public static bool IsBattleEvent => false;
    public static SendOption Receivers => SendOption.OTHER;

    public static CheckThemeEvent Read(ref EventReader read) => new(read.MapTheme());

    public object[] Write() => [ThemeType];

    public bool MaySend(EventSender sender) => true;

    public void Apply() => GameManager.Instance.CheckTheme(ThemeType);
}

/// <summary>The mode, the mission and its skill, and the agreed theme: both games load the battle.</summary>
public readonly record struct MoveGameSceneEvent(
    GameModeType GameType, PuzzleType PuzzleType, PuzzleSkill PuzzleSkill, ThemeType ThemeType)
    : IRoomEvent<MoveGameSceneEvent>
{
    public static EventCode EventCode => EventCode.MOVE_GAMESCENE;
    public static bool IsBattleEvent => false;
    public static bool IsMasterOnly => true;

    public static MoveGameSceneEvent Read(ref EventReader read) =>
        new(read.Member<GameModeType>(), read.Member<PuzzleType>(), read.Member<PuzzleSkill>(), read.Theme());

    // The mode, mission and skill travel as plain numbers.
    public object[] Write() => [(int)GameType, (int)PuzzleType, (int)PuzzleSkill, ThemeType];

    public bool MaySend(EventSender sender) => sender.IsMaster;

    public void Apply() => GameManager.Instance.MoveToGameRemote(GameType, PuzzleType, PuzzleSkill, ThemeType);
}

/// <summary>The sender's battle scene is ready.</summary>
public readonly record struct MoveGameSceneCompleteEvent : IRoomEvent<MoveGameSceneCompleteEvent>
{
    public static EventCode EventCode => EventCode.MOVE_GAMESCENE_COMPLETE;
    public static bool IsBattleEvent => false;
    public static SendOption Receivers => SendOption.OTHER;

    public static MoveGameSceneCompleteEvent Read(ref EventReader read) => default;

    public object[] Write() => [];

    public bool MaySend(EventSender sender) => true;

    public void Apply() => GameManager.Instance.MoveToGameCompleteRemote();
}
