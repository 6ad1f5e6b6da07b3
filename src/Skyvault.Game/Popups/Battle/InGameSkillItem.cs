/*
 * Spins two thumbnails past a clipped frame until the chosen skill's picture fills it. SetSkill
 * picks the skill, mixes it with a few others and starts StartRolling, which moves the thumbnails
 * through Slide. The name and the info button stay hidden until the reel stops, and isRolling
 * blocks the choice until then. A tap afterwards passes the skill's id to the parent window.
 */
namespace Skyvault.Game;

/// <summary>One reel of the skill choice, which turns three times and lands on its skill.</summary>
public sealed class InGameSkillItem : Component
{
    private const int OtherSkills = 5;
    private const int Turns = 3;
    private const float StepTime = 0.1f;
    private const float LastStepTime = 0.2f;
    private const float ThumbSize = 140;

    private static readonly Curve Landing = Curve.EaseOut(0, 1);

    private Image thumb1 = null!, thumb2 = null!;
    private Label nameText = null!;
    private UEButton infoBtn = null!;
    private SelectSkillPop parent = null!;
    private SelectSkillData skill = null!;
    private bool isRolling;

    public void SetSkill(SelectSkillPop parent, int id)
    {
        var skills = SpecDataManager.Instance.Skills;
        this.parent = parent;
        // Throws when no row has this id, so the caller must pass the id of an existing skill.
        skill = skills.First(row => row.id == id);
        nameText.Text = "???";
        infoBtn.SetActive(false);

        var others = skills.FindAll(row => row != skill);
        ListUtil.Shuffle(others);
        // The skill is taken out of the others and put in once, so it has one place in the list.
        // With fewer than five others the reel is simply shorter.
        List<SelectSkillData> skillList = [skill, .. others.Take(OtherSkills)];
        ListUtil.Shuffle(skillList);

        // A refresh may come while the reel still turns.
        StopAllRoutines();
        StartRoutine(StartRolling(skillList));
    }

    public void OnClickItem()
    {
        if (isRolling)
            return;
        PlayClick();
        parent.SetSelectedSkill(skill.id);
    }

    public void OnClickInfo() => parent.ShowExplainSkill(skill);

    public static Sprite PictureOf(SelectSkillData skill) => Sprites.Get($"missions/roll_{skill.id}");

    protected override void OnBuild() => Object.Sized(190, 250).On("ui/panel_light").With(
        Plate("ui/well", 160, 160, Frame(ThumbSize, ThumbSize, thumb1 = Icon(ThumbSize), thumb2 = Icon(ThumbSize)).Clipped())
            .Pin(Anchor.Top, 0, -16),
        nameText = Caption("", 25).Sized(166, 44).Pin(Anchor.Bottom, 0, 18),
        infoBtn = IconButton(Tone.Blue, "icons/info", OnClickInfo, 56).CenterOn(Anchor.TopRight, -20, -18)).Tappable(OnClickItem);

    private IEnumerator<Wait> StartRolling(List<SelectSkillData> skillList)
    {
        isRolling = true;
        var pictures = skillList.ConvertAll(PictureOf);
        // Counts the steps so that the last one brings in the chosen skill. With six pictures and
        // the skill at index 2 there are 2 + 3 * 6 = 20 steps; in the last, i is 19, thumb1 shows
        // picture 1 and thumb2 shows picture 20 % 6 = 2.
        var rollingCount = skillList.IndexOf(skill) + Turns * pictures.Count;
        for (var i = 0; i < rollingCount; i++)
        {
            var isLast = i == rollingCount - 1;
            thumb1.Sprite = pictures[i % pictures.Count];
            thumb2.Sprite = pictures[(i + 1) % pictures.Count];
            // Progress follows real time, so the game's speed does not change the spin. The last
            // step takes twice as long and eases out.
            for (var t = 0f; t < 1; t += Time.RealDelta / (isLast ? LastStepTime : StepTime))
            {
                Slide(isLast ? Landing.Evaluate(t) : t);
                yield return Wait.Frame;
            }
        }
        // The loop ends without drawing a full step, so this puts thumb2 exactly in the middle of
        // the frame.
        Slide(1);
        nameText.Text = skill.name;
        infoBtn.SetActive(true);
        isRolling = false;
    }

    /// <summary>
    /// Keeps the two thumbnails one frame height apart: at 0.5 they stand at -70 and 70, at 1 the
    /// first is out above and the second fills the frame.
    /// </summary>
    private void Slide(float progress)
    {
        thumb1.At(0, -ThumbSize * progress);
        thumb2.At(0, ThumbSize * (1 - progress));
    }
}
