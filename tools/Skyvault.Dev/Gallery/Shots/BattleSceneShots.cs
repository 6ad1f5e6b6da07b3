namespace Skyvault.Dev;

/// <summary>Every mode on every theme, a while into a battle in which the computer plays both boards.</summary>
internal sealed class BattleSceneShots : Shots
{
    public BattleSceneShots()
    {
        foreach (var theme in BattleTheme.All)
        {
            GameModeType[] modes = theme.IsChallenge ? [GameModeType.CH_SINGLE] : [GameModeType.PVP, GameModeType.PARTY];
            foreach (var mode in modes)
                Shot($"scene-{mode}-{theme.Art}".ToLowerInvariant(), game => Play(game, mode, theme.Type));
        }
    }

    private static void Play(GameSession game, GameModeType mode, ThemeType theme)
    {
        var battle = game.StartBattle(new BattleSetup { Mode = mode, Theme = theme });
        GameManager.Instance.CreateInGameAI().Play(battle.Own);
        game.Run(45);
        InGameUI.Instance.UpdateDrawPrice();
    }
}
