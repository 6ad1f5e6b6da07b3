/*
 * Draws one quest row and passes a tap on its button to LobbyQuestContent.GetRewards. The page
 * calls SetData, which keeps the quest and has UpdateData set each part from its state: running,
 * claimable or claimed.
 */
namespace Skyvault.Game;

/// <summary>A quest of the list: its prize, its progress and its claim button.</summary>
public sealed class LobbyQuestItem : Component
{
    private Label titleText = null!, descText = null!, countText = null!;
    private Image gageImage = null!;
    private RewardUI reward = null!;
    private UEButton onBtnObj = null!, offBtnObj = null!;
    private SceneObject content = null!, doneObj = null!, onAnimation = null!;

    /// <summary>
    /// Null until the first SetData, so UpdateData, ClaimButton and OnClickGet must not be used
    /// before it.
    /// </summary>
    public QuestData Data { get; private set; } = null!;

    public UEButton ClaimButton => Data.IsDone ? onBtnObj : offBtnObj;

    public void SetData(QuestData data)
    {
        Data = data;
        UpdateData();
    }

    public void UpdateData()
    {
        titleText.Text = Data.MetaData.GetName();
        descText.Text = Data.MetaData.GetDesc();
        countText.Text = $"{Data.Cur}/{Data.Max}";
        gageImage.FillAmount = Data.Rate;
        reward.SetData(new RewardData(Data.MetaData.reward_type, 0, LobbyQuestContent.GetQuestRewardCount(Data)));
        // A running quest shows the grey button, a claimable one the green button and gold panel,
        // and a claimed one neither, only the check beside a faded row.
        onBtnObj.SetActive(Data.IsClaimable);
        offBtnObj.SetActive(!Data.IsDone && !Data.IsRewarded);
        onAnimation.SetActive(Data.IsClaimable);
        descText.Color = Data.IsClaimable ? Palette.Ink : Palette.RunningText;
        doneObj.SetActive(Data.IsRewarded);
        // The check is not part of content, so it keeps its full strength.
        content.Alpha = Data.IsRewarded ? 0.45f : 1;
    }

    public void OnClickGet()
    {
        PlayClick();
        LobbyQuestContent.GetRewards(Data);
    }

    protected override void OnBuild() => Object.Sized(680, 142).On("ui/panel").With(
        onAnimation = Overlay(Art("ui/panel_gold").Fill(), Glow(230).CenterOn(Anchor.Right, -96)),
        content = Overlay(
            Plate("ui/well", 112, 110, reward = Make(new RewardUI(98))).Pin(Anchor.Left, 16, 2),
            titleText = Caption("", 28).Aligned(Align.Start).Sized(356, 36).Pin(Anchor.TopLeft, 142, -14),
            descText = Paragraph("", 21).Aligned(Align.Start).Sized(356, 42).Pin(Anchor.TopLeft, 144, -47),
            GaugeBar(Tone.Green, 350, 30, out gageImage, out countText).Pin(Anchor.BottomLeft, 142, 20)),
        onBtnObj = Claim(Tone.Green),
        offBtnObj = Claim(Tone.Grey),
        doneObj = Column(Icon("icons/check", 60), Caption(LanguageID.COMMON_COMPLETE, 22).Tinted(Palette.Green))
            .Gap(0).CenterOn(Anchor.Right, -96).Object);

    /// <summary>
    /// Both buttons share this place and handler; a tap on the grey one gets as far as the
    /// IsClaimable check in GetRewards and pays nothing.
    /// </summary>
    private UEButton Claim(Tone tone) =>
        PushButton(tone, OnClickGet, LanguageID.COMMON_REWARD, 28).Sized(152, 80).CenterOn(Anchor.Right, -96);
}
