namespace Skyvault.Game;

/// <summary>A line in the battle's world for a developer to see where something aims; it fades out after its time.</summary>
public sealed class DebugLine : Graphic
{
    private const float WidthPixels = 3;

    public Vector2 From;
    public Vector2 To;
    public double Until;

    protected override void OnUpdate()
    {
        if (Time.Now >= Until)
            Object.Destroy();
    }

    protected override void Draw(in Painter painter) =>
        painter.DrawLine(Sprite.White, From / painter.UnitsPerPixel, To / painter.UnitsPerPixel, WidthPixels, Color);
}
