/*
 * Lists shots of battles in progress, from the opening roll to the result windows. The constructor
 * only registers them; the battle starts when a shot is taken, through Battle, or through Window
 * for something opened over a running one. PlayOn lets the game's AI play the own board for a
 * while, and End builds on it to bring a battle to its result. Some shots call Capture on the way
 * for further pictures, besides the closing one.
 */
namespace Skyvault.Dev;

/// <summary>The battle's display in its livelier moments, the tutorial, and the windows of a battle.</summary>
internal sealed class BattleDisplayShots : Shots
{
    public BattleDisplayShots()
    {
        Battle("display-duel", GameModeType.PVP, Duel);
        Battle("display-party", GameModeType.PARTY, Party);
        Battle("display-challenge", GameModeType.CH_SINGLE, Challenge);
        // Uses LoadBattle where the other duels use StartBattle, and pictures the roll after 0.7
        // and again after 4.2 seconds.
        Shot("display-roll", game =>
        {
            game.LoadBattle();
            game.Run(0.7);
            Capture("spinning");
            game.Run(3.5);
        });
        Shot("display-tutorial", Tutorial);

        Window("display-boss", WarningBossPop.ShowPop);
        Window("display-mission", () => MissionCompPop.ShowPop(PuzzleSkill.SPEED_UP, Duration.LONG));
        Window("display-surrender", SurrenderPop.ShowPopup);
        Window("display-pause", () => PausePop.ShowPopup());
        // The lambda puts off reading Instance until the battle is running; this constructor runs
        // before any shot has started its game.
        Window("display-away", () => InGameUI.Instance.ShowWaitCount(4));
        Battle("display-partner-left", GameModeType.PARTY, (game, battle) =>
        {
            PlayOn(game, battle, 10);
            ToastPop.ShowPop(LanguageID.INGAME_TEXT_OTHER_NETWORK_DISCONNECTED, Duration.LONG);
            game.Run(0.5);
        });
        Battle("display-skills", GameModeType.PVP, (game, _) =>
        {
            var choice = SelectSkillPop.ShowPopup(TextOf(LanguageID.COMMON_REWARD), _ => { });
            game.Run(3);
            choice.ShowExplainSkill(SpecDataManager.Instance.Skills[0]);
            game.Step();
        });

        Battle("result-win", GameModeType.PVP, (game, battle) =>
        {
            // The streak and the upgrades have to be set before End, which brings up the window
            // that is pictured.
            game.Player.UserData.wStreak = 3;
            game.Player.Upgrades.ForEach(upgrade => upgrade.lv = 2);
            End<ResultPvpWinPop>(game, battle, loser: battle.Other);
        });
        Battle("result-lost", GameModeType.PVP, (game, battle) => End<ResultPvpLostPop>(game, battle, loser: battle.Own));
        Battle("result-party", GameModeType.PARTY, (game, battle) => End<ResultPartyPop>(game, battle, loser: battle.Own));
        Battle("result-challenge", GameModeType.CH_SINGLE,
            (game, battle) => End<ResultChallengePop>(game, battle, loser: battle.Own));
    }

    private static void PlayOn(GameSession game, TestBattle battle, double seconds)
    {
        GameManager.Instance.CreateInGameAI().Play(battle.Own);
        game.Run(seconds);
    }

    /// <summary>
    /// Crowds the loser's board with 80 enemies to end the battle, then waits for the window of
    /// type T. The type has to fit the mode and the loser: in a duel the win window goes with the
    /// other board losing, the lost window with the own.
    /// </summary>
    private static void End<T>(GameSession game, TestBattle battle, BoardManager loser) where T : UEPopup
    {
        PlayOn(game, battle, 12);
        battle.Crowd(loser, 80);
        battle.AwaitResult<T>();
        game.Run(2.5);
    }

    private static void Challenge(GameSession game, TestBattle battle)
    {
        PlayOn(game, battle, 30);
        // The first call adds the whole target, so the second takes the points at least 100 beyond
        // it.
        battle.Own.AddKillPoint((int)InGameManagerChallengeSingle.TARGET_POINT);
        battle.Own.AddKillPoint(100);
        game.Run(1);
    }

    private static void Party(GameSession game, TestBattle battle)
    {
        PlayOn(game, battle, 10);
        // The cast holds only in a PARTY battle. The wait may last 200 seconds of play, as the
        // reward depends on how the battle goes.
        game.RunUntil(() => ((InGameManagerParty)battle.Controller).PartyReward > 2, seconds: 200);
        game.Run(0.5);
    }

    private void Duel(GameSession game, TestBattle battle)
    {
        game.Run(2.5);
        // Taken before PlayOn, so the AI has not begun to play the own board yet.
        Capture("start");
        PlayOn(game, battle, 50);
        game.Tap(InGameUI.Instance.ChatButton);
        InGameUI.Instance.SetOtherImoticon(Emoticon.ANGRY);
        game.Run(0.5);
        Capture("picker");
        game.Tap(Scenes.Find<InGameImoticon>()!);
        // Counts afresh in each round, since enemies may fall during the 0.4 seconds between two
        // spawns; it ends with 31 or more on the board.
        while (battle.Own.GetEnemyCount() < 31)
        {
            battle.Spawn(battle.Own, hp: 9000);
            game.Run(0.4);
        }
        // Set after the crowd has gathered, so that it is only 0.6 seconds old in the closing
        // picture.
        InGameUI.Instance.SetOwnImoticon(Emoticon.SAD);
        game.Run(0.6);
    }

    private void Tutorial(GameSession game)
    {
        int[] shownSteps = [1, 5, 8, 10, 12, 15, 19];
        game.LoadBattle(new BattleSetup { Mode = GameModeType.TUTORIAL });
        game.FollowTutorial(untilStep: 21, step =>
        {
            // Steps that are not listed pass without a picture. The listed ones get 0.45 seconds
            // first, and two digits in the name keep step-05 ahead of step-10 when sorted.
            if (!shownSteps.Contains(step))
                return;
            game.Run(0.45);
            Capture($"step-{step:00}");
        });
        // Skipping takes two taps, with the question pictured in between; the closing picture
        // shows what stands 3 seconds after the yes.
        game.Tap(TextOf(LanguageID.INGAME_TEXT_TUTORIAL_SKIP));
        game.Run(0.5);
        Capture("skip");
        game.Tap(TextOf(LanguageID.COMMON_YES));
        game.Run(3);
    }

    private void Battle(string name, GameModeType mode, Action<GameSession, TestBattle> arrange) =>
        Shot(name, game => arrange(game, game.StartBattle(new BattleSetup { Mode = mode })));

    /// <summary>
    /// Opens the window after 8 seconds of play, so a battle under way lies behind it, and leaves
    /// it 0.9 seconds to appear.
    /// </summary>
    private void Window(string name, Action open) => Battle(name, GameModeType.PVP, (game, battle) =>
    {
        PlayOn(game, battle, 8);
        open();
        game.Run(0.9);
    });
}
