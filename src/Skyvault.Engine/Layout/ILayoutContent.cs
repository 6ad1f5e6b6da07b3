namespace Skyvault.Engine;

/// <summary>A component that knows how large its box would like to be.</summary>
internal interface ILayoutContent
{
    float PreferredWidth();

    float PreferredHeight(float width);
}
