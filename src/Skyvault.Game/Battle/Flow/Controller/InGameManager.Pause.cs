namespace Skyvault.Game;

// Players who put the game away, leave, or lose their connection.
public abstract partial class InGameManager
{
    /// <summary>How the log tells a player counted out by the time it had been away before, not by one absence alone.</summary>
    public const string CountedOut = "Counted out by the absences before:";

    private const double LongestAbsence = AbsenceLedger.LongestAbsence;

    /// <summary>
    /// How much shorter than its allowance this player's absence may have been when the other counts it out: the pause and
    /// the return each cross the line, by legs of up to 200 ms of jitter, and each side's seconds end on its frames.
    /// </summary>
    private const double AbsenceOnTheLine = 0.6;

    // By the steady clock: the frame clock has not yet caught up when the game comes back, and the calendar can be set.
    private double lastPauseTime = double.NegativeInfinity;
    private bool isOwnAway;

    // Each side keeps both ledgers alike: the one who stays counts the other out, and the one who comes back knows it.
    private readonly AbsenceLedger ownAbsences = new();
    private readonly AbsenceLedger otherAbsences = new();

    /// <summary>The countdown, while the other player is away.</summary>
    private Routine? waitOther;

    /// <summary>
    /// The other player has been taken for gone. Whatever they still send comes from a battle that is over for them, while
    /// here it is won, or their board is the computer's.
    /// </summary>
    public bool IsOtherPlayerGone { get; private set; }

    /// <summary>Announces that this player is away, and leaves the clock with the one who stays.</summary>
    public void SendPauseGame()
    {
        if (Rooms.IsMasterClient)
            Rooms.RequestSwitchMaster();
        AnnounceAbsence(true);
        lastPauseTime = Time.SteadyNow;
        ownAbsences.Leave(lastPauseTime);
    }

    public void PauseApplicationRemote(int boardID, bool isPause)
    {
        Debug.LogColor($"PauseApplicationRemote : {isPause} {GameState}", "yellow");
        if (IsGameOver)
            return;

        if (boardID == User.uid)
            isOwnAway = isPause;
        else if (isPause)
            waitOther ??= StartRoutine(StartWaitOther());
        else
            StopWaitOther();
        UpdatePause();
    }

    /// <summary>The other player has left the room, or the countdown on them has run out. Both may be reported.</summary>
    public void OtherPlayerDisconnected(bool isCounting)
    {
        if (IsGameOver)
            return;

        Debug.Log(isCounting ? "The other player stayed away" : "The other player left");
        var wasAway = isCounting || waitOther != null;
        StopWaitOther();
        UpdatePause();

        // One who leaves before the first wave calls the match off. One who was away, and stayed so long or left meanwhile,
        // has lost a duel, as its own game finds when it comes back; a partner's board may not have come yet for the
        // computer to take over.
        if (Match.IsMatchStarting && !(wasAway && !Match.IsPartyMode))
        {
            Match.CancelMatch();
            return;
        }
        IsOtherPlayerGone = true;
        if (isCounting)
            DeclareGone();
        OnOtherPlayerGone();
    }

    /// <summary>The own connection is lost; <paramref name="status"/> says how.</summary>
    public void PlayerDisconnected(string status)
    {
        if (!IsGameOver)
            GameOverDisconnected(status);
    }

    /// <summary>Stops waiting for whoever is away.</summary>
    public void EndPause()
    {
        isOwnAway = false;
        StopWaitOther();
        UpdatePause();
    }

    protected virtual void OnOtherPlayerGone() => GameOver(isWinner: true);

    protected virtual void GameOverDisconnected(string status) { }

    protected override void OnApplicationPause(bool paused)
    {
        if (IsGameOver || Data == null)
            return;

        Debug.LogColor(paused ? "pauseStatus" : "not pauseStatus", "yellow");
        if (paused)
            SendPauseGame();
        else if (ownAbsences.Return(Time.SteadyNow))
            AnnounceAbsence(false);
        else if (waitOther != null)
            StartRoutine(SettleCrossedAbsences());
        else
            GameOver(isWinner: false);
    }

