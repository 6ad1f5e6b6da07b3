namespace Skyvault.Game;

/// <summary>The pieces that battle effects are made of. Names are sprites of the fx folder; lengths are pixels.</summary>
public static class Fx
{
    private const float BurstDrag = 7;
    private const float FallPull = 900;

    private static readonly Curve Spring = new((0, 0.4f), (0.2f, 1.1f), (0.4f, 1), (1, 1));
    private static readonly Curve Expand = Curve.EaseOut(0.25f, 1);
    private static readonly Curve Dwindle = new((0, 0.7f), (0.2f, 1), (1, 0.25f));
    private static readonly Curve Swell = new((0, 0.2f), (0.35f, 1), (1, 0.6f));
    private static readonly Curve Vanish = new((0, 1), (0.3f, 0.85f), (1, 0));

    public static Sprite Sprite(string name) => Sprites.Get("fx/" + name);

    /// <summary>A still picture, at its own size unless a width is given.</summary>
    public static Image Picture(string name, float width = 0)
    {
        var sprite = Sprite(name);
        return Make(new Image { Sprite = sprite }).Scaled(width > 0 ? width / sprite.Size.X : 1);
    }

    /// <summary>A picture that springs up, holds and fades.</summary>
    public static ParticleEmitter Pop(string name, float size, float seconds = 0.3f) =>
        Make(new ParticleEmitter { Sprite = Sprite(name), Burst = 1, Size = size, Lifetime = seconds, SizeOverLife = Spring });

    /// <summary>A white shape that widens as it fades.</summary>
    public static ParticleEmitter Bloom(string name, Color color, float size, float seconds = 0.3f) => Make(new ParticleEmitter
    {
        Sprite = Sprite(name),
        Color = color,
        Burst = 1,
        Size = size,
        Lifetime = seconds,
        SizeOverLife = Expand,
        AlphaOverLife = Vanish,
    });

    public static ParticleEmitter Flash(Color color, float size, float seconds = 0.2f) => Bloom("glow", color, size, seconds);

    public static ParticleEmitter Ring(Color color, float size, float seconds = 0.3f) =>
        Bloom(size > 160 ? "shockwave" : "ring", color, size, seconds);

    /// <summary>Particles thrown outwards, which come to rest at about <paramref name="reach"/>.</summary>
    public static ParticleEmitter Burst(string name, Color color, int count, float reach, float size, float seconds = 0.4f) =>
        Make(new ParticleEmitter
        {
            Sprite = Sprite(name),
            Color = color,
            Burst = count,
            Speed = (reach * BurstDrag * 0.55f, reach * BurstDrag * 1.1f),
            Drag = BurstDrag,
            Size = (size * 0.7f, size),
            Lifetime = (seconds * 0.7f, seconds),
            SizeOverLife = Dwindle,
        });

    /// <summary>Particles that keep rising from a patch <paramref name="spread"/> wide.</summary>
    public static ParticleEmitter Stream(string name, Color color, float rate, float size, float spread, float seconds = 0.8f) =>
        Make(new ParticleEmitter
        {
            Sprite = Sprite(name),
            Color = color,
            Rate = rate,
            Area = new Vector2(spread, spread / 2),
            Direction = (75, 105),
            Speed = (30, 60),
            Size = (size * 0.6f, size),
            Lifetime = (seconds * 0.7f, seconds),
            SizeOverLife = Swell,
        });

    /// <summary>Particles left behind by whatever carries the emitter.</summary>
    public static ParticleEmitter Trail(string name, Color color, float size, float rate = 40, float seconds = 0.3f) =>
        Make(new ParticleEmitter
        {
            Sprite = Sprite(name),
            Color = color,
            Rate = rate,
            LeavesTrail = true,
            Speed = (0, 40),
            Size = (size * 0.6f, size),
            Lifetime = seconds,
            SizeOverLife = Dwindle,
        });

