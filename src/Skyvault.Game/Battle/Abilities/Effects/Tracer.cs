namespace Skyvault.Game;

/// <summary>The afterimage of a shot's whole flight: a beam, or with some jitter a crackling arc.</summary>
public sealed class Tracer(float width, float seconds, float jitter = 0) : Graphic
{
    private const float KinkSpacing = 34;
    private const float CracklesPerSecond = 20;
    private const float CoreShare = 0.4f;

    private readonly Sprite beam = Fx.Sprite("beam");
    private float age;

    /// <summary>Where the shot came from, in the world.</summary>
    public Vector2? Origin { get; set; }

    protected override void OnEnable()
    {
        age = 0;
        Origin = null;
    }

    protected override void OnLateUpdate() => age += Time.Delta;

    protected override void Draw(in Painter painter)
    {
        if (Origin is not { } origin || age >= seconds)
            return;
        var start = Object.ToLocal(origin) / painter.UnitsPerPixel;
        var left = 1 - age * age / (seconds * seconds);
        Stroke(painter, start, width * left, Color);
        Stroke(painter, start, width * left * CoreShare, Color.White);
    }

    private void Stroke(in Painter painter, Vector2 start, float thickness, Color color)
    {
        var links = jitter > 0 ? Math.Max(2, (int)(start.Length() / KinkSpacing)) : 1;
        var sideways = new Vector2(start.Y, -start.X).Normalized * jitter;
        var crackle = MathF.Floor(age * CracklesPerSecond) + start.X;
        var from = start;
        for (var i = 1; i <= links; i++)
        {
            // Alternate sides, by an amount that looks random but leaves the game's own chance alone.
            var swing = i == links ? 0 : (i % 2 * 2 - 1) * (0.6f + 0.5f * MathF.Sin(i * 12.9f + crackle * 7.3f));
            var to = start * (1 - (float)i / links) + sideways * swing;
            var overlap = (to - from).Normalized * (thickness / 6);
            painter.DrawLine(beam, from - overlap, to + overlap, thickness, color);
            from = to;
        }
    }
}
