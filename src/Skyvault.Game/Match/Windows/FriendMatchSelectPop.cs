/*
 * Offers two buttons and reports the pick through a callback. ShowPopup builds the window, and
 * Show stores the callback before it opens. Both buttons end in Select, which closes the window
 * and passes the answer on.
 */
namespace Skyvault.Game;

/// <summary>Asks whether to host a friend or to join one.</summary>
public sealed class FriendMatchSelectPop : UEPopup
{
    private Action<bool>? onSelect;

    /// <param name="onSelect">Gets true to join a room and false to make one.</param>
    public static FriendMatchSelectPop ShowPopup(Action<bool> onSelect)
    {
        var popup = GetInstantiateComponent<FriendMatchSelectPop>();
        popup.Show(onSelect);
        return popup;
    }

    public void Show(Action<bool> onSelect)
    {
        this.onSelect = onSelect;
        Open();
    }

    public void OnClickCreate() => Select(isJoining: false);

    public void OnClickJoin() => Select(isJoining: true);

    protected override INode Layout() =>
        Window(672, Title(LanguageID.COMMON_PLAY_WITH_FRIEND),
            Well(Icon("packs/result_party").Sized(300, 210), Paragraph(LanguageID.MSG_DESC_PLAY_WITH_FRIEND, 28))
                .Padded(70, 24),
            Row(
                ChoiceButton(Tone.Gold, "icons/flag", LanguageID.COMMON_MAKE_ROOM, OnClickCreate),
                ChoiceButton(Tone.Green, "icons/friend", LanguageID.COMMON_JOIN, OnClickJoin)).Gap(20),
            Row(Icon("icons/info", 34), Note(LanguageID.MSG_GUIDE_PLAY_WITH_FRIEND, 23)).Gap(8).FillX());

    /// <summary>
    /// The window is told to close before the callback runs, so whatever the callback opens comes
    /// after this one has been dismissed. Without a stored callback the click only closes the
    /// window.
    /// </summary>
    private void Select(bool isJoining)
    {
        Hide();
        onSelect?.Invoke(isJoining);
    }
}
