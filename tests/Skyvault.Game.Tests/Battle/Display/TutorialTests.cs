/*
 * Plays the tutorial battle by its script, by wrong moves and by skipping it. FollowTutorial
 * carries out the steps up to, but not including, the given one, or to the end without a limit,
 * and reports those that wait for the player. The static properties look up the current tutorial
 * and board on each use, so they need a running battle. Once the script is over, PlayOneMove
 * stands in for a simple player until the battle is won.
 */
namespace Skyvault.Game.Tests;

public sealed class TutorialTests
{
    private static readonly BattleSetup Lesson = new() { Mode = GameModeType.TUTORIAL };

    private static InGameTutorial Tutorial => InGameTutorial.Instance;

    private static BoardManager Board => InGameManager.Instance.OwnBoardManager;

    [Fact]
    public void A_new_player_is_led_through_the_script_plays_on_and_wins()
    {
        using var game = GameSession.NewPlayer();
        game.PressStart();

        List<int> steps = [];
        // Runs at each reported step. The battle must still be in READY then, as play proper
        // begins only after the script.
        game.FollowTutorial(onStep: step =>
        {
            steps.Add(step);
            Assert.Equal(InGameState.READY, InGameManager.Instance.GameState);
            Assert.Equal(ExpectedPointer(step), (Tutorial.Pointer.From, Tutorial.Pointer.To));
            if (step == 10)
                Assert.False(ArrowArea().Overlaps(StarCounterArea()));
        });

        // Steps 3 and 16 only send enemies.
        Assert.Equal(Enumerable.Range(1, 22).Except([3, 16]), steps);
        Assert.True(Board.GameBoard.IsActionSkill);

        game.RunUntil(() => InGameManager.Instance.IsPlaying);
        // One move a second, with an upper bound of 1200 so that a battle that is never won fails
        // the test instead of hanging it.
        for (var second = 0; second < 1200 && ResultPvpWinPop.Instance == null; second++)
        {
            PlayOneMove(game);
            game.Run(1);
        }
        // More draws than the script holds means that drawing went on after the scripted cards ran
        // out.
        Assert.True(Board.DrawCount > TutorialScript.Draws.Count);
        Assert.NotNull(ResultPvpWinPop.Instance);
        Assert.True(Driver.Shows("You") && Driver.Shows("+30"));
        Assert.Equal(1, game.Stored().user!.tuto);

        game.Tap(Ui.TextOf(LanguageID.INGAME_TEXT_RESULT_HOME_TXT));
        game.RunUntil(() => Scenes.Current == nameof(Scene.Lobby));
    }

    [Fact]
    public void The_script_takes_only_the_moves_it_asks_for_and_either_way_round()
    {
        using var game = GameSession.Of(new Veteran());
        game.StartBattle(Lesson);
        // The draw button is not asked for until step 8, so a tap at step 7 must bring no card.
        game.FollowTutorial(untilStep: 7);
        game.Tap(InGameUI.Instance.DrawButton);
        Assert.Empty(Board.Cards);

        game.FollowTutorial(untilStep: 11);
        var fire = InGameUI.Instance.FindUpgradeItem((int)CardID.Fire)!;
        // Step 10 has already bought the upgrade. This further tap must leave both the display and
        // the deck card at level 2.
        game.Tap(fire);
        Assert.Equal((2, 2), (fire.UpgradeLevel, Board.FindDeckCard(CardID.Fire)!.inGameLv));
        Assert.True(Driver.Shows(Board.DrawPrice.ToString()));

        game.FollowTutorial(untilStep: 12);
        // Step 12 asks for slot 8 onto slot 9. Each of these drags has only one of the two slots
        // right, so the step, the four cards and the Wind in slot 9 must stay as they were.
        game.Drag(Slot(8), Slot(4));
        game.Drag(Slot(12), Slot(9));
        game.Run(1);
        Assert.Equal((12, 4, CardID.Wind), (Tutorial.StepNumber, Board.Cards.Count, Slot(9).Card!.Kind));

        game.FollowTutorial(untilStep: 14);
        // The pointer shows slot 4 onto slot 9, and the reverse is accepted too: slot 9 is
        // emptied. Following the script to its end then shows that later steps cope with the
        // changed layout.
        game.Drag(Slot(9), Slot(4));
        game.Run(1);
        Assert.Null(Slot(9).Card);
        game.FollowTutorial();
        Assert.True(Board.GameBoard.IsActionSkill);
    }