    /// <summary>A pooled effect that plays its emitters once and returns by itself.</summary>
    public static InGameCardProjectileExplosion Explosion(params ReadOnlySpan<INode?> parts) =>
        Make<InGameCardProjectileExplosion>().Sorted(Layers.InGameEffect).With(parts);

    extension(ParticleEmitter emitter)
    {
        public ParticleEmitter Delayed(float seconds)
        {
            emitter.Delay = seconds;
            return emitter;
        }

        /// <summary>Ends a stream after a while.</summary>
        public ParticleEmitter Lasting(float seconds)
        {
            emitter.Duration = seconds;
            return emitter;
        }

        public ParticleEmitter Falling(float pull = FallPull)
        {
            emitter.Gravity = new Vector2(0, -pull);
            return emitter;
        }

        public ParticleEmitter Rising(float lift = FallPull / 2) => emitter.Falling(-lift);

        /// <summary>Every particle starts at its own angle and turns.</summary>
        public ParticleEmitter Tumbling(float degreesPerSecond = 360)
        {
            emitter.Rotation = (0, 360);
            emitter.Spin = (-degreesPerSecond, degreesPerSecond);
            return emitter;
        }

        public ParticleEmitter Turning(float degreesPerSecond, float from = 0)
        {
            emitter.Rotation = from;
            emitter.Spin = degreesPerSecond;
            return emitter;
        }

        /// <summary>Every particle points the way it flies.</summary>
        public ParticleEmitter Pointing()
        {
            emitter.FacesDirection = true;
            return emitter;
        }

        public ParticleEmitter Heading(Spread degrees)
        {
            emitter.Direction = degrees;
            return emitter;
        }

        public ParticleEmitter Drifting(float speed, float degrees = 90)
        {
            emitter.Speed = speed;
            return emitter.Heading(degrees);
        }

        /// <summary>Turns a burst round: its particles start at their reach and are drawn to the middle.</summary>
        public ParticleEmitter Inward()
        {
            var reach = emitter.Speed.Max / BurstDrag;
            emitter.Radius = reach;
            emitter.Speed = -reach / emitter.Lifetime.Max;
            emitter.Drag = 0;
            return emitter;
        }

        public ParticleEmitter Colored(params Color[] palette)
        {
            emitter.Palette = palette;
            return emitter;
        }

        /// <summary>Keeps the emitter still until it is told to play.</summary>
        public ParticleEmitter OnCue()
        {
            emitter.PlayOnEnable = false;
            return emitter;
        }
    }

    extension<T>(T node) where T : INode
    {
        /// <summary>Turns for ever, anticlockwise for a positive speed.</summary>
        public T Revolving(float degreesPerSecond)
        {
            var turn = new Clip("spin", 360 / MathF.Abs(degreesPerSecond), loops: true);
            return node.Having(new Animator(turn.Rotate(node, Curve.Through(0, 360 * MathF.Sign(degreesPerSecond)))));
        }

        /// <summary>Breathes for ever round its present scale, by the share <paramref name="swing"/>.</summary>
        public T Breathing(float swing = 0.08f, float seconds = 0.8f)
        {
            var scale = node.Object.LocalScale.X;
            var pulse = new Clip("pulse", seconds, loops: true);
            return node.Having(new Animator(pulse.Scale(node, Curve.Wave(scale, scale * swing))));
        }

        public T Swaying(float degrees = 8, float seconds = 0.8f) =>
            node.Having(new Animator(new Clip("sway", seconds, loops: true).Rotate(node, Curve.Wave(0, degrees))));

        /// <summary>Springs to its present scale whenever it is shown.</summary>
        public T Appearing(float seconds = 0.25f, float from = 0)
        {
            var scale = node.Object.LocalScale.X;
            var spring = Curve.Through(scale * from, scale * (from < 1 ? 1.15f : 0.92f), scale);
            return node.Having(new Animator(new Clip("appear", seconds).Scale(node, spring)));
        }
    }
}
