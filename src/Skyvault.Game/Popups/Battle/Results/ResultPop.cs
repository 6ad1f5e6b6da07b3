namespace Skyvault.Game;

/// <summary>What the windows at the end of a battle share: the players with their decks, and the way back to the lobby.</summary>
public abstract class ResultPop : UEPopup
{
    private const float Width = 640;

    private PlayerLine own = null!;
    private PlayerLine? other;
    private bool hasLeft;

    protected static InGameManager Battle => InGameManager.Instance;

    protected static GameManager Match => GameManager.Instance;

    protected static UserData User => DataManager.Instance.UserData;

    protected override float? Dimming => 0.86f;

    protected virtual string OwnName => User.nickName;

    /// <summary>Whether the back key and the dimmer lead to the lobby, as the buttons do.</summary>
    protected virtual bool LeavesWhenHidden => true;

    public void OnClickExit()
    {
        PlayClick();
        Leave();
    }

    public override void OnClickClose()
    {
        base.OnClickClose();
        Leave();
    }

    /// <summary>Fades in to the result music, with the players filled in.</summary>
    /// <param name="runsTime">Whether the window sets the clock going at its usual speed for its countdown.</param>
    protected void Present(bool runsTime = true)
    {
        SoundManager.Instance.PlayBGM(SoundBGM.em_bgm_result_loop);
        SoundManager.Instance.PlaySFX(SoundFX.em_sfx_popup);
        Show(DEFAULT_TWEEN_DURATION, false);
        if (runsTime)
            Time.Scale = 1;

        var otherBoard = Battle.OtherBoardManager;
        own.Show(OwnName, User.rank, Battle.OwnBoardManager);
        other?.Show(otherBoard.PlayerInfo?.nickName ?? "", otherBoard.PlayerInfo?.rank ?? User.rank, otherBoard);
    }

    protected void Leave()
    {
        if (hasLeft)
            return;
        hasLeft = true;
        RoomNetworkManager.Instance.Disconnect();
        Emberline.SceneManager.MoveScene(Scene.Lobby);
    }

    // The back key that closes a video or a card's details must not end the result beneath them too.
    protected override void Dismiss()
    {
        if (!Scenes.FindAll<UEPopup>().Exists(window => window != this && window.Showing))
            base.Dismiss();
    }

    protected override void OnCompleteHide()
    {
        if (LeavesWhenHidden)
            Leave();
        base.OnCompleteHide();
        SoundManager.Instance.StopBGM();
    }

    /// <summary>A frame under a picture and a ribbon. Its rows land one after another.</summary>
    protected static ColumnLayout Podium(string picture, Tone tone, LanguageID title, UEButton closeButton, params INode[] rows)
    {
        var isCheerful = tone != Tone.Red;
        var crest = Frame(400, 280,
            isCheerful ? Rays(620) : null, Icon(picture).Bobbing(5), isCheerful ? Sparkles(420, 240) : null);
        var ribbon = Ribbon(tone, 480, out var titleText);
        titleText.Text = TextOf(title).ToUpperInvariant();
        titleText.FontSize = 46;

        var entrance = new Clip("enter", 0.9f);
        for (var i = 0; i < rows.Length; i++)
        {
            var start = 0.15f + 0.6f * i / rows.Length;
            entrance.Fade(rows[i], new Curve((start, 0), (start + 0.2f, 1)));
        }
        return Column(
            crest.PoppingIn(0.5f),
            Column(rows).Gap(14).Padded(new Insets(26, 70, 26, 38)).Wide(Width).On("ui/window").Solid()
                .With(ribbon.CenterOn(Anchor.Top, 0, -6).PoppingIn(0.4f), closeButton.CenterOn(Anchor.TopRight, -30, -24))
        ).Gap(12).At(0, 20).Playing(entrance);
    }

    /// <summary>One line of a reckoning: what it is for, and how much.</summary>
    protected static RowLayout Entry(LanguageID name, out Label amount, Color? color = null) =>
        Row(Note(name, 23).Aligned(Align.Start).Flex(), amount = Caption("", 26).Tinted(color ?? Color.White)).Gap(6).FillX();

    /// <summary>What the battle comes to, in large figures.</summary>
    protected static RowLayout Total(string icon, out Label amount) =>
        Row(Icon(icon, 72), amount = Caption("", 56).Tinted(Palette.Gold)).Gap(10);

    protected UEButton HomeButton() =>
        PushButton(Tone.Gold, OnClickExit, LanguageID.INGAME_TEXT_RESULT_HOME_TXT, 38).Sized(250, 96);

    protected PlayerLine OwnLine(bool showsEnemies = false) => own = Make(new PlayerLine(Color.Hex(0x2b5cb8), showsEnemies));

    protected PlayerLine OtherLine(bool showsEnemies = false) => other = Make(new PlayerLine(Color.Hex(0x7d3c5e), showsEnemies));
}
