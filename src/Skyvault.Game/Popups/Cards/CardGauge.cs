/*
 * Draws a card's progress to its next level as a bar with a level badge. OnBuild creates the
 * layers once, and Show can then be called again whenever the card changes, because it sets the
 * text, sprites, fill and visibility anew. The green full bar lies over the normal one and carries
 * a looping shine.
 */
namespace Skyvault.Game;

/// <summary>A card's level, and its copies against those that the next level needs.</summary>
public sealed class CardGauge(float width, float height) : Component
{
    private Image gageImage = null!, gageFullObj = null!, gageLevelImage = null!, gageArrowImage = null!;
    private Label gageText = null!, lvText = null!, lvArrowText = null!;

    /// <summary>
    /// Taken from the visible state of the full bar, so it reflects the card last passed to Show.
    /// </summary>
    public bool ShowsFull => gageFullObj.Object.ActiveSelf;

    /// <summary>
    /// There are three cases. With a next level, 3 copies of 10 read "3/10" and fill 0.3 of the
    /// bar; an acquired card without one reads "MAX" at full; any other card shows the acquirable
    /// text on an empty bar.
    /// </summary>
    public void Show(CardData card)
    {
        var (images, grade) = (ImageManager.Instance, card.MetaData.grade);
        var (next, isReady) = (card.NextUpgrade, card.HasCopiesToUpgrade);
        gageImage.Sprite = images.GetCardGageSprite(grade);
        gageLevelImage.Sprite = images.GetCardLevelBgSprite(grade);
        lvText.Text = lvArrowText.Text = Grouped(card.TotalLv);
        // The plain badge and the upgrade arrow are never visible together. A card that is neither
        // acquired nor ready shows neither of them.
        gageLevelImage.SetActive(card.Acquired && !isReady);
        gageArrowImage.SetActive(isReady);
        // A card at its highest level has a full gauge for good.
        gageFullObj.SetActive(isReady || (card.Acquired && next == null));
        // An acquired card's text starts further in to keep clear of the badge: at a height of 38
        // it is 34.2 instead of 10.
        gageText.Object.FillX(card.Acquired ? height * 0.9f : 10, 10);
        (gageText.Text, gageImage.FillAmount) = next != null ? ($"{card.Exp}/{next.need_card}", card.Exp / (float)next.need_card)
            : card.Acquired ? ("MAX", 1f)
            : (TextOf(LanguageID.COMMON_ACQUIRABLE), 0f);
    }

    protected override void OnBuild()
    {
        // The badge is taller than the track on purpose of layout: a height of 38 gives a badge of
        // 58.9 and digits of about 27.4.
        var (badge, digits) = (height * 1.55f, height * 0.72f);
        Object.Sized(width, height).On("ui/gauge_track").With(
            gageImage = Art("cards/gage_1").Fill(4),
            gageFullObj = Art("ui/gauge_green").Fill(4),
            gageText = Caption("", MathF.Max(19, height * 0.68f)).Fill(new Insets(10, -4)),
            gageLevelImage = Icon(badge).With(lvText = Caption("", digits)).CenterOn(Anchor.Left, 6),
            gageArrowImage = Icon("icons/tab_upgrade", badge * 1.2f).With(lvArrowText = Caption("", digits))
                .CenterOn(Anchor.Left, 6, 3).Bobbing(3, 0.7f));
        gageFullObj.Playing(
            new Clip("shine", 1.2f, loops: true).Track(Curve.Wave(0.15f, 0.15f), flash => gageFullObj.Flash = flash));
    }
}
