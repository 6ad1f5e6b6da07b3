namespace Skyvault.Game;

/// <summary>The result of a duel. Friends can ask each other for a rematch here.</summary>
public abstract class ResultPvpPop : ResultPop
{
    private UEButton againBtnObj = null!;
    private SceneObject againSlot = null!;
    private Label againReadyBtnObj = null!, otherAgainRequestedObj = null!;

    protected UEButton CloseBtnObj => field ??= CloseButton();

    /// <summary>A rematch needs the friend still in the room, and the room still there.</summary>
    private static bool CanPlayAgain => Match.IsFriendly && RoomNetworkManager.Instance is { InRoom: true } rooms
        && rooms.GetRoomPlayerCount() > 1;

    /// <summary>Brings whichever duel result is open up to date, after a rematch asked for or a friend gone.</summary>
    public static void UpdateOpenAgainState()
    {
        ResultPvpLostPop.Instance?.UpdateAgainState();
        ResultPvpWinPop.Instance?.UpdateAgainState();
    }

    public void UpdateAgainState()
    {
        if (!CanPlayAgain)
        {
            // Nobody is left to answer: only the way home remains.
            againBtnObj.SetActive(false);
            againReadyBtnObj.SetActive(false);
        }
        otherAgainRequestedObj.SetActive(CanPlayAgain && Battle.OtherBoardManager.IsplayAgainSet);
    }

    public void OnClickAgain()
    {
        PlayClick();
        againBtnObj.SetActive(false);
        CloseBtnObj.SetActive(false);
        againReadyBtnObj.SetActive(true);
        Raise(new PlayAgainEvent(Battle.OwnBoardManager.ID));
    }

    protected void PresentDuel()
    {
        Present();
        againSlot.SetActive(CanPlayAgain);
        againBtnObj.SetActive(CanPlayAgain);
        UpdateAgainState();
    }

    protected ColumnLayout Duellists() => Column(OwnLine(showsEnemies: true), OtherLine(showsEnemies: true)).Gap(6).FillX();

    protected ColumnLayout Buttons(INode? offer = null) => Column(
        otherAgainRequestedObj = Paragraph(LanguageID.INGAME_TEXT_RESULT_REMATCH_REQUEST, 28)
            .Tinted(Palette.Green).Pulsing(0.04f),
        Row(HomeButton(),
            offer,

            // The rematch keeps its place once offered, so that Home does not move from under the pointer when it goes.
            againSlot = Frame(280, 96,
                againBtnObj = PushButton(Tone.Green, OnClickAgain, LanguageID.INGAME_TEXT_RESULT_REMATCH).Fill(),
                againReadyBtnObj = Note(LanguageID.INGAME_TEXT_RESULT_WAIT_RESPONSE, 24).Wrapped().Fill().Hidden())).Gap(18)
    ).FillX();
}
