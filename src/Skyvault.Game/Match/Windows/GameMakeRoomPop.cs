/*
 * Displays a room code with a copy button and watches the connection for as long as it is showing.
 * ShowPopup keeps the window as the single Instance, so that HidePopup can close it from
 * elsewhere. The label itself holds the code: Show writes it, and Code reads it back for the
 * clipboard. Cancelling leaves the room, while HidePopup and a lost connection only take the
 * window away.
 */
namespace Skyvault.Game;

/// <summary>Shows the host the code of the room while the friend is awaited.</summary>
public sealed class GameMakeRoomPop : UEPopup
{
    private Label codeText = null!;

    public static GameMakeRoomPop? Instance { get => GetSingle<GameMakeRoomPop>(); private set => SetSingle(value); }

    public string Code => codeText.Text;

    public static GameMakeRoomPop ShowPopup(string code)
    {
        Instance = GetInstantiateComponent<GameMakeRoomPop>();
        Instance.Show(code);
        return Instance;
    }

    /// <summary>
    /// Closes the window without leaving the room, unlike OnClickCancel. With no window it does
    /// nothing.
    /// </summary>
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

    /// <summary>
    /// A dismissal counts as a cancel; a plain Hide here would close the window and leave the
    /// player in the room.
    /// </summary>
    protected override void Dismiss() => OnClickCancel();

    protected override INode Layout() =>
        WindowFrame(VignetteWindowWidth, Title(LanguageID.COMMON_WAITING), null,
            Vignette("bridge",
                Actor("emoticons/Imoticon_2", 104, -160, -10),
                Icon("emoticons/Imoticon_2", 104).Tinted(Palette.Ink).Faded(0.45f).At(160, -10),
                Icon("ui/circle", 96).Tinted(Palette.Ink).At(0, 44).With(Icon("ui/spinner", 80).Spinning(secondsPerTurn: 1.6f))),
            Well(
                Paragraph(LanguageID.MSG_NOTIFY_CODE_TO_FRIEND, 28),
                Row(
                    Icon("vignettes/key", 84),
                    codeText = Caption("", 80).Flex(),
                    IconButton(Tone.Blue, "icons/copy", OnClickCopy, 80)).Padded(22, 12).FillX().On("ui/panel_gold"))
            .Gap(16).Padded(22),
            PushButton(Tone.Red, OnClickCancel, LanguageID.COMMON_CANCEL));

    protected override void OnUpdate()
    {
        base.OnUpdate();

        // The room went with the connection: nobody could join by this code any more.
        if (Showing && !RoomNetworkManager.Instance.IsConnected)
        {
            ToastPop.ShowPop(LanguageID.MSG_CHECK_NETWORK, Duration.NORMAL);
            // Hides directly and not through OnClickCancel, because with the connection gone there
            // is no room left to leave.
            Hide();
        }
    }
}
