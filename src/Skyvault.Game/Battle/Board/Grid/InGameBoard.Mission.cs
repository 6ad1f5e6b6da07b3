namespace Skyvault.Game;

// The mission: while every slot of its shape holds the same kind, those cards get its bonus.
public sealed partial class InGameBoard
{
    private const float MissionBonusRate = 0.4f;

    private MissionMask missionMask = null!;

    /// <summary>The mission's bonus holds.</summary>
    public bool IsActionSkill { get; private set; }

    // Each shape's slots, in the order they are marked.
    public void SetPuzzleCross() => SetPuzzleSlots(2, 5, 6, 7, 8, 9, 12);

    public void SetPuzzleLine() => SetPuzzleSlots(5, 6, 7, 8, 9);

    public void SetPuzzleRect() => SetPuzzleSlots(1, 2, 3, 6, 8, 11, 12, 13);

    public void SetPuzzleShapeX() => SetPuzzleSlots(1, 3, 7, 11, 13);

    public void SetPuzzleShapeU() => SetPuzzleSlots(0, 4, 5, 9, 11, 12, 13);

    public void SetPuzzleSmallCross() => SetPuzzleSlots(2, 6, 7, 8, 12);

    private void SetPuzzleSlots(params int[] indices)
    {
        foreach (var index in indices)
            Slots[index].SetPuzzle(true);
        missionMask.Show(GetMissionSlots().ConvertAll(slot => slot.Object.LocalPosition));
    }

    /// <summary>Brings the bonus up to date after a change of cards, and says whether the mission is fulfilled.</summary>
    public bool isCheckPuzzleSlot()
    {
        var shape = GetMissionSlots();
        var isFulfilled = shape is [{ Card: { } first }, ..] && shape.TrueForAll(slot => slot.Card?.Kind == first.Kind);

        // Switched on every time, so that a card that has just arrived gets the bonus too.
        if (isFulfilled || IsActionSkill)
            SetPuzzleSkill(GameManager.Instance.PuzzleSkillType, isFulfilled);
        return isFulfilled;
    }

    public void SetPuzzleSkill(PuzzleSkill skill, bool isOn)
    {
        Debug.Log($"{skill} is {(isOn ? "On" : "Off")}");
        if (isOn != IsActionSkill)
        {
            IsActionSkill = isOn;
            missionMask.SetComplete(isOn);
            foreach (var slot in Slots)
                slot.ActiveParticle(isOn);
            if (isOn && InGameManager.Instance.IsOwnBoard(boardID))
                MissionCompPop.ShowPop(skill, Duration.LONG);
        }

        Action<bool>? bonus = skill switch
        {
            PuzzleSkill.POWER_UP => ActionBuffPower,
            PuzzleSkill.SPEED_UP => ActionBuffSpeed,
            PuzzleSkill.MORE_STARS => ActionMoreStars,
            PuzzleSkill.CRITICAL => ActionBuffCritical,
            _ => null,
        };
        bonus?.Invoke(isOn);
    }

    public void ActionBuffPower(bool isOn) => ApplyBonus(isOn, data => data.AttackPowerUpRateMissionBuff = BonusRate(isOn));

    public void ActionBuffSpeed(bool isOn) => ApplyBonus(isOn, data => data.AttackSpeedUpRateMissionBuff = BonusRate(isOn));

    public void ActionMoreStars(bool isOn) => ApplyBonus(isOn, data => data.IsStarMissionCard = isOn);

    public void ActionBuffCritical(bool isOn) => ApplyBonus(isOn, data => data.CriticalRateMissionBuff = BonusRate(isOn));

    private static float BonusRate(bool isOn) => isOn ? MissionBonusRate : 0;

    /// <summary>A bonus is given to the shape's cards, but taken from all: one may have been moved off it since.</summary>
    private void ApplyBonus(bool isOn, Action<InGameCardData> apply)
    {
        foreach (var slot in Slots)
        {
            if (slot.Card is { } card && (slot.IsPuzzle || !isOn))
                apply(card.Data);
        }
    }
}
