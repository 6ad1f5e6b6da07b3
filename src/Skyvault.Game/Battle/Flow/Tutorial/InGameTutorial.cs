/*
 * PlayingTutorial, started by OnStart, walks through TutorialScript.Steps in order: it resets the
 * step's flags, shows the message and pointer, and waits on the routine that Perform picks. Draws,
 * slot checks and taps from outside do not advance the script themselves; they change flags,
 * counters or the board, which the waiting routine polls. Await closes a step by raising
 * isActionEnd, after which moves are refused until the next step lowers it. The end of the script
 * and a game over seen in OnUpdate both finish through EndScript, which clears IsPlayingTutorial.
 */
namespace Skyvault.Game;

/// <summary>Leads a new player through the script, holding back the stage and allowing only what the step asks for.</summary>
public sealed partial class InGameTutorial : GameObjectSingleton<InGameTutorial>
{
    /// <summary>The in-battle level that the upgrade step gives the Fire card.</summary>
    public const int UpgradedLevel = 2;

    private const float ReadingTime = 1.2f;
    private const float SettlingTime = 0.5f;
    private const float SpawnInterval = 1;
    private const int EnemyHp = 50;
    private const int EnemyReward = 20;
    private const int UpgradePrice = 100;

    private int tempEnemyNumber = 5000;
    /// <summary>
    /// Runs on through the CARD_PICK steps without a reset, so their counts together must not
    /// exceed the entries in Draws.
    /// </summary>
    private int cardScenarioStep;
    /// <summary>
    /// Back at 0 when a CARD_PICK step is done, which refuses further draws until the next one.
    /// </summary>
    private int remainDrawCount;
    private bool isSwitchAction;
    private bool isMergeAction;
    private bool isSkipAction;

    /// <summary>The step has had what it asked for, and takes no more.</summary>
    private bool isActionEnd;

    public TutorialAction CurrentTutorialAction { get; private set; }

    /// <summary>The number of the step that is running, from 1.</summary>
    public int StepNumber { get; private set; }

    private static InGameManager Battle => InGameManager.Instance;

    private static BoardManager Board => Battle.OwnBoardManager;

    public void DrawCard_Tutorial()
    {
        var price = Board.DrawPrice;
        if (Board.Star < price || remainDrawCount == 0)
            return;

        var (slot, card) = TutorialScript.Draws[cardScenarioStep++];

        // The merge may have gone either way; the last draw fills whichever slot it emptied.
        if (slot == TutorialScript.Merge.From && Board.GameBoard.GetSlot(TutorialScript.Merge.To)!.Card == null)
            slot = TutorialScript.Merge.To;

        Board.UseStar(price);
        Raise(new DrawCardEvent(
            BoardID: Board.ID, SlotName: slot, CardID: Board.GetNextCardIndex(), Type: (int)card, Lv: 1, Step: 1,
            Price: price, IsFree: true));
        Board.AddDrawCount();
        SoundManager.Instance.PlaySFX(SoundFX.em_sfx_card_draw);
        tutorialMessage.setNumber(--remainDrawCount);
    }

    public void UpgradeCard_Tutorial() => Raise(new UpgradeCardEvent(Board.ID, (int)CardID.Fire, UpgradedLevel, UpgradePrice));

    /// <summary>
    /// A yes is also the signal that ends the step: isSwitchAction stays set and ActionSwitchCard
    /// polls it, so do not call this merely to ask.
    /// </summary>
    public bool IsAvailCheckSwap(string targetSlot, string draggedSlot)
    {
        var isAccepted = Accepts(TutorialScript.Switch, targetSlot, draggedSlot);
        isSwitchAction |= isAccepted;
        return isAccepted;
    }

    public bool IsAvailCheckMerge(string targetSlot, string draggedSlot)
    {
        var isAccepted = Accepts(TutorialScript.Merge, targetSlot, draggedSlot);
        isMergeAction |= isAccepted;
        return isAccepted;
    }

    public bool IsAvailCheckSetMission(string targetSlot, string draggedSlot) =>
        Accepts(TutorialScript.Mission, targetSlot, draggedSlot);

    public void onClickSkip() => isSkipAction |= !isActionEnd;

    public void onClickAllSkip()
    {
        SoundManager.Instance.PlayButtonClick();
        SkipTutorialPop.ShowPopup();
    }

    protected override void OnStart()
    {
        // Without the managers, the display sends the game back to the title.
        if (GameManager.Instance == null)
            return;
        Debug.LogColor("START TUTORIAL", "yellow");
        Battle.IsPlayingTutorial = true;
        StartRoutine(PlayingTutorial());
    }

    protected override void OnUpdate()
    {
        if (Battle is not { IsGameOver: true, IsPlayingTutorial: true })
            return;
        // This stops the spawner along with the script. The dimming is lifted here because a
        // stopped step cannot do it, and EndScript clears the flag tested above, so this runs
        // once.
        StopAllRoutines();
        SetCardDimmedOff();
        EndScript();
    }