    /// <summary>
    /// The skip button is still missing at step 10 and is there at step 17. Using it must clear the
    /// enemies and the tutorial's text and store the same tuto value of 1 as playing to the end.
    /// </summary>
    [Fact]
    public void Skipping_is_offered_after_the_upgrade_and_counts_as_the_win()
    {
        using var game = GameSession.NewPlayer();
        game.PressStart();
        var skip = Ui.TextOf(LanguageID.INGAME_TEXT_TUTORIAL_SKIP);
        game.FollowTutorial(untilStep: 10);
        Assert.False(Driver.Shows(skip));

        game.FollowTutorial(untilStep: 17);
        game.Tap(skip);
        game.Tap(Ui.TextOf(LanguageID.COMMON_YES));
        game.Run(5);

        Assert.NotNull(ResultPvpWinPop.Instance);
        Assert.Empty(Board.Enemies);
        Assert.False(Driver.Shows(Ui.TextOf(LanguageID.TUTO_TEXT_15)));
        Assert.Equal(1, game.Stored().user!.tuto);
    }

    /// <summary>
    /// Single also checks that the pointer holds exactly one arrow picture, as it throws otherwise.
    /// </summary>
    private static Rect ArrowArea() => Tutorial.Pointer.Object.GetAllInChildren<Image>()
        .Single(image => image.Sprite?.Name == "icons/guide_arrow").Object.Box.ScreenRect;

    // The counter's star is the one large star of the display; the others mark prices.
    private static Rect StarCounterArea() => InGameUI.Instance.Object.GetAllInChildren<Image>()
        .Where(image => image.Sprite?.Name == "icons/star").MaxBy(image => image.Object.Box.Size.X)!
        .Object.Parent!.Box.ScreenRect;

    private static InGameCardSlot Slot(int number) => Board.GameBoard.GetSlot($"Slot{number}")!;

    /// <summary>
    /// Where the pointer should be at a step: one position for a tap, two for a drag from the first
    /// to the second, and none for steps that only talk.
    /// </summary>
    private static (Vector2?, Vector2?) ExpectedPointer(int step) => step switch
    {
        5 => (InGameUI.Instance.OwnEnemyGauge.Object.Position, null),
        8 or 17 => (InGameUI.Instance.DrawButton.Object.Position, null),
        10 => (InGameUI.Instance.GetCardDeckPosition((int)CardID.Fire), null),
        12 => (Slot(8).Object.Position, Slot(9).Object.Position),
        14 => (Slot(4).Object.Position, Slot(9).Object.Position),
        19 => (Slot(4).Object.Position, Slot(8).Object.Position),
        _ => (null, null),
    };

    /// <summary>
    /// Draws as long as a slot is free and merges only on a full board, which frees a slot for the
    /// next draw. The query yields both orders of a pair, since the first card is dragged onto the
    /// second. With no pair to merge, FirstOrDefault gives null, the list pattern does not match
    /// and the move is passed over.
    /// </summary>
    private static void PlayOneMove(GameSession game)
    {
        if (!InGameManager.Instance.IsPlaying)
            return;

        var pairs = from a in Board.Cards
                    from b in Board.Cards
                    where a != b && InGameManager.CanMerge(a, b)
                    select new[] { a, b };
        if (Board.Cards.Count < Board.GameBoard.Slots.Count)
            game.Tap(InGameUI.Instance.DrawButton);
        else if (pairs.FirstOrDefault() is [var dragged, var target])
            game.Drag(dragged.Slot!, target.Slot!);
    }
}
