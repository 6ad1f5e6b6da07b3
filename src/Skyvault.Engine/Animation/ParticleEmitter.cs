namespace Skyvault.Engine;

/// <summary>A span from which each particle draws its own value.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) span) => new(span.Min, span.Max);
}

/// <summary>
/// A burst or a stream of particles; lengths are pixels. A particle is a function of its number and its age, so nothing
/// is simulated, stored or taken from the game's own chance.
/// </summary>
public sealed class ParticleEmitter : Graphic
{
    private static readonly Curve FadeOut = new((0, 1), (0.6f, 1), (1, 0));
    private static uint nextSeed;

    private Vector2[]? birthplaces;
    private uint seed;
    private float age;
    private float emitsUntil;

    /// <summary>Raised when the last particle has gone.</summary>
    public event Action? Stopped;

    public required Sprite Sprite { get; set; }

    /// <summary>Particles born at once on <see cref="Play"/>.</summary>
    public int Burst { get; set; }

    /// <summary>Particles born each second, for <see cref="Duration"/>.</summary>
    public float Rate { get; set; }

    public float Duration { get; set; } = float.PositiveInfinity;
    public float Delay { get; set; }
    public Spread Lifetime { get; set; } = 0.5f;
    public Spread Speed { get; set; }
    public Spread Direction { get; set; } = (0, 360);

    /// <summary>How far out along its direction a particle is born.</summary>
    public Spread Radius { get; set; }

    /// <summary>The rectangle over which births are scattered.</summary>
    public Vector2 Area { get; set; }

    /// <summary>The width of a particle; its height follows the sprite.</summary>
    public Spread Size { get; set; } = 16;

    public Spread Rotation { get; set; }
    public Spread Spin { get; set; }
    public bool FacesDirection { get; set; }
    public Vector2 Gravity { get; set; }

    /// <summary>How quickly particles slow down, per second.</summary>
    public float Drag { get; set; }

    public Curve SizeOverLife { get; set; } = 1;
    public Curve AlphaOverLife { get; set; } = FadeOut;
    public Color? EndColor { get; set; }

    /// <summary>Colours for the particles to choose from.</summary>
    public Color[]? Palette { get; set; }

    /// <summary>Leaves the stream's particles where they were born: a trail.</summary>
    public bool LeavesTrail { get; set; }

    public bool PlayOnEnable { get; set; } = true;
    public bool UsesRealTime { get; set; }
    public bool IsPlaying { get; private set; }

    private int Streamed => (int)MathF.Ceiling(Math.Clamp(age, 0, emitsUntil) * Rate);

    public void Play()
    {
        IsPlaying = true;
        seed = nextSeed++;
        age = -Delay;
        emitsUntil = Rate > 0 ? Duration : 0;
    }

    /// <summary>Ends the stream and lets the living particles fade.</summary>
    public void Stop() => emitsUntil = Math.Clamp(age, 0, emitsUntil);

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => IsPlaying = false;

    protected internal override void OnLateUpdate()
    {
        if (!IsPlaying)
            return;
        var born = Streamed;
        age += UsesRealTime ? Time.RealDelta : Time.Delta;
        for (; LeavesTrail && born < Streamed; born++)
        {
            birthplaces ??= new Vector2[(int)(Rate * Lifetime.Max) + 2];
            birthplaces[born % birthplaces.Length] = Position;
        }
        if (age < emitsUntil + Lifetime.Max)
            return;
        IsPlaying = false;
        Stopped?.Invoke();
    }

    protected internal override void Draw(in Painter painter)
    {
        if (!IsPlaying || age < 0)
            return;
        for (var i = 0; i < Burst && age < Lifetime.Max; i++)
            DrawParticle(painter, ~i, age, Vector2.Zero);
        if (Rate <= 0)
            return;

        var toLocal = Matrix3x2.Identity;
        if (birthplaces != null && !Matrix3x2.Invert(Object.LocalToWorld, out toLocal))
            return;
        for (int i = (int)MathF.Max(0, (age - Lifetime.Max) * Rate), end = Streamed; i < end; i++)
        {
            var origin = birthplaces == null ? Vector2.Zero : Vector2.Transform(birthplaces[i % birthplaces.Length], toLocal);
            DrawParticle(painter, i, age - i / Rate, origin / painter.UnitsPerPixel);
        }
    }

    private void DrawParticle(in Painter painter, int number, float time, Vector2 origin)
    {
        var dice = new Dice(seed * 0x9e3779b9 + (uint)number * 0x85ebca6b);
        var life = time / dice.Roll(Lifetime);
        if (life >= 1)
            return;
        var direction = dice.Roll(Direction);
        var travelTime = Drag > 0 ? (1 - MathF.Exp(-Drag * time)) / Drag : time;
        var position = origin + Area * new Vector2(dice.Roll((-0.5f, 0.5f)), dice.Roll((-0.5f, 0.5f)))
            + Vector2.FromAngle(direction) * (dice.Roll(Radius) + dice.Roll(Speed) * travelTime) + Gravity * (time * time / 2);
        var scale = dice.Roll(Size) * SizeOverLife.Evaluate(life) / Sprite.Size.X;
        var rotation = dice.Roll(Rotation) + dice.Roll(Spin) * time + (FacesDirection ? direction : 0);
        var color = EndColor is { } endColor ? Color.Lerp(Color, endColor, life) : Color;
        if (Palette != null)
            color *= Palette[(int)dice.Roll((0, Palette.Length)) % Palette.Length];
        color = color.WithAlpha(color.A * AlphaOverLife.Evaluate(life));
        painter.DrawRotated(Sprite, position, Sprite.Size * scale, rotation, color, Size.Max / Sprite.Size.X);
    }

    /// <summary>The same few random numbers for the same particle in every frame.</summary>
    private struct Dice(uint state)
    {
        public float Roll(Spread spread)
        {
            state = state * 747796405 + 2891336453;
            var word = (state >> (int)(state >> 28) + 4 ^ state) * 277803737;
            return float.Lerp(spread.Min, spread.Max, ((word >> 22 ^ word) >> 8) / 16777216f);
        }
    }
}
