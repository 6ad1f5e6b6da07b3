namespace Skyvault.Game;

/// <summary>Shows the host the code of the room while the friend is awaited.</summary>
public sealed class GameMakeRoomPop : UEPopup
{
    private Label codeText = null!;

    public static GameMakeRoomPop? Instance { get; private set; }

    public string Code => codeText.Text;

    public static GameMakeRoomPop ShowPopup(string code)
    {
        Instance = GetInstantiateComponent<GameMakeRoomPop>();
        Instance.Show(code);
        return Instance;
    }

    public static void HidePopup()
    {
        Instance?.Hide();
        Instance = null;
    }

    public void Show(string code)
    {
        codeText.Text = code;
        Open();
    }

    public void OnClickCopy()
    {
        App.Platform.Clipboard = Code;
        ToastPop.ShowPop("Copied!", Duration.NORMAL);
    }

    public void OnClickCancel()
    {
        GameManager.Instance.LeaveRoom();
        Hide();
    }

    protected override void Dismiss() => OnClickCancel();

    protected override INode Layout() =>
        WindowFrame(600, Title(LanguageID.COMMON_WAITING), null,
            Frame(170, 170, Icon("ui/spinner", 164).Spinning(secondsPerTurn: 1.6f), Icon("icons/friend", 88).Bobbing(3, 1.2f)),
            Paragraph(LanguageID.MSG_NOTIFY_CODE_TO_FRIEND, 28),
            Row(codeText = Caption("", 80).Tinted(Palette.Gold).Flex(), IconButton(Tone.Blue, "icons/copy", OnClickCopy, 84))
                .Padded(24, 14).Wide(460).On("ui/well"),
            PushButton(Tone.Red, OnClickCancel, LanguageID.COMMON_CANCEL));

    protected override void OnUpdate()
    {
        base.OnUpdate();

        // The room went with the connection: nobody could join by this code any more.
        if (Showing && !RoomNetworkManager.Instance.IsConnected)
        {
            ToastPop.ShowPop(LanguageID.MSG_CHECK_NETWORK, Duration.NORMAL);
            Hide();
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (Instance == this)
            Instance = null;
    }
}
