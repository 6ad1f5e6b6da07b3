/*
 * Shows how far the victories have come towards the milestones of the current phase, and pays
 * those that are claimed. Layout builds the fixed frame and fills the fields; SetData then draws
 * the gauge, its points and the rows from the saved data. A claim runs from WinPrizeEventItem to
 * GetRewards, which marks the prize, grants it and calls SetData again, so the window moves on by
 * itself when a phase is finished.
 */
namespace Skyvault.Game;

/// <summary>Pays prizes for the player's total of victories, one phase of milestones after the other.</summary>
public sealed class WinPrizeEventPop : UEPopup
{
    private const float GageWidth = 558;

    private static readonly int[] MedalVictories = [20, 300, 700];

    private Image gageImage = null!;
    private Label curValueText = null!;
    private SceneObject indicatorTransform = null!, points = null!;
    private ColumnLayout rows = null!;

    private static int Victories => DataManager.Instance.UserData.victory;

    public static WinPrizeEventPop ShowPopup()
    {
        // SetData writes to the fields that Layout assigns, so it comes after Open.
        var popup = GetInstantiateComponent<WinPrizeEventPop>();
        popup.Open(usingScaleAnim: false);
        popup.SetData();
        return popup;
    }

    public void SetData()
    {
        var all = DataManager.Instance.WinRewards;
        // The current phase is the lowest one with an unclaimed prize: with phase 1 all claimed
        // and phase 2 partly, it is 2. The nullable Min gives null once everything is claimed, and
        // the highest phase stays on show. An empty table leaves null, which matches no milestone.
        var curPhase = all.Where(prize => !prize.rewarded).Min(prize => (int?)prize.MetaData.phase)
            ?? all.Max(prize => (int?)prize.MetaData.phase);
        var milestones = all.FindAll(prize => prize.MetaData.phase == curPhase);
        // Without prizes in the tables the gauge stands full and empty of milestones, and the window can still be closed.
        if (milestones.Count == 0)
            Log.Warning("The win prize table is empty: the event shows no milestones.");
        // The largest milestone is the full gauge, and the floor of 1 keeps the divisions below
        // from dividing by zero. It is a float so that they keep their fractions: 30 victories
        // towards 120 fill 0.25, which puts the indicator at 139.5 of 558.
        float goal = Math.Max(1, milestones.Select(prize => prize.MetaData.value).DefaultIfEmpty(Victories).Max());

        gageImage.FillAmount = Victories / goal;
        curValueText.SetNumber(Victories);
        indicatorTransform.At(gageImage.FillAmount * GageWidth, indicatorTransform.AnchoredPosition.Y);
        points.DestroyChildren();
        rows.Object.DestroyChildren();
        foreach (var milestone in milestones)
        {
            points.With(Point(milestone.MetaData.value).CenterOn(Anchor.Left, milestone.MetaData.value / goal * GageWidth));
            rows.With(Make(new WinPrizeEventItem(this, milestone)));
        }
    }

    public void GetRewards(WinRewardData data)
    {
        if (data.rewarded)
            return;
        // Marked before Grant, which saves the WinReward data together with the reward, and before
        // SetData, which picks the phase by this flag.
        data.rewarded = true;
        var rewards = Checkout.RollOneKind(data.MetaData.reward_type, data.MetaData.reward_count);
        Checkout.Grant(rewards, CurrencyLocation.REWARD_WIN, DataType.WinReward);
        RewardsPop.ShowPop(rewards, TextOf(LanguageID.MSG_GET_REWARD), false, false);
        SetData();
    }

    protected override INode Layout() =>
        Window(668, Title(LanguageID.COMMON_EVENT),
            Row(
                Icon("packs/win_event").Sized(210, 180).Bobbing(4),
                Column(
                    Paragraph(LanguageID.MSG_WIN_EVENT_DESC, 24),
                    Row([.. MedalVictories.Select(Medal)]).Gap(22)).Flex()).FillX(),
            Frame(GageWidth, 100,
                GaugeBar(Tone.Gold, GageWidth, 30, out gageImage).At(0, -26).With(points = Overlay()),
                indicatorTransform = Row(Icon("icons/swords", 30), curValueText = Caption("", 24)).Gap(4).Padded(12, 4)
                    .On("ui/pill").CenterOn(Anchor.Left, 0, 26).Object),
            rows = Column().Gap(8).FillX());

    /// <summary>
    /// The icon numbers run against the order of the list: 20 victories take medal_3, 300 medal_2
    /// and 700 medal_1. A medal not yet reached is faded.
    /// </summary>
    private static ColumnLayout Medal(int victories, int index) => Column(
        Icon($"icons/medal_{MedalVictories.Length - index}", 56).Faded(Victories >= victories ? 1 : 0.3f),
        Note($"{victories}")).Gap(0);

    private static Image Point(int value) => Icon("ui/circle", 46).Tinted(Palette.Ink)
        .With(Victories >= value ? Icon("icons/check", 34) : Caption($"{value}", 21).Fill(4));
}
