/*
 * Measures what a frame costs with 1,500 wandering sprites and 100 wandering labels whose numbers
 * change. Run opens the headless host, spawns every object into it and then hands over to
 * FrameFigures, whose two figures decide the result. Wanderer and Counter are the load: they
 * change positions, rotations and texts in each update.
 */
namespace Skyvault.Dev;

/// <summary>The engine alone: 1,500 moving sprites and 100 numbers that change in every frame.</summary>
internal sealed class SpriteBenchmark : Benchmark
{
    private const int SpriteCount = 1500;
    private const int NumberCount = 100;
    private const int SpriteKinds = 40;
    private const float LargestSprite = 64;

    public override string Name => "sprites";

    public override bool Run(ToolWindow window)
    {
        using var host = new HeadlessHost();
        var kinds = Sprites.Names.Where(name => name.StartsWith("fx/") || name.StartsWith("enemies/")).Select(Sprites.Get)
            .Where(sprite => sprite.Size is { X: <= LargestSprite, Y: <= LargestSprite }).Take(SpriteKinds).ToList();
        // The kinds repeat in turn: with 40 of them, sprite 40 shows kind 0 again. At least one
        // kind must pass the filter above, as a remainder by zero throws. Every fourth sprite
        // turns, 375 in all.
        for (var i = 0; i < SpriteCount; i++)
            Make(new Image { Sprite = kinds[i % kinds.Count] }).Having(new Wanderer { Turns = i % 4 == 0 }).Object.Spawn();
        for (var i = 0; i < NumberCount; i++)
            Make(new Label { OutlineColor = Color.Black }).Having(new Wanderer()).Having(new Counter()).Object.Spawn();

        var figures = FrameFigures.Measure(window, host, warmUpFrames: 200, frames: 240);
        // The single & runs the second check even when the first has failed.
        return AtMost("times the bare loop", figures.Ratio, 1.3) & AtMost("bytes allocated a frame", figures.BytesPerFrame, 0);
    }

    /// <summary>Bounces round the screen.</summary>
    private sealed class Wanderer : Component
    {
        private static readonly Vector2 Reach = Screen.Bounds.Size / Screen.PixelsPerUnit / 2;

        private Vector2 velocity = Vector2.FromAngle(Rng.Range(0f, 360f)) * Rng.Range(1f, 3f);

        public bool Turns { get; init; }

        protected override void OnCreate() => Object.LocalPosition = new Vector2(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f)) * Reach;

        protected override void OnUpdate()
        {
            var position = Object.LocalPosition += velocity * Time.Delta;
            var isOutside = Vector2.GreaterThan(Vector2.Abs(position), Reach);
            // Works on each axis alone and points the velocity back inside instead of negating it.
            // At x = Reach.X + 0.1 a speed of 2 becomes -2 and stays -2 if the next frame is still
            // outside, where a plain negation would flip it outwards again.
            velocity = Vector2.ConditionalSelect(isOutside, Vector2.CopySign(velocity, -position), velocity);
            if (Turns)
                Object.LocalRotation += 90 * Time.Delta;
        }
    }

    /// <summary>Shows another number in every frame.</summary>
    private sealed class Counter : Component
    {
        private Label label = null!;

        protected override void OnCreate() => label = Object.Require<Label>();

        protected override void OnUpdate() => label.SetNumber(Rng.Range(0, 10_000));
    }
}
