/*
 * Shows a message with up to two buttons and an optional way to close it. ShowPop makes the window
 * and Show fills it, keeping the two callbacks in fields. Either button goes through Answer, which
 * runs its callback and then hides the box.
 */
namespace Skyvault.Game;

/// <summary>The message box, with up to two buttons.</summary>
public sealed class MessagePop : UEPopup
{
    /// <summary>What a button of the box does before the box goes.</summary>
    public delegate void DelOnClickButton();

    private Label messageText = null!, button1Text = null!, button2Text = null!;
    private UEButton button1Object = null!, button2Object = null!, clostBtnObj = null!;
    private DelOnClickButton? onClickButton1Callback, onClickButton2Callback;

    public static MessagePop ShowPop(
        string msg,
        string? leftBtnText,
        DelOnClickButton? leftBtnCallback,
        string? rightBtnText,
        DelOnClickButton? rightBtnCallback,
        bool canClose)
    {
        var popup = GetInstantiateComponent<MessagePop>();
        popup.Show(msg, leftBtnText, leftBtnCallback, rightBtnText, rightBtnCallback, canClose);
        return popup;
    }

    public void Show(
        string msg,
        string? leftBtnText,
        DelOnClickButton? leftBtnCallback,
        string? rightBtnText,
        DelOnClickButton? rightBtnCallback,
        bool canClose)
    {
        Open();
        messageText.Text = msg;
        // A null text hides the button, whereas an empty one leaves it standing without words.
        button1Object.SetActive(leftBtnText != null);
        // A lone left button is gold as the main choice; beside a right button it turns blue and
        // leaves the gold to that one.
        button1Object.SetTone(rightBtnText == null ? Tone.Gold : Tone.Blue);
        button1Text.Text = leftBtnText ?? "";
        onClickButton1Callback = leftBtnCallback;
        button2Object.SetActive(rightBtnText != null);
        button2Text.Text = rightBtnText ?? "";
        onClickButton2Callback = rightBtnCallback;
        // The background and the close button follow the same flag, so with false the player has
        // to use one of the buttons; a box without button texts therefore needs true.
        canBackgroundClose = canClose;
        clostBtnObj.SetActive(canClose);
    }

    public string Message => messageText.Text;

    public void OnClickButton1() => Answer(onClickButton1Callback);

    public void OnClickButton2() => Answer(onClickButton2Callback);

    // The tables hold the title, and a failed start-up has to speak without them.
    protected override INode Layout() =>
        WindowFrame(600, Title(TextOf(LanguageID.COMMON_MESSAGE) is { Length: > 0 } title ? title : "Skyvault"),
            clostBtnObj = CloseButton(),
            Well(messageText = Paragraph("", 28)).Padded(24, 40),
            Row(
                button1Object = PushButton(Tone.Blue, OnClickButton1, out button1Text),
                button2Object = PushButton(Tone.Gold, OnClickButton2, out button2Text)).Gap(24));

    private void Answer(DelOnClickButton? callback)
    {
        PlayClick();
        // The callback runs while the box still stands, and a null callback makes the button
        // simply close it.
        callback?.Invoke();
        Hide();
    }
}
