/*
 * Rolls two reels to a given shape and skill, waits for the other board, then hands over to the
 * battle. ShowPopup allows one window at a time, and Show works out where each strip must stop
 * before it starts ActionScroll. That routine brakes both strips frame by frame, tells the battle
 * that the roll is over when the opponent is a player, and waits until the other board is set. Its
 * closing Hide starts the battle's guide.
 */
namespace Skyvault.Game;

/// <summary>Opens every battle: two reels that spin to the match's mission, while the other board gets ready.</summary>
public sealed class RandomMissionPop : UEPopup
{
    private const float MissionPitch = 300;
    private const float SkillPitch = 260;
    private const float Braking = 1.5f;
    private const float OtherBoardGrace = 3;

    private static readonly PuzzleType[] Shapes = Enum.GetValues<PuzzleType>();
    private static readonly PuzzleSkill[] Skills = Enum.GetValues<PuzzleSkill>();

    private SceneObject MissionRectTransform = null!, SkillRectTransform = null!;
    private Label waitingText = null!;
    private float MissionTargetPosX, SkillTargetPosX;

    // The battle only starts when the roll ends, so nothing else may close it.
    public RandomMissionPop() => canBackgroundClose = false;

    public static RandomMissionPop? Instance { get => GetSingle<RandomMissionPop>(); private set => SetSingle(value); }

    private static InGameManager Battle => InGameManager.Instance;

    public static void ShowPopup(PuzzleType puzzleType, PuzzleSkill puzzleSkill)
    {
        if (Instance != null)
            return;
        Instance = GetInstantiateComponent<RandomMissionPop>();
        Instance.Show(puzzleType, puzzleSkill);
    }

    public static void HidePopup()
    {
        Instance?.Hide();
        Instance = null;
    }

    public void Show(PuzzleType puzzleType, PuzzleSkill puzzleSkill)
    {
        // Each reel makes one full turn before it comes to its member.
        MissionTargetPosX = MissionRectTransform.AnchoredPosition.X - MissionPitch * (Shapes.Length + (int)puzzleType);
        // Strips move left, so the distance is subtracted. The member's number is used as its
        // place, so the enum must count up from 0 without gaps. With four members, value 2 lies
        // 260 * (4 + 2) = 1560 to the left.
        SkillTargetPosX = SkillRectTransform.AnchoredPosition.X - SkillPitch * (Skills.Length + (int)puzzleSkill);
        Show(DEFAULT_TWEEN_DURATION, false);
        StartRoutine(ActionScroll());
    }

    /// <summary>Hands over to the battle.</summary>
    public override void Hide()
    {
        // Lets the handover happen once per showing: a later call on a closed window neither plays
        // the sound nor starts the guide again.
        if (!Showing)
            return;
        Hide(DEFAULT_TWEEN_DURATION, false);
        SoundManager.Instance.PlaySFX(SoundFX.em_sfx_game_start);
        Battle.ShowGuide();
    }

    protected override INode Layout() =>
        WindowFrame(620, Title(MissionLook.Title), null,
            Reel(out MissionRectTransform, Shapes, MissionPitch, shape => MissionLook.Picture(shape)),
            Reel(out SkillRectTransform, Skills, SkillPitch, skill => Column(
                MissionLook.Picture(skill, 124), Caption(MissionLook.Bonus(skill), 32).Tinted(Palette.Gold).Wide(240)).Gap(4)),
            Paragraph(LanguageID.TUTO_TEXT_16, 25),
            waitingText = Paragraph(LanguageID.INGAME_TEXT_OTHER_WAIT_PLAYER).Tinted(Palette.Gold).Hidden());

    private static SceneObject Reel<T>(out SceneObject strip, T[] members, float pitch, Func<T, INode> picture)
    {
        const float Height = 220;
        const float Edge = 130;

        // Two turns, and a neighbour at each end to be seen beside the first and the last.
        strip = Group([.. Enumerable.Range(-1, 2 * members.Length + 2)
            .Select(place => picture(members[(place + members.Length) % members.Length]).At(place * pitch, 0))]);
        return Art("ui/well_dark").Tall(Height).FillX().With(
            Overlay(
                Glow(360, Palette.Blue.WithAlpha(0.5f)),
                strip,
                Plate("ui/shade", Height, Edge).Tinted(Palette.Ink).Rotated(90).CenterOn(Anchor.Left, Edge / 2),
                Plate("ui/shade", Height, Edge).Tinted(Palette.Ink).Rotated(-90).CenterOn(Anchor.Right, -Edge / 2)
            ).Fill(8).Clipped(),
            Icon("icons/guide_arrow", 44).CenterOn(Anchor.Top, 0, -2)).Object;
    }

    /// <summary>
    /// Covers a share of the remaining distance each frame, so the strip slows as it nears the
    /// target: a frame of 0.02 seconds covers 3 percent. The cap of 1 keeps a very long frame from
    /// overshooting.
    /// </summary>
    private static void Brake(SceneObject strip, float targetX) =>
        strip.At(float.Lerp(strip.AnchoredPosition.X, targetX, Math.Min(1, Time.Delta * Braking)), 0);

    private IEnumerator<Wait> ActionScroll()
    {
        SoundManager.Instance.PlaySFX(SoundFX.em_sfx_mission_spin);
        // Moving by shares comes ever closer without quite arriving, so the roll counts as
        // finished within one unit. Both reels lose the same share per frame, so watching one is
        // enough to time the two.
        while (SkillRectTransform.AnchoredPosition.X - SkillTargetPosX > 1)
        {
            Brake(MissionRectTransform, MissionTargetPosX);
            Brake(SkillRectTransform, SkillTargetPosX);
            yield return Wait.Frame;
        }

        Debug.Log($"isAI: {GameManager.Instance.IsAI}");
        if (!GameManager.Instance.IsAI)
        {
            // Gives the other board one fixed wait of three seconds at most, and none if it is
            // ready; the end of the roll is reported either way.
            if (!Battle.IsReadyForSetOtherBoard)
                yield return Wait.RealSeconds(OtherBoardGrace);
            Battle.MissionRollingEndAction();
        }

        // The message comes a second late, so that it does not appear at once when the wait is
        // short.
        After(Wait.RealSeconds(1), () => waitingText.SetActive(true));
        // Applies against the computer too: the window stays up until the battle reports the other
        // board as set.
        yield return Wait.Until(() => Battle.IsCompleteOtherBoardSetting);
        Debug.LogColor("IsCompleteOtherBoardSetting", "yellow");
        Hide();
    }
}
