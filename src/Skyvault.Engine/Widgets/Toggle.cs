namespace Skyvault.Engine;

/// <summary>A button that flips between on and off and shows its mark while on.</summary>
public sealed class Toggle : Button
{
    public event Action<bool>? Changed;

    public SceneObject? Mark { get; set; }

    /// <summary>Setting it shows the state without raising <see cref="Changed"/>.</summary>
    public bool IsOn
    {
        get;
        set
        {
            field = value;
            Mark?.SetActive(value);
        }
    }

    protected override void OnBuild()
    {
        base.OnBuild();
        Mark?.SetActive(IsOn);
        Clicked += () =>
        {
            IsOn = !IsOn;
            Changed?.Invoke(IsOn);
        };
    }
}
