namespace Skyvault.Game;

/// <summary>Changes the scene behind a fade through a colour. It runs on game time and lets the pointer through.</summary>
public sealed class Transition : Component
{
    private static Transition? current;

    private readonly List<Fade> fades = [];
    private readonly Image overlay = Make(new Image { Sprite = Sprite.White }).Fill().Faded(0);

    public static bool IsFading => current != null;

    /// <summary>Covers the screen for half of <paramref name="duration"/>, loads the scene and uncovers it.</summary>
    public static void LoadLevel(string level, float duration, Color color)
    {
        current ??= new SceneObject("TransitionCanvas") { IsPersistent = true }.Spawn().Add<Transition>();
        current.StartFade(level, duration, color);
    }

    /// <summary>During a fade, a request for the same scene is merged with it and one for another scene follows it.</summary>
    public void StartFade(string level, float duration, Color fadeColor)
    {
        if (fades is [.., var last] && last.Level == level)
            return;
        fades.Add(new Fade(level, duration, fadeColor));
        if (fades.Count == 1)
            StartRoutine(PlayFades());
    }

    protected override void OnBuild() => Object.Having(new Canvas()).Sorted(Layers.Transition).With(overlay);

    protected override void OnDestroy()
    {
        if (current == this)
            current = null;
    }

    private IEnumerator<Wait> PlayFades()
    {
        for (; fades is [var fade, ..]; fades.RemoveAt(0))
        {
            overlay.Color = fade.Color;
            yield return Wait.For(FadeOverlay(0, 1, fade.Duration / 2));
            Scenes.Load(fade.Level);
            yield return Wait.For(FadeOverlay(1, 0, fade.Duration / 2));
        }
        Object.DestroyNow();
    }

    private IEnumerator<Wait> FadeOverlay(float from, float to, float duration)
    {
        for (var time = 0f; time < duration;)
        {
            time += Time.Delta;
            overlay.Faded(float.Lerp(from, to, MathF.Min(1, time / duration)));
            yield return Wait.EndOfFrame;
        }
        overlay.Faded(to);
        yield return Wait.EndOfFrame;
    }

    private readonly record struct Fade(string Level, float Duration, Color Color);
}
