namespace Skyvault.Game;

/// <summary>Asks whether to end the battle early. The battle goes on behind it, and closes it when it ends.</summary>
public abstract class BattleQuestionPop : UEPopup
{
    protected static InGameManager Battle => InGameManager.Instance;

    protected override float? Dimming => 0.6f;

    protected void Ask()
    {
        SoundManager.Instance.PlaySFX(SoundFX.em_sfx_popup);
        Show(DEFAULT_TWEEN_DURATION, false);
    }

    protected void GiveUp()
    {
        Battle.ResultGame(isSurrender: true, Battle.OwnBoardManager.ID);
        OnClickClose();
    }

    protected ColumnLayout Question(LanguageID title, Image scene, LanguageID text, UEButton stay, UEButton leave) =>
        Window(VignetteWindowWidth, Title(TextOf(title).ToUpperInvariant()),
            scene,
            Well(Paragraph(text, 29)).Padded(24),
            Row(stay, leave).Gap(20));

    protected override void OnUpdate()
    {
        base.OnUpdate();

        // Left open under the result, it could mark a won battle as given up.
        if (Battle is { IsGameOver: true })
            Hide();
    }
}

/// <summary>Lets the player walk out of a battle, which the lobby then counts as an early exit.</summary>
public sealed class PausePop : BattleQuestionPop
{
    public static PausePop ShowPopup()
    {
        var popup = GetInstantiateComponent<PausePop>();
        popup.Ask();
        return popup;
    }

    public void OnClickResume()
    {
        // A pause for an absent opponent is not this window's to end.
        if (!Battle.IsPause)
            Time.Scale = Battle.GameSpeed;
        Hide(DEFAULT_TWEEN_DURATION, false);
    }

    public void OnClickExit()
    {
        RoomNetworkManager.Instance.Disconnect();
        Time.Scale = 1;
        Emberline.SceneManager.MoveScene(Scene.Lobby);
    }

    protected override INode Layout() =>
        Question(LanguageID.INGAME_TEXT_RESULT_EXIT,
            Vignette("dusk", Glow(300).At(110, 0), Icon("vignettes/gate").At(110, 0), Jester("waving", -100)),
            LanguageID.MSG_GIVEUP_DESC,
            PushButton(Tone.Blue, OnClickResume, LanguageID.COMMON_CANCEL),
            PushButton(Tone.Red, OnClickExit, LanguageID.INGAME_TEXT_RESULT_EXIT));
}

/// <summary>Asks before the player gives up.</summary>
public sealed class SurrenderPop : BattleQuestionPop
{
    public static void ShowPopup() => GetInstantiateComponent<SurrenderPop>().Ask();

    public void OnClickSurrender()
    {
        DataManager.Instance.UserData.gameInfo?.isSurrender = true;
        GiveUp();
    }

    protected override INode Layout() =>
        Question(LanguageID.COMMON_GIVE_UP,
            Vignette("dusk",
                Actor("enemies/forest_1", 72, -190, -60), Actor("enemies/forest_boss", 140, 180, -28), Jester("surrender", -50)),
            LanguageID.MSG_GIVEUP_ASK,
            PushButton(Tone.Blue, OnClickClose, LanguageID.COMMON_CANCEL),
            PushButton(Tone.Red, OnClickSurrender, LanguageID.INGAME_TEXT_SURRENDER_POP));
}

/// <summary>Asks before the rest of the tutorial is skipped. It still counts as won.</summary>
public sealed class SkipTutorialPop : BattleQuestionPop
{
    public static void ShowPopup() => GetInstantiateComponent<SkipTutorialPop>().Ask();

    public void OnClickAllSkip() => GiveUp();

    protected override INode Layout() =>
        Question(LanguageID.INGAME_TEXT_TUTORIAL_SKIP_POP,
            Vignette("meadow", Jester("waving", -90), Actor("emoticons/Imoticon_2", 110, 110, -40)),
            LanguageID.INGAME_TEXT_TUTORIAL_SKIP_MSG,
            PushButton(Tone.Blue, OnClickClose, LanguageID.COMMON_NO),
            PushButton(Tone.Gold, OnClickAllSkip, LanguageID.COMMON_YES));
}
