/*
 * Takes a new name through local checks, a server request and then payment. Show sets the free or
 * paid form, and both buttons and the Enter key lead to OnClickChange. A name that passes goes to
 * AskServer, and only an accepted one reaches Adopt, which charges, saves, tells the caller and
 * closes.
 */
namespace Skyvault.Game;

/// <summary>Names the player: for free and with no way round it the first time, for jewels afterwards.</summary>
public sealed class NameChangePop : UEPopup
{
    public const int JEWEL_PRICE = 500;

    private const int LongestName = 12;
    private const string Unnamed = "? ? ?";

    private UEButton closeBtnObj = null!, freeBtnObj = null!, jewelBtnObj = null!;
    private TextInput nameTxet = null!;
    private Label msgText = null!;
    private Action? changed;
    /// <summary>
    /// Set while a server answer is awaited, so one name is asked for at a time.
    /// </summary>
    private bool isFree, isAsking;

    public static void ShowPop(Action changed, bool canCancel) =>
        GetInstantiateComponent<NameChangePop>().Show(changed, canCancel);

    public void Show(Action changed, bool canCancel)
    {
        Open(withSound: false);
        this.changed = changed;
        // A window that cannot be cancelled is the free one: it has neither a close button nor
        // closing by a tap on the background.
        isFree = !canCancel;
        canBackgroundClose = canCancel;
        closeBtnObj.SetActive(canCancel);
        freeBtnObj.SetActive(isFree);
        jewelBtnObj.SetActive(!isFree);
        nameTxet.Focus();
    }

    public void OnClickChange()
    {
        // The Enter key comes here as well as the buttons, so this holds while the server is asked or the window closes.
        if (isAsking || !Showing)
            return;
        PlayClick();
        // Only checks that the price can be met. The jewels are taken in Adopt, so a refused name
        // costs nothing.
        if (!isFree && !Checkout.CanPay(PriceType.JEWEL, JEWEL_PRICE))
            return;

        // Spaces at the ends are cut before the checks, so a name of spaces alone counts as empty.
        var name = nameTxet.Text.Trim();
        if (name.Length == 0)
            msgText.Text = TextOf(LanguageID.MSG_PUT_YOUR_NICKNAME);
        else if (!LanguageManager.Instance.CanUseNick(name))
            ToastPop.ShowPop(LanguageID.MSG_NOT_ALLOWED, Duration.NORMAL);
        else
            AskServer(name);
    }

    protected override INode Layout()
    {
        nameTxet = InputField(544, TextOf(LanguageID.MSG_YOUR_NICKNAME_HERE), LongestName);
        nameTxet.Submitted += _ => OnClickChange();
        // Typing clears the last error, which would otherwise stand beside a name it was not
        // about.
        nameTxet.Changed += _ => msgText.Text = "";
        var window = WindowFrame(VignetteWindowWidth, Title(LanguageID.COMMON_NICKNAME), closeBtnObj = CloseButton(),
            Vignette("meadow", Jester("scribe", -170), Ribbon(Tone.Red, 330, out var preview).At(96, 0), Sparkles(460, 180)),
            nameTxet,
            msgText = Paragraph("", 23).Tinted(Palette.Red).Tall(40),
            freeBtnObj = PushButton(Tone.Gold, OnClickChange, LanguageID.COMMON_SAVE),
            jewelBtnObj = PushButton(Tone.Green, OnClickChange,
                Caption(LanguageID.COMMON_SAVE, 34), Icon("icons/jewel", 44), Caption(Grouped(JEWEL_PRICE), 34)).Wide(320))
        .Gap(12);
        // Shows typed characters as they are, so a name with markup in it cannot restyle the
        // preview.
        preview.ReadsMarkup = false;
        preview.Text = Unnamed;
        // Added after the window is built because preview is created in that expression. The
        // preview shows the text untrimmed.
        nameTxet.Changed += name => preview.Text = string.IsNullOrWhiteSpace(name) ? Unnamed : name;
        return window;
    }

    private void AskServer(string name)
    {
        isAsking = true;
        LoadingPop.ShowPopup();
        NetworkManager.Instance.ChangeNickName(name, (_, isAccepted) =>
        {
            // Cleared for either answer, so that a refused name can be changed and sent again.
            isAsking = false;
            LoadingPop.HidePopup();

            // One message for a name that is taken and for one that could not be saved: its text says both.
            if (isAccepted)
                Adopt(name);
            else
                msgText.Text = TextOf(LanguageID.MSG_ALEADY_EXISTS);
        });
    }

    /// <summary>
    /// Runs after the server has accepted the name. The price and the name are both in place before
    /// the save, and the save comes before the caller is told.
    /// </summary>
    private void Adopt(string name)
    {
        if (!isFree)
            Player.UseJewel(JEWEL_PRICE, CurrencyLocation.NAME_CHANGE);
        Player.UserData.nickName = name;
        Player.SaveData(DataType.User);
        changed?.Invoke();
        Hide();
    }
}
