namespace Skyvault.Game;

/// <summary>Localises a widget of its object once, as soon as the tables have arrived.</summary>
public abstract class Localizer : Component
{
    protected override void OnUpdate()
    {
        if (SpecDataManager.Instance is not { IsDataLoaded: true })
            return;
        Enabled = false;
        Localize();
    }

    protected abstract void Localize();
}

/// <summary>Gives the label of its object a text of the language table.</summary>
public sealed class UITextLocalizer : Localizer
{
    public LanguageID languageID;

    protected override void Localize()
    {
        if (Object.Get<Label>() is { } label)
            LanguageManager.Instance.SetText(label, languageID);
    }
}

/// <summary>Gives the image of its object the sprite of the current language.</summary>
public sealed class UIImageLocalizer : Localizer
{
    public Sprite? krSprite;
    public Sprite? enSprite;
    public Sprite? jpSprite;
    public Sprite? scSprite;
    public Sprite? tcSprite;

    protected override void Localize()
    {
        if (Object.Get<Image>() is not { } image)
            return;
        image.Sprite = LanguageManager.Instance.Language.Choose(enSprite, krSprite, jpSprite, tcSprite, scSprite) ?? image.Sprite;
        image.Enabled = true;
        image.SetNativeSize();
    }
}
