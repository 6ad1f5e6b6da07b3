namespace Skyvault.Game;

/// <summary>An owned card, with its level and copies, and marked when it is new or in the deck.</summary>
public sealed class LobbyAcquiredCardItem : LobbyCardItem
{
    private CardGauge gage = null!;
    private Image isOnDeckObj = null!;
    private RowLayout newObj = null!;

    public override void Init()
    {
        base.Init();
        gage.Show(Data);
        newObj.SetActive(Data.IsNew);
        isOnDeckObj.SetActive(DataManager.Instance.CurrentDeck.Contains(Data.id));
    }

    protected override void OnBuild()
    {
        base.OnBuild();
        Object.On("ui/panel").With(
            gage = Make(new CardGauge(122, 28)).Pin(Anchor.Bottom, 8, 20),
            isOnDeckObj = Icon("icons/check", 44).CenterOn(Anchor.TopRight, -26, -26),
            newObj = Sticker(Caption(TextOf(LanguageID.COMMON_NEW) + "!", 19)).CenterOn(Anchor.TopLeft, 38, -18));
    }
}
