/*
 * Prepares the data that the game draws a battle from, then lets the game build it. LoadBattle
 * deals both decks and plans the waves before Enter starts the room and the scene, because the
 * scene is built from them. Afterwards it restores the computer's deck table and, if asked, takes
 * the computer off the other board. StartBattle adds only the wait until play begins.
 */
namespace Skyvault.Harness;

/// <summary>Takes a signed-in session into a battle by the game's own road: an offline room, the scene, the roll.</summary>
public static class BattleStarts
{
    public const int DeckSize = 5;

    /// <summary>
    /// As many different kinds as DeckSize, so that even an empty deck can be filled.
    /// </summary>
    private static readonly CardID[] Fillers = [CardID.Fire, CardID.Electric, CardID.Wind, CardID.Posion, CardID.Ice];

    extension(GameSession game)
    {
        /// <summary>Returns as the first wave begins; in the tutorial, as the script does.</summary>
        public TestBattle StartBattle(BattleSetup? setup = null)
        {
            var battle = game.LoadBattle(setup);
            // The tutorial ends the wait by itself; in other modes an open popup prolongs it.
            game.RunUntil(() => battle.Controller.IsPlayingTutorial || (battle.Controller.IsPlaying && !UEPopup.HasPopup));
            return battle;
        }

        /// <summary>Returns as the mission roll begins.</summary>
        public TestBattle LoadBattle(BattleSetup? setup = null)
        {
            setup ??= new BattleSetup();
            // A copy of the rows, since DealComputerDeck empties the table itself.
            var computerDecks = SpecDataManager.Instance.AIDecks.ToList();
            DealOwnDeck(game.Player, setup);
            DealComputerDeck(setup);
            PlanWaves(game.Player.GetModeData(setup.Mode)!, setup.HasWaves);

            Enter(game, setup);
            // Only now may the real rows return: Enter has waited until the other board is ready,
            // and the computer picks its deck before that.
            SpecDataManager.Instance.AIDecks.Clear();
            SpecDataManager.Instance.AIDecks.AddRange(computerDecks);
            if (setup.Opponent != Opponent.Computer)
                Scenes.Find<InGameAI>()?.Object.DestroyNow();
            if (setup.Opponent == Opponent.Mirror)
                InGameManager.Instance.OtherBoardManager.SetBoardType(BoardType.OTHER);
            return new TestBattle(game);
        }
    }

    private static void Enter(GameSession game, BattleSetup setup)
    {
        // An earlier battle of this session leaves its room, and perhaps its fade.
        var (match, earlier) = (GameManager.Instance, InGameManager.Instance);
        match.LeaveRoom();
        game.RunUntil(() => !Transition.IsFading);

        if (setup.Mode == GameModeType.TUTORIAL)
            match.PlayTutorial(isAI: true);
        else if (setup.Mode == GameModeType.PARTY)
            match.PlayParty(isAI: true, isForced: true);
        else if (setup.Mode == GameModeType.CH_SINGLE)
            match.PlayChallenge(setup.Mode, deckID: 0);
        else
            match.PlayPVP(isAI: true, isForced: true);

        // The fade has only begun, so the scene will be built by these settings instead.
        var theme = setup.Theme ?? (setup.Mode == GameModeType.TUTORIAL ? ThemeType.FOREST : match.ThemeType);
        // A mission, skill or theme left out of the setup falls back on what the match holds,
        // except that the tutorial's theme falls back on the forest.
        match.MoveToGameRemote(setup.Mode, setup.Mission ?? match.PuzzleType, setup.Skill ?? match.PuzzleSkillType, theme);
        // The earlier battle's manager may still be the instance and ready, so the wait insists on
        // a different one.
        game.RunUntil(() => InGameManager.Instance is { IsReadyForSetOtherBoard: true } battle && battle != earlier);
    }

    /// <summary>
    /// Union keeps the order and drops duplicates: Ice and Sun become Ice, Sun, Fire, Electric,
    /// Wind. Kinds beyond the fifth are cut off.
    /// </summary>
    private static List<int> Completed(IEnumerable<CardID> deck) =>
        [.. deck.Union(Fillers).Take(DeckSize).Select(kind => (int)kind)];

    /// <summary>
    /// Caps the wanted level at the card's own maximum: 10 wanted of a card that ends at 7 gives 7.
    /// </summary>
    private static int LevelOf(int id, int wanted) => Math.Min(wanted, DataManager.Instance.GetCard(id)!.MetaData.max_level);

    internal static void DealOwnDeck(DataManager player, BattleSetup setup)
    {
        // Without a deck the player's cards stay as they are, and CardLevel has no effect on them.
        if (setup.Deck == null)
            return;

        (player.UserData.deck, player.UserData.deck1) = (0, Completed(setup.Deck));
        // CurrentDeck is read after the deck has been switched, so the levels go to the cards just
        // dealt.
        foreach (var id in player.CurrentDeck)
            player.GetCard(id)!.Lv = LevelOf(id, setup.CardLevel);
    }

    // The computer picks from the table, so for a moment the table offers nothing else.
    private static void DealComputerDeck(BattleSetup setup)
    {
        if (setup.OtherDeck == null)
            return;

        var table = SpecDataManager.Instance.AIDecks;
        // ToList is needed here: a lazy query would run after Clear and find no difficulties,
        // leaving the table empty.
        var difficulties = table.Select(row => row.difficulty).Distinct().ToList();
        table.Clear();
        // Five rows for each difficulty, so the same deck comes up whichever the game chooses.
        // Equal lv_min and lv_max leave the level no range.
        table.AddRange(
            from difficulty in difficulties
            from id in Completed(setup.OtherDeck)
            select new AIDeckData
            {
                deck_id = 1,
                difficulty = difficulty,
                card_id = id,
                lv_min = LevelOf(id, setup.OtherCardLevel ?? setup.CardLevel),
                lv_max = LevelOf(id, setup.OtherCardLevel ?? setup.CardLevel),
            });
    }

    private static void PlanWaves(ModeData mode, bool hasWaves)
    {
        // Comes before the replacement below, so that the planned waves have the last word.
        mode.UpdateSpecData();
        if (hasWaves)
            return;

        mode.WaveMetaDatas.Clear();
        // One endless wait for each theme, since the battle's theme is settled only later, in
        // Enter.
        mode.WaveMetaDatas.AddRange(BattleTheme.All.Select(theme => new WaveMetaData
        {
            theme_id = (int)theme.Type,
            seq = 1,
            e_id = (int)EnemyID.NORMAL_ENEMY_01,
            repeat = 1,
            delay = float.MaxValue,
        }));
    }
}
