namespace Skyvault.Game;

/// <summary>A cell of the reward window. Coins and jewels stay hidden until their turn in the reveal; cards stand face up
/// from the start.</summary>
public class RewardsPopItem : Component
{
    public const float Width = 140;
    public const float Height = 186;
    public const float RevealStep = 0.1f;

    protected Label amountText = null!, titleText = null!;

    private Image? heap;
    private SceneObject body = null!;
    private ParticleEmitter fx = null!, fxUp = null!;

    public RewardType RewardType { get; protected set; }

    /// <summary>Makes the cell for a reward with the window's maker of its kind; none for the kinds granted unseen.</summary>
    public static RewardsPopItem? For(
        RewardData reward, Func<RewardsPopItem> createCoin, Func<RewardsPopItem> createJewel, Func<RewardsPopCardItem> createCard)
    {
        switch (reward.reward_type)
        {
            case RewardType.COIN or RewardType.JEWEL:
                var isCoin = reward.reward_type == RewardType.COIN;
                var cell = isCoin ? createCoin() : createJewel();
                cell.SetData(reward.reward_type, reward.count, TextOf(isCoin ? LanguageID.COMMON_COIN : LanguageID.COMMON_JEWEL));
                return cell;
            case >= RewardType.CARD and <= RewardType.CARD_4:
                var cardCell = createCard();
                cardCell.SetData(reward.reward_type, reward.reward_key, reward.count, reward.isNew);
                return cardCell;
            default:
                return null;
        }
    }

    /// <summary>Shows the cells one after another, telling <paramref name="onShown"/> how many are up.</summary>
    public static IEnumerator<Wait> Reveal(List<RewardsPopItem> cells, Action<int> onShown)
    {
        for (var k = 0; k < cells.Count; k++)
        {
            yield return Wait.Seconds(RevealStep);
            yield return Wait.For(cells[k].Announce());
            cells[k].Show();
            onShown(k + 1);
        }
        yield return Wait.Seconds(RevealStep);
        SoundManager.Instance.UnPauseBGM();
        yield return Wait.Seconds(RevealStep);
    }

    public void SetData(RewardType rewardType, long amount, string title)
    {
        RewardType = rewardType;
        body.SetActive(false);
        heap?.Sprite = Sprites.Get(rewardType == RewardType.COIN ? "packs/coin_3" : "packs/jewel_3");
        amountText.Text = "x" + Grouped(amount);
        titleText.Text = title;
    }

    public void UpdateData(long amount)
    {
        amountText.Text = "x" + Grouped(amount);
        fxUp.Play();
    }

    public void Show()
    {
        body.SetActive(true);
        fx.Play();
    }

    /// <summary>The wait before a cell appears: a card never owned before is first shown in a window of its own.</summary>
    public virtual IEnumerator<Wait> Announce()
    {
        SoundManager.Instance.PlaySFX(SoundFX.em_sfx_reward, false);
        yield break;
    }

    protected virtual INode Picture() => heap = Icon(122);

    protected override void OnBuild() => Object.Sized(Width, Height).With(
        body = Plate("ui/cell", Width, Height,
            Picture().CenterOn(Anchor.Top, 0, -66),
            amountText = Caption("", 28).Sized(Width - 20, 32).Pin(Anchor.Bottom, 0, 36),
            titleText = Note("", 19).Sized(Width - 16, 26).Pin(Anchor.Bottom, 0, 11)).PoppingIn().Object,
        fx = StarBurst(90),
        fxUp = StarBurst(160, Palette.Green));
}
