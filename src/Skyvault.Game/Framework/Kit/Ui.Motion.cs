namespace Skyvault.Game;

// The interface moves on real time, so it stays alive while a battle is paused.
public static partial class Ui
{
    /// <summary>A soft, breathing light to put behind something claimable.</summary>
    public static Image Glow(float size, Color? color = null)
    {
        var glow = Icon("ui/glow", size).Tinted(color ?? Palette.Glow).Floating();
        return glow.Playing(new Clip("breathe", 1.6f, loops: true).Fade(glow, Curve.Wave(0.7f, 0.25f)));
    }

    /// <summary>A slowly turning sunburst to put behind a prize.</summary>
    public static Image Rays(float size, Color? color = null) =>
        Icon("ui/rays", size).Tinted(color ?? Palette.Glow.WithAlpha(0.55f)).Floating().Spinning(secondsPerTurn: 18);

    /// <summary>The arrow that points down at what a guide mission asks for.</summary>
    public static SceneObject GuideArrow() =>
        Frame(64, 64, Icon("icons/guide_arrow").Bobbing(9, 0.7f)).CenterOn(Anchor.Top, 0, 30).Hidden();

    /// <summary>Twinkles that keep appearing over an area.</summary>
    public static ParticleEmitter Sparkles(float width, float height) => Make(new ParticleEmitter
    {
        Sprite = Sprites.Get("fx/spark"),
        Color = Palette.Glow,
        Rate = 5,
        Area = new(width, height),
        Lifetime = (0.6f, 1f),
        Size = (16, 30),
        SizeOverLife = Curve.Through(0, 1, 0),
        UsesRealTime = true,
    });

    /// <summary>Stars that burst out each time the emitter is played.</summary>
    public static ParticleEmitter StarBurst(float reach = 120, Color? color = null) => Make(new ParticleEmitter
    {
        Sprite = Sprites.Get("fx/star"),
        Color = color ?? Palette.Gold,
        Burst = 14,
        Speed = (reach * 2.5f, reach * 5),
        Drag = 4,
        Lifetime = (0.4f, 0.7f),
        Size = (14, 30),
        Spin = (-300, 300),
        SizeOverLife = Curve.Through(1, 1, 0.2f),
        PlayOnEnable = false,
        UsesRealTime = true,
    });

    /// <summary>Confetti raining over the whole screen; put it at the screen's centre.</summary>
    public static ParticleEmitter Confetti() => Make(new ParticleEmitter
    {
        Sprite = Sprites.Get("fx/confetti"),
        Palette = [Palette.Gold, Palette.Green, Palette.Blue, Palette.Red, Palette.Purple],
        Burst = 24,
        Rate = 14,
        Area = new(Screen.Width, Screen.Height / 2f),
        Direction = (250, 290),
        Speed = (120, 260),
        Lifetime = (2.5f, 4),
        Size = (12, 22),
        Spin = (-400, 400),
        AlphaOverLife = new Curve((0, 0), (0.08f, 1), (0.8f, 1), (1, 0)),
        UsesRealTime = true,
    }).At(0, Screen.Height / 3f);

    extension<T>(T node) where T : INode
    {
        /// <summary>Plays a clip each time the object becomes active.</summary>
        public T Playing(Clip clip) => node.Having(new Animator(clip) { UsesRealTime = true });

        public T Pulsing(float swell = 0.08f, float period = 1) =>
            node.Playing(new Clip("pulse", period, loops: true).Scale(node, Curve.Wave(1, swell)));

        /// <summary>Floats up and down round the position it has now.</summary>
        public T Bobbing(float height = 8, float period = 3) =>
            node.Playing(new Clip("bob", period, loops: true).MoveY(node, Curve.Wave(node.Object.AnchoredPosition.Y, height)));

        public T Spinning(float secondsPerTurn) =>
            node.Playing(new Clip("spin", secondsPerTurn, loops: true).Rotate(node, Curve.Through(0, -360)));

        /// <summary>Springs from nothing to full size each time the object becomes active.</summary>
        public T PoppingIn(float duration = 0.3f) =>
            node.Playing(new Clip("pop", duration).Scale(node, new Curve((0, 0), (0.55f, 1.18f), (0.8f, 0.96f), (1, 1))));
    }
}
