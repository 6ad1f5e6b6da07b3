using Skyvault.Rooms;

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
        inputText = InputField(360, "", InputLimit).Tall(96);
        inputText.Label.FontSize = 60;
        inputText.Submitted += _ => OnClickConfirm();
        return Window(VignetteWindowWidth, Title(LanguageID.COMMON_JOIN),
            Vignette("bridge",
                Actor("emoticons/Imoticon_2", 104, -160, -10), Actor("emoticons/Imoticon_1", 104, 160, -10),
                Glow(220).At(0, 36), Actor("vignettes/key", 120, 0, 36)),
            Well(Paragraph(LanguageID.MSG_INPUT_THE_CODE, 28), inputText).Gap(16).Padded(22),
            PushButton(Tone.Green, OnClickConfirm, LanguageID.COMMON_CONFIRM));
    }

    private void OnJoined(bool success)
    {
        LoadingPop.HidePopup();
        if (!success)
        {
            // Past a few wrong codes the service makes the player wait, and says so rather than that the room is missing.
            var text = RoomNetworkManager.Instance.JoinRefusal == RoomError.TooManyAttempts
                ? LanguageID.MSG_ROOM_TOO_MANY_CODES
                : LanguageID.MSG_ROOM_NOT_FOUND;
            MessagePop.ShowPop(TextOf(text), null, null, null, null, canClose: true);
            GameManager.Instance.LeaveRoom();
        }
        Hide();
    }
}