    private static void SetCardDimmed(SlotPair? except)
    {
        // With no pair the test is null == false, which is false, so no slot is dimmed; with a
        // pair, the slots outside it give false == false and are dimmed.
        foreach (var slot in Board.GameBoard.Slots)
            slot.Object.Require<InGameCardTutorialSlot>().SetDimmedSprite(except?.Contains(slot.Name) == false);
    }

    private static void SetCardDimmedOff() => SetCardDimmed(except: null);

    private bool Accepts(SlotPair pair, string first, string second) =>
        !isActionEnd && pair.Contains(first) && pair.Contains(second);

    private IEnumerator<Wait> PlayingTutorial()
    {
        foreach (var step in TutorialScript.Steps())
        {
            StepNumber++;
            Debug.Log($"Tutorial step {StepNumber} begins.");
            CurrentTutorialAction = step.action;
            isSkipAction = isActionEnd = false;
            ShowPrompt(false);
            tutorialMessage.Show(step.message);
            TutorialObjectOn(step.action);

            // The script talks on while the enemies keep coming.
            if (step.action == TutorialAction.SPAWN_ENEMY)
                StartRoutine(ActionSpawn(step.value));
            else
                yield return Wait.For(Perform(step));
        }
        EndScript();
    }

    /// <summary>
    /// ONLY_TEXT and POINT_GUAGE share the last arm; SPAWN_ENEMY is taken by PlayingTutorial and
    /// does not come here.
    /// </summary>
    private IEnumerator<Wait> Perform(Scenario step) => step.action switch
    {
        TutorialAction.CARD_PICK => ActionCardPick(step.value),
        TutorialAction.CARD_UPGRADE => ActionUpgradeCard(),
        TutorialAction.SWITCH_CARD => ActionSwitchCard(),
        TutorialAction.MERGE_CARD => ActionMergeCard(),
        TutorialAction.SET_MISSION => ActionSetMission(),
        _ => ActionOnlyText(),
    };

    private IEnumerator<Wait> ActionOnlyText()
    {
        ShowPrompt(true);
        // A tap while reading is remembered: one at 0.4 seconds turns the page at 1.2, and one at
        // 3 seconds turns it then.
        yield return Wait.Seconds(ReadingTime);
        yield return Wait.Until(() => isSkipAction);
    }

    /// <summary>
    /// The pause comes before each enemy, so a count of 3 sends them after about 1, 2 and 3
    /// seconds.
    /// </summary>
    private IEnumerator<Wait> ActionSpawn(int count)
    {
        for (var sent = 0; sent < count; sent++)
        {
            yield return Wait.Seconds(SpawnInterval);
            Raise(new SpawnEnemyEvent(Board.ID, (int)EnemyID.NORMAL_ENEMY_01, tempEnemyNumber++, EnemyHp, EnemyReward));
        }
    }

    private IEnumerator<Wait> ActionCardPick(int count)
    {
        remainDrawCount = count;
        tutorialMessage.setNumber(count);
        yield return Wait.For(Await(() => remainDrawCount == 0));
    }

    private IEnumerator<Wait> ActionUpgradeCard()
    {
        var fire = Board.DeckData.Find(card => card.cardId == (int)CardID.Fire);
        // Level 1 keeps waiting and level 2 passes. When Find gives null the test is true at once,
        // so a deck without Fire does not hold up the script.
        yield return Wait.For(Await(() => fire is not { inGameLv: < UpgradedLevel }));
        InGameUI.Instance.ActiveOnAllSkipTutorial();
    }

    private IEnumerator<Wait> ActionSwitchCard() => ActionMove(TutorialScript.Switch, () => isSwitchAction);

    private IEnumerator<Wait> ActionMergeCard() => ActionMove(TutorialScript.Merge, () => isMergeAction);

    private IEnumerator<Wait> ActionMove(SlotPair slots, Func<bool> isMade)
    {
        SetCardDimmed(except: slots);
        yield return Wait.For(Await(isMade));
        SetCardDimmedOff();
    }

    private IEnumerator<Wait> ActionSetMission()
    {
        SetCardDimmed(except: TutorialScript.Mission);
        // Waits without Await, so isActionEnd stays false and the pointer stays up until the next
        // step or EndScript hides it.
        yield return Wait.Until(() => Board.GameBoard.IsActionSkill);
        SetCardDimmedOff();
    }

    /// <summary>Waits for the player to do what was asked, and then lets them see what came of it.</summary>
    private IEnumerator<Wait> Await(Func<bool> isDone)
    {
        yield return Wait.Until(isDone);
        // Raised before the settling pause, so a second move within that half second is refused.
        isActionEnd = true;
        Pointer.Hide();
        yield return Wait.Seconds(SettlingTime);
    }

    private void EndScript()
    {
        ShowPrompt(false);
        tutorialMessage.Hide();
        Pointer.Hide();
        Battle.IsPlayingTutorial = false;
    }
}
