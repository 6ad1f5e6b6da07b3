/*
 * Offers three random skills and reports the chosen one through a callback. Show keeps the
 * callback, deals the first roll and schedules the refresh button, while PlayRoll hands each item
 * its skill id along with this window. SetSelectedSkill takes the first choice, calls back and
 * fades the window out. A separate panel, hidden at first, explains a skill until it is tapped.
 */
namespace Skyvault.Game;

/// <summary>Rolls three skills and passes on the first that the player taps. They may be rolled again once.</summary>
public sealed class SelectSkillPop : UEPopup
{
    /// <summary>
    /// Seconds until the refresh button appears.
    /// </summary>
    private const float RefreshDelay = 2;

    /// <summary>
    /// The same three items serve each roll; SetSkill only gives them new ids.
    /// </summary>
    private readonly InGameSkillItem[] items = [Make<InGameSkillItem>(), Make<InGameSkillItem>(), Make<InGameSkillItem>()];
    private Label titleText = null!, skillName = null!, skillDesc = null!;
    private UEButton refreshAdBtn = null!, explainPop = null!;
    private Action<int>? onSelected;
    private bool selected;

    public static SelectSkillPop ShowPopup(string title, Action<int> onSelected)
    {
        var popup = GetInstantiateComponent<SelectSkillPop>();
        popup.Show(title, onSelected);
        return popup;
    }

    public void Show(string title, Action<int> onSelected)
    {
        Show(DEFAULT_TWEEN_DURATION, false);
        titleText.Text = title;
        this.onSelected = onSelected;
        PlayRoll();
        After(Wait.Seconds(RefreshDelay), () => refreshAdBtn.SetActive(true));
    }

    public void PlayRoll()
    {
        // ConvertAll makes a new list, so the shuffle leaves the order of the shared skill data
        // alone.
        var ids = SpecDataManager.Instance.Skills.ConvertAll(skill => skill.id);
        ListUtil.Shuffle(ids);
        // Zip takes the first three shuffled ids, so no list entry is dealt twice in a roll. It
        // stops at the shorter side: with two skills the third item would not be set.
        foreach (var (item, id) in items.Zip(ids))
            item.SetSkill(this, id);
    }

    public void OnClickRefresh()
    {
        PlayRoll();
        // The delayed call in Show runs once and nothing else brings the button back, which is
        // what limits the player to one new roll.
        refreshAdBtn.SetActive(false);
    }

    public void SetSelectedSkill(int skillId)
    {
        // The window stays on screen while it fades, so a second tap can still arrive and must not
        // report another skill.
        if (selected)
            return;
        // Set before the callback, so a call that comes back here from inside it is ignored as
        // well.
        selected = true;
        onSelected?.Invoke(skillId);
        Hide(DEFAULT_TWEEN_DURATION, false);
    }

    public void ShowExplainSkill(SelectSkillData data)
    {
        explainPop.SetActive(true);
        skillName.Text = data.name;
        skillDesc.Text = data.desc_en;
    }

    public void HideExplainSkill() => explainPop.SetActive(false);

    protected override INode Layout() =>
        WindowFrame(660, titleText = Title(), null,
            Row(items),
            explainPop = Well(skillName = Caption().Tinted(Palette.Gold), skillDesc = Paragraph())
                .Tappable(HideExplainSkill, UEReactionType.None).Hidden(),
            Frame(280, 88, refreshAdBtn = PushButton(Tone.Green, OnClickRefresh,
                Icon("icons/refresh", 44), Caption(LanguageID.COMMON_REFRESH, 32)).Fill().Hidden()));
}
