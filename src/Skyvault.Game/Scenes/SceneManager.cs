using Skyvault.Game;

namespace Emberline;

/// <summary>Every change of scene after the splash goes through here, behind a short fade through black.</summary>
public sealed class SceneManager : GameObjectSingleton<SceneManager>
{
    public const float FadeDuration = 0.2f;

    /// <summary>The scene that was asked for last, which may not have loaded yet.</summary>
    public static Scene CurrentScene { get; internal set; }

    public static string CurrentScene_String => Scenes.Current;

    public static void MoveScene(Scene scene, bool useTransition = true)
    {
        CurrentScene = scene;
        MoveScene(scene.ToString(), useTransition);
    }

    public static void MoveInGameScene(GameModeType type, int version = 1, bool useTransition = true)
    {
        CurrentScene = Scene.InGame;
        MoveScene(InGameSceneName(type, version), useTransition);
    }

    /// <summary>Every change fades, whatever <paramref name="useTransition"/> says.</summary>
    public static void MoveScene(string sceneName, bool useTransition = true) =>
        Transition.LoadLevel(sceneName, FadeDuration, Color.Black);

    public static string InGameSceneName(GameModeType type, int version = 1) =>
        FormattableString.Invariant($"{Scene.InGame}_{type}_{version:000}");
}
