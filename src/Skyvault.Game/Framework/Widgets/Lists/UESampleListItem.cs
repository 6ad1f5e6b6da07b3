namespace Skyvault.Game;

/// <summary>The simplest cell: it shows a name in the first label it holds.</summary>
public sealed class UESampleListItem : UEListComponent
{
    public string ItemName
    {
        get;
        set
        {
            field = value;
            Object.GetInChildren<Label>()?.Text = value;
        }
    } = "";
}
