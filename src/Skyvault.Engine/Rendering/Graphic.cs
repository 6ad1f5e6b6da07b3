namespace Skyvault.Engine;

/// <summary>Something that is drawn. Its own sizes are pixels, under a canvas and in the scene alike.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Adds light instead of covering what lies behind.</summary>
    public bool IsAdditive { get; set; }

    protected internal abstract void Draw(in Painter painter);

    protected override void OnBuild() =>
        Object.graphic = Object.graphic == null ? this : throw new InvalidOperationException("An object has one graphic.");
}

public static class GraphicExtensions
{
    extension<T>(T graphic) where T : Graphic
    {
        public T Tinted(Color color)
        {
            graphic.Color = color;
            return graphic;
        }

        public T Additive()
        {
            graphic.IsAdditive = true;
            return graphic;
        }
    }
}
