namespace Skyvault.Game;

/// <summary>Takes the code of a friend's room and joins it.</summary>
public sealed class GameJoinRoomPop : UEPopup
{
    private const int CodeLength = 5;

    // Longer than a code, so that a wrong one is refused and not cut down to somebody else's.
    private const int InputLimit = 10;

    private TextInput inputText = null!;
    private GameModeType gameMode;

    public static GameJoinRoomPop ShowPopup(GameModeType gameMode)
    {
        var popup = GetInstantiateComponent<GameJoinRoomPop>();
        popup.Show(gameMode);
        return popup;
    }

    public void Show(GameModeType gameMode)
    {
        this.gameMode = gameMode;
        Open();
        inputText.Focus();
    }

    public void OnClickConfirm()
    {
        // The keyboard reaches the field even under the loading window.
        if (LoadingPop.IsOpen || !Showing)
            return;
        if (inputText.Text.Length != CodeLength)
        {
            ToastPop.ShowPop(LanguageID.MSG_ROOM_RIGHT_CODE, Duration.NORMAL);
            return;
        }
        LoadingPop.ShowPopup();
        GameManager.Instance.JoinRoom(gameMode, inputText.Text, OnJoined);
    }

    protected override INode Layout()
    {
        inputText = InputField(360, "", InputLimit);
        inputText.Label.FontSize = 44;
        inputText.Submitted += _ => OnClickConfirm();
        return Window(600, Title(LanguageID.COMMON_JOIN),
            Well(Icon("icons/friend", 110), Paragraph(LanguageID.MSG_INPUT_THE_CODE, 28), inputText).Gap(18).Padded(28),
            PushButton(Tone.Green, OnClickConfirm, LanguageID.COMMON_CONFIRM));
    }

    private void OnJoined(bool success)
    {
        LoadingPop.HidePopup();
        if (!success)
        {
            MessagePop.ShowPop(TextOf(LanguageID.MSG_ROOM_NOT_FOUND), null, null, null, null, canClose: true);
            GameManager.Instance.LeaveRoom();
        }
        Hide();
    }
}
