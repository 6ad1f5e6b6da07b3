/*
 * Sells level rises for one deck card against the own board's stars. SetData must come first,
 * since drawing and tapping both read Data. InitInfo redraws level and price and ends in
 * StarUpdated, which alone sets the cover and so has to run again when the stars change. A tap
 * sends the next level and the current price to the battle, and only an accepted request raises
 * UpgradeLevel.
 */
namespace Skyvault.Game;

/// <summary>The button that raises one deck card's in-battle level.</summary>
public sealed class InGameCardUpgradeItem : Component
{
    private const float CardWidth = 86;
    private const float CardHeight = CardWidth * 92 / 82;

    private CardFace face = null!;
    private Label lvText = null!;
    private Label priceText = null!;
    private SceneObject priceObj = null!;
    private SceneObject disabledObj = null!;
    private ParticleEmitter burst = null!;

    public CardData Data { get; private set; } = null!;

    /// <summary>Counted here, so that a second tap pays the next price even before the first one's event is back.</summary>
    public int UpgradeLevel { get; private set; } = 1;

    /// <summary>
    /// The four prices lead from level 1 up to level 5, where 5 &gt; 4 makes this true.
    /// </summary>
    public bool IsMaxLevel => UpgradeLevel > BoardManager.UpgradePriceList.Count;

    /// <summary>
    /// Valid only below the highest level: level 1 reads index 0 (100), level 4 index 3 (800), and
    /// level 5 would run past the list, so test IsMaxLevel first.
    /// </summary>
    public int UpgradePrice => BoardManager.UpgradePriceList[UpgradeLevel - 1];

    /// <summary>Greyed out: at the highest level, or too dear.</summary>
    public bool IsCovered => disabledObj.ActiveSelf;

    private static BoardManager Board => InGameManager.Instance.OwnBoardManager;

    public void SetData(CardData data)
    {
        Data = data;
        Init();
    }

    /// <summary>
    /// Leaves UpgradeLevel alone, so a new card set on this button keeps the level counted so far.
    /// </summary>
    public void Init()
    {
        face.Show(Data.MetaData);
        InitInfo();
    }

    public void InitInfo()
    {
        priceObj.SetActive(!IsMaxLevel);
        lvText.Text = IsMaxLevel ? "MAX" : $"PW {UpgradeLevel}";
        lvText.Color = IsMaxLevel ? Palette.Gold : Color.White;
        if (!IsMaxLevel)
            priceText.SetNumber(UpgradePrice);
        StarUpdated();
    }

    public void StarUpdated()
    {
        disabledObj.SetActive(IsMaxLevel || Board.Star < UpgradePrice);
        priceText.Color = IsCovered ? Palette.Red : Color.White;
    }

    public void OnClickUpgrade()
    {
        // Stars spent here before the first draw would leave the player with no card to earn more.
        if (IsMaxLevel || Board.DrawCount == 0)
        {
            // A tap at the highest level ends here too, and also points at the draw.
            if (InGameManager.Instance.IsPlaying)
                InGameUI.Instance.PointAtDraw();
            return;
        }
        if (!InGameManager.Instance.RequestInGameCardUpgrade(Board.ID, Data.id, UpgradeLevel + 1, UpgradePrice))
        {
            if (Board.Star < UpgradePrice)
                InGameUI.Instance.ShowLackOfStars();
            return;
        }

        SoundManager.Instance.PlaySFX(SoundFX.em_sfx_card_levelup);
        burst.Play();
        // Raised after the request, which needs the old values: the first tap asks for level 2 at
        // 100, the next for level 3 at 200.
        UpgradeLevel++;
        InitInfo();
        InGameUI.Instance.UpdateStar();
    }

    protected override void OnBuild() => Object.Sized(108, 124).With(
        face = Make(new CardFace(CardWidth)).At(0, 4),
        disabledObj = Plate("cards/card_mask", CardWidth, CardHeight).Tinted(Palette.Ink.WithAlpha(0.62f)).At(0, 4).Object,
        lvText = Caption("", 21).At(0, 50),
        priceObj = Plate("ui/pill", 96, 34,
            Icon("icons/star", 24).CenterOn(Anchor.Left, 21, 0),
            priceText = Caption("", 22).At(12, 0)).At(0, -44).Object,
        burst = StarBurst(reach: 70)
    ).Tappable(OnClickUpgrade);
}
