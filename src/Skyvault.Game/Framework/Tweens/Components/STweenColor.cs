/*
 * Writes each interpolated colour to the object's graphic, and does nothing on an object without
 * one.
 */
namespace Skyvault.Game;

/// <summary>Tints its object's graphic.</summary>
public sealed class STweenColor() : STweenBase<Color>(SimpleTweener.ColorLerp)
{
    protected override bool ShowsStartAtOnce => true;

    protected override void UpdateValue(Color value) => Object.Get<Graphic>()?.Color = value;
}
