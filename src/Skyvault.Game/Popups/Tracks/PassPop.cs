/*
 * Provides the window for taking a pass, which subclasses fill with a product, a name and contents
 * through Offer. ShowOver creates it above a reward track and sets the track before opening. A
 * click records the product as bought and saves, and a frame later refreshes the lobby and the
 * track and hides the window.
 */
namespace Skyvault.Game;

/// <summary>Sums up the pass column of a reward track and offers the pass.</summary>
public abstract class PassPop : UEPopup
{
    private RewardTrackPop track = null!;

    protected abstract string ProductId { get; }
    protected abstract LanguageID ProductName { get; }

    private bool IsOwned => Player.HasPurchaseRecord(ProductId);

    public void OnClickBuyPremium()
    {
        PlayClick();
        // The button is drawn once and stays clickable when the pass is owned, so ownership is
        // tested on every click.
        if (IsOwned)
        {
            ToastPop.ShowPop(LanguageID.COMMON_PURCHASED, Duration.NORMAL);
            return;
        }
        Player.AddPurchaseRecord(ProductId);
        Player.SaveData(DataType.User | DataType.Purchase);
        ToastPop.ShowPop(LanguageManager.Instance.GetText(LanguageID.MSG_BUY_SUCCESS, TextOf(ProductName)), Duration.NORMAL);
        After(Wait.Frame, () =>
        {
            LobbyUI.Instance?.Refresh();
            // The track may have closed itself during the wait, as SeasonPop does when the season
            // changes.
            if (!track.IsDestroyed)
                track.Refresh();
            Hide();
        });
    }

    protected static T ShowOver<T>(RewardTrackPop track) where T : PassPop
    {
        var popup = GetInstantiateComponent<T>();
        popup.track = track;
        popup.Open();
        return popup;
    }

    protected INode Offer(LanguageID title, string picture, LanguageID description, INode contents) =>
        Window(620, Title(title),
            Plate("vignettes/treasury", 564, 230, Glow(340), Icon(picture, 240).Bobbing(6), Sparkles(480, 200)),
            Paragraph(description),
            Well(contents),
            PushButton(IsOwned ? Tone.Grey : Tone.Green, OnClickBuyPremium,
                IsOwned ? LanguageID.COMMON_PURCHASED : LanguageID.COMMON_FREE, 40).Sized(320, 100));
}
