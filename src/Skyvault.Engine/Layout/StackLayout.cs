namespace Skyvault.Engine;

/// <summary>Children in a line: a row from the left or a column from the top.</summary>
public abstract class StackLayout : LayoutGroup
{
    /// <summary>Where the children gather along the line when none flexes.</summary>
    public Align Justify { get; set; } = Align.Center;

    /// <summary>Where each child stands across the line.</summary>
    public Align Align { get; set; } = Align.Center;

    public StackLayout Aligned(Align align)
    {
        Align = align;
        return this;
    }

    private protected static float Offset(Align align, float spare) => spare * (int)align / 2;
}
