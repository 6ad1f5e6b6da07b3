/*
 * Register hands over functions rather than finished nodes, so a battle is put together when its
 * scene is asked for. Build then yields the mode's nodes in turn, from the camera, data and pools
 * through the controller and boards to the display, with the tutorial last where the mode has one.
 * Controller picks the InGameManager subclass, and Pools gives the object pools that depend on
 * neither theme nor deck.
 */
namespace Skyvault.Game;

/// <summary>The four battle scenes, and every template that a battle may ask for.</summary>
public static class BattleScenes
{
    private static readonly GameModeType[] Modes =
        [GameModeType.TUTORIAL, GameModeType.PVP, GameModeType.PARTY, GameModeType.CH_SINGLE];

    public static void Register()
    {
        foreach (var mode in Modes)
            Scenes.Register(Emberline.SceneManager.InGameSceneName(mode), () => Build(mode));
        // The path names the theme alone, so the mode is read from GameManager when the backdrop
        // is built, not when it is registered.
        foreach (var theme in BattleTheme.All)
            Templates.Register(theme.BackdropPath, () => Backdrop.Build(theme, GameManager.Instance.GameType));

        EnemyTemplates.Register();
        StatusTemplates.Register();
        InstalledTemplates.Register();
        AbilityTemplates.Register();
        DisplayTemplates.Register();
    }

    /// <summary>In the order in which they come alive and start: each may rely on those before it.</summary>
    private static IEnumerable<INode> Build(GameModeType mode)
    {
        yield return Make<InGameCamera>();
        yield return Make<BattleDataManager>();
        yield return Pools();

        // Both boards are made before the controller because it must be given them, yet they are
        // yielded after it so that it comes alive first.
        var own = BoardTemplate.Build(mode, isOwn: true);
        var other = BoardTemplate.Build(mode, isOwn: false);
        yield return Make(Controller(mode, own, other));
        yield return own;
        yield return other;

        yield return Make(new InGameUI(mode));
        yield return Make<InGameTouchManager>();
        if (mode == GameModeType.TUTORIAL)
            yield return Make<InGameTutorial>();
    }

    /// <summary>
    /// PVP falls to the last arm, and so would a mode added to Modes without an arm of its own.
    /// </summary>
    private static InGameManager Controller(GameModeType mode, BoardManager own, BoardManager other) => mode switch
    {
        GameModeType.TUTORIAL => new InGameManagerTutorial { OwnBoardManager = own, OtherBoardManager = other },
        GameModeType.PARTY => new InGameManagerParty { OwnBoardManager = own, OtherBoardManager = other },
        GameModeType.CH_SINGLE => new InGameManagerChallengeSingle { OwnBoardManager = own, OtherBoardManager = other },
        _ => new InGameManagerPVP { OwnBoardManager = own, OtherBoardManager = other },
    };

    /// <summary>What every battle needs. The theme and the decks add their own pools.</summary>
    private static ObjectPoolManager Pools() => Make(new ObjectPoolManager
    {
        poolInfo =
        [
            .. DisplayTemplates.Pools(),
            Pool(PoolObjectType.ingame_lvup, BoardEffects.LevelUp, size: 15),
            Pool(PoolObjectType.ingame_card_compose, BoardEffects.Compose, size: 5),
            Pool(PoolObjectType.ingame_skill_target, SkillEffectTemplates.TargetMarker, size: 5),
        ],
    });

    private static PoolInfo Pool(PoolObjectType kind, Func<INode> build, int size) =>
        new() { poolType = kind, prefab = () => build().Object, poolSize = size };
}
