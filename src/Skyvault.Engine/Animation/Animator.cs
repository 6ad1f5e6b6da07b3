namespace Skyvault.Engine;

/// <summary>Plays one of its clips at a time.</summary>
public sealed class Animator(params Clip[] clips) : Component
{
    private Clip? current;
    private float progress;
    private int playCount;

    /// <summary>Starts the first clip whenever the object becomes active.</summary>
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>On for the interface, which keeps moving while the game is paused.</summary>
    public bool UsesRealTime { get; set; }

    public float Speed { get; set; } = 1;
    public bool IsPlaying => current != null;
    public string? CurrentClip => current?.Name;

    /// <summary>Starts a clip from its beginning; without a name, the first.</summary>
    public void Play(string? name = null)
    {
        current = null;
        foreach (var clip in clips)
            current ??= name == null || clip.Name == name ? clip : null;
        if (current == null)
            Log.Error($"'{Object}' has no clip '{name}'.");
        playCount++;
        progress = 0;
        current?.Sample(0);
    }

    /// <summary>Stops where it is; with a name, only if that clip is playing.</summary>
    public void Stop(string? name = null)
    {
        if (name != null && name != CurrentClip)
            return;
        playCount++;
        current = null;
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();

    protected internal override void OnLateUpdate()
    {
        if (current is not { } clip)
            return;
        var from = progress;
        var to = from + (UsesRealTime ? Time.RealDelta : Time.Delta) * Speed / clip.Duration;
        progress = clip.Loops ? to % 1 : MathF.Min(to, 1);
        clip.Sample(progress);
        if (to >= 1 && !clip.Loops)
            current = null;

        // An event may stop or restart the animator, and then the rest of them no longer apply.
        var play = playCount;
        foreach (var (time, raise) in clip.Events)
        {
            if (play == playCount && (time >= from && (time < to || to >= 1) || clip.Loops && time < to - 1))
                raise();
        }
    }
}
