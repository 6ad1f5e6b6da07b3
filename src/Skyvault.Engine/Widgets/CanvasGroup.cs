namespace Skyvault.Engine;

/// <summary>Fades a piece of interface and switches its input as a whole.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha
    {
        get => Object.Alpha;
        set => Object.Alpha = value;
    }

    /// <summary>When off, the pointer passes through to what lies behind.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>When off, the pointer is still stopped, but nothing answers it.</summary>
    public bool Interactable { get; set; } = true;
}
