namespace Skyvault.Engine;

/// <summary>A textured parallelogram on the design screen.</summary>
public struct Quad
{
    public Picture Picture;

    /// <summary>The part of the picture shown, from 0 to 1, y down.</summary>
    public Rect Source;

    /// <summary>Where the source's top left corner lands.</summary>
    public Vector2 Origin;

    /// <summary>The source's top edge, left to right.</summary>
    public Vector2 AxisX;

    /// <summary>The source's left edge, top to bottom.</summary>
    public Vector2 AxisY;

    public Color Color;
    public Rect Clip;

    /// <summary>The scale at which the picture rests. Animated scale is left out, so that it is rasterised only once.</summary>
    public float Detail;

    /// <summary>How much the objects above and the camera enlarge the picture at this moment.</summary>
    public float Zoom;

    public bool IsAdditive;
}
