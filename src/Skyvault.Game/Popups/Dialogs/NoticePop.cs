/*
 * Shows the patch notes for the running version. ShowPopup looks them up first and makes no window
 * when there are none; otherwise it opens the window and lets InitData fill in the title and the
 * text. The confirm button closes it and, if the box is ticked, remembers the version.
 */
namespace Skyvault.Game;

/// <summary>The patch notes of the running version, which come back at every start until the box is ticked.</summary>
public sealed class NoticePop : UEPopup
{
    private Label titleText = null!, messageText = null!;
    private Toggle toggle = null!;

    public static void ShowPopup()
    {
        if (SpecDataManager.Instance.GetPatchNoteData(NumberUtil.GetVersionAsNumber()) is not { } note)
            return;
        var popup = GetInstantiateComponent<NoticePop>();
        popup.Show(DEFAULT_TWEEN_DURATION, false);
        popup.InitData(note);
    }

    public void OnClickButton()
    {
        PlayClick();
        if (toggle.IsOn)
        {
            // The version is stored rather than a plain yes, so the tick applies to these notes
            // and a later version no longer matches it.
            DataManager.Instance.UserData.nVersion = StringConst.VERSION;
            DataManager.Instance.SaveData(DataType.User);
        }
        Hide();
    }

    protected override INode Layout() =>
        Window(VignetteWindowWidth, titleText = Title(),
            Vignette("meadow", Jester("herald", -150), Actor("brand/emblem", 220, 110, 10), Sparkles(460, 180)),
            Well(Scroll(Column(messageText = Paragraph("", 28).Aligned(Align.Start))).Tall(250)).Padded(24),
            toggle = CheckBox(Caption(LanguageID.COMMON_DONT_SHOW_AGAIN, 26)),
            PushButton(Tone.Gold, OnClickButton, LanguageID.COMMON_CONFIRM));

    private void InitData(PatchNoteData note)
    {
        titleText.Text = note.GetName();
        messageText.Text = note.GetDesc();
    }
}
