namespace Skyvault.Game;

/// <summary>A window round a reward track: it lists the rows, scrolls to the player's place and pays the claims.</summary>
public abstract class RewardTrackPop : UEPopup
{
    private const float ScrollDelay = 0.1f;

    private List<RewardTrackItem> itemList = [];
    private ScrollView listScrollRect = null!;
    private ColumnLayout listTransform = null!;
    private Image activateIcon = null!;
    private Label activateText = null!;
    private string passIcon = "";

    /// <summary>Where a claim's currency is booked, the category that holds its flag, and the event that reports it.</summary>
    protected abstract (CurrencyLocation Location, DataType Category, CommonEvent Event) Claims { get; }

    protected abstract bool OwnsPass { get; }

    public virtual void Refresh()
    {
        // Once the pass is the player's, the button says so, with the tick in place of the pass's picture.
        activateIcon.Sprite = Sprites.Get(OwnsPass ? "icons/check" : passIcon);
        activateText.Text = TextOf(OwnsPass ? LanguageID.COMMON_PURCHASED : LanguageID.COMMON_ACTIVATE);
        itemList.ForEach(item => item.UpdateData());
    }

    /// <summary>Rolls, grants, saves and shows a reward whose step has just been marked as claimed.</summary>
    public void GetReward(RewardData reward)
    {
        var rewards = Checkout.Roll(reward.reward_type, reward.reward_key, (int)reward.count);
        MissionManager.Instance.UpdateMission();
        Checkout.Grant(rewards, Claims.Location, Claims.Category | DataType.GuideMission);
        RewardsPop.ShowPop(rewards, null, useMultiCoinAd: false, useMultiJewelAd: false);
        LobbyUI.Instance?.Refresh();
        AppEventManager.Instance.LogCommonEvent(Claims.Event);
    }

    /// <summary>Marks one column of a step as claimed, in the record that is saved with the grant, and pays it.</summary>
    protected void ClaimStep(ref bool claimed, RewardData reward)
    {
        claimed = true;
        GetReward(reward);
    }

    /// <summary>Lists the rows and scrolls to the last <paramref name="reachedInView"/> that are reached.</summary>
    protected void BuildTrack(IEnumerable<RewardTrackItem> rows, int reachedInView)
    {
        itemList = [.. rows];
        listTransform.Object.DestroyChildren();
        listTransform.With([.. itemList]);
        After(Wait.Seconds(ScrollDelay), () =>
        {
            var passed = itemList.FindIndex(item => !item.IsReached) - reachedInView;
            listScrollRect.NormalizedPosition = passed <= 0 ? 1 : 1 - passed / (float)(itemList.Count - reachedInView);
        });
    }

    /// <summary>The track under the titles of its three columns.</summary>
    protected INode Track(LanguageID railTitle, LanguageID passTitle, float height) =>
        Column(
            Lane(Palette.Blue.WithAlpha(0.14f), -RewardTrackItem.ColumnX),
            Lane(Palette.Purple.WithAlpha(0.3f), RewardTrackItem.ColumnX),
            Frame(RewardTrackItem.Width, 56,
                ColumnTitle("ui/panel_light", LanguageID.COMMON_FREE).At(-RewardTrackItem.ColumnX, 0),
                Note(railTitle).Sized(200, 30),
                ColumnTitle("ui/panel_gold", passTitle).At(RewardTrackItem.ColumnX, 0)),
            listScrollRect = Scroll(listTransform = Column().Gap(0).Padded(0, 10)).Tall(height))
        .Gap(2).Padded(0, 8).FillX().On("ui/well");

    /// <summary>The button to the pass window, ticked once the pass is the player's.</summary>
    protected UEButton ActivateButton(string icon, Action onClick)
    {
        passIcon = icon;
        activateIcon = Icon(icon, 44);
        activateText = Caption(LanguageID.COMMON_ACTIVATE, 26);
        return PushButton(Tone.Green, onClick, activateIcon, activateText).Sized(220, 76);
    }

    private static Image Lane(Color color, float x) =>
        Plate("ui/round", 190, 0).Tinted(color).FillY(12, 8).Pin(Anchor.Center, x);

    private static Image ColumnTitle(string plate, LanguageID title) =>
        Plate(plate, 190, 52, Caption(title, 24).Fill(new Insets(14, 6)));
}