    /// <summary>
    /// The other player went away first, and had not come back when this one left too: its five seconds ran out first,
    /// and while it was away nobody counted this one's. Unless the events that came in meanwhile say that it was back in
    /// time, or that this one is out, it is gone and this one has not lost.
    /// </summary>
    private IEnumerator<Wait> SettleCrossedAbsences()
    {
        yield return Wait.Frame;
        if (IsGameOver)
            yield break;
        if (waitOther != null)
            OtherPlayerDisconnected(isCounting: true);
        else
            GameOver(isWinner: false);
    }

    /// <summary>
    /// This player went away lately enough for the other to take it for gone: the countdown there starts once the pause has
    /// arrived, and its word that the time is up takes as long again to come back.
    /// </summary>
    public bool MayBeTakenForGone => Time.SteadyNow - lastPauseTime < 2 * LongestAbsence;

    /// <summary>
    /// This player's last absence ran to its allowance, give or take the line, so the one who stayed may have counted it
    /// out. Null when it did; else what this side knows of it.
    /// </summary>
    public string? DoubtTakenForGone()
    {
        if (!MayBeTakenForGone)
            return "this player has not been away lately";
        var away = ownAbsences.AbsenceLength(Time.SteadyNow);
        return away >= ownAbsences.Allowance - AbsenceOnTheLine
            ? null
            : $"this player was away {away:F1} s of the {ownAbsences.Allowance:F1} s it had";
    }

    /// <summary>
    /// An absence is decided by the one who stays, as its countdown ends. The other may be back by then by its own clock,
    /// its resume still on the way: it must hear that its battle is over, or it would play on and win when this one leaves.
    /// This side says so whether or not it holds the master's role: mostly the one who went away handed it over before, but
    /// not when this side went away a moment too, and handed it back.
    /// </summary>
    private void DeclareGone() => Raise(new EndStageEvent(OtherBoardManager.ID), SendOption.OTHER);

    // By the user id: the own board may not have been given it yet.
    private static void AnnounceAbsence(bool isAway) =>
        Raise(new ApplicationPauseEvent(User.uid, isAway));

    private static void RunTime()
    {
        Time.Scale = 1;
        Rooms?.SetMinimalTimeScale(RoomNetworkManager.DefaultMinimalTimeScale);
    }

    /// <summary>Counts the other player's allowance down, in whole seconds but for the first step.</summary>
    private IEnumerator<Wait> StartWaitOther()
    {
        // It waits a frame at least, so that the routine is under way when the pause that started it is taken.
        var allowance = otherAbsences.Leave(Time.SteadyNow);
        var left = Math.Max(0, allowance);
        do
        {
            var count = Math.Max(1, (int)Math.Ceiling(left));
            var step = left - (count - 1);
            Display.ShowWaitCount(count);
            yield return Wait.RealSeconds(step);
            left -= step;
        }
        while (left > 0);
        if (allowance < LongestAbsence)
            Debug.Log($"{CountedOut} {allowance:F1} s were left of the other player's absences.");
        OtherPlayerDisconnected(isCounting: true);
    }

    private void StopWaitOther()
    {
        if (waitOther != null)
            otherAbsences.Return(Time.SteadyNow);
        waitOther?.Stop();
        waitOther = null;
        Display.HideWaitCount();
    }

    /// <summary>The battle stands still for as long as anybody is away.</summary>
    private void UpdatePause()
    {
        OwnClock.Pause(isOwnAway || waitOther != null);
        if (isOwnAway || waitOther != null)
        {
            priorGameState = Progress;
            GameState = InGameState.PAUSE;
            Time.Scale = 0;
            Rooms.SetMinimalTimeScale(0);
        }
        else
        {
            GameState = Progress;
            RunTime();
        }
    }
}
