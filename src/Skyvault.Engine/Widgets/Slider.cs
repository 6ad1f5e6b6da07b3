namespace Skyvault.Engine;

/// <summary>A value from 0 to 1, set by pressing or dragging along the object's box.</summary>
public sealed class Slider : Component, IPointerHandler, IDragHandler
{
    public event Action<float>? Changed;

    public Image? Fill { get; set; }
    public SceneObject? Knob { get; set; }

    /// <summary>Setting it shows the value without raising <see cref="Changed"/>.</summary>
    public float Value
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            Fill?.FillAmount = field;
            if (Knob != null)
                Knob.Box.AnchorMin = Knob.Box.AnchorMax = new Vector2(field, 0.5f);
        }
    }

    public void OnPointerDown(PointerEvent pointer) => OnDrag(pointer);

    public void OnDrag(PointerEvent pointer)
    {
        var track = Object.Box.ScreenRect;
        var before = Value;
        Value = (pointer.Position.X - track.X) / MathF.Max(1, track.Width);
        if (Value != before)
            Changed?.Invoke(Value);
    }

    protected override void OnBuild() => Object.Box.CatchesPointer = true;
}
