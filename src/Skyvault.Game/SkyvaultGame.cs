namespace Skyvault.Game;

/// <summary>The game's entry: tells a started engine which scenes and templates there are, and opens the first.</summary>
public static class SkyvaultGame
{
    public static void Start()
    {
        Register();
        Scenes.Load(0);
    }

    public static void Register()
    {
        Scenes.Register("Splash", () => [Make<Canvas>()]);
        UEPopup.RegisterTemplates();
    }
}
