namespace Skyvault.Game;

/// <summary>The result of a challenge: a record and its place in the ranking. It returns to the lobby by itself.</summary>
public abstract class ResultRecordPop<TSelf> : ResultPop where TSelf : ResultRecordPop<TSelf>
{
    private const float WAIT_TIME = 8;

    private Label recordText = null!, rankingText = null!;
    private RowLayout newRecordObj = null!, ranking = null!;

    public static TSelf? Instance { get => GetSingle<TSelf>(); private set => SetSingle(value); }

    protected static TSelf ShowRecord(string record, bool isNewRecord, string rank = "")
    {
        var popup = Instance = GetInstantiateComponent<TSelf>();
        // A challenge's record leaves the clock as the battle left it.
        popup.Present(runsTime: false);
        popup.recordText.Text = record;
        popup.newRecordObj.SetActive(isNewRecord);
        popup.rankingText.Text = rank;
        popup.ranking.SetActive(rank != "");
        return popup;
    }

    protected override INode Layout() =>
        Podium("packs/result_challenge", Tone.Blue, LanguageID.COMMON_FINISH_CHALLENGE, CloseButton(),
            OwnLine(),
            Well(
                Note(LanguageID.COMMON_RECORD, 24),
                Total("icons/clock", out recordText),
                ranking = Row(Icon("icons/ranking", 44), Note(LanguageID.COMMON_RANK, 26), rankingText = Caption("", 40)),
                newRecordObj = Sticker(Caption(LanguageID.CHALLENGE_INGAME_NEWRECORD, 24))
                    .CenterOn(Anchor.TopRight, -90, -20).Pulsing()
            ).Gap(6),
            HomeButton(),
            Make(new LeaveCountdown(WAIT_TIME, Leave) { IsRunning = true }));
}

/// <summary>The time survived in the daily challenge.</summary>
public sealed class ResultChallengePop : ResultRecordPop<ResultChallengePop>
{
    /// <param name="rankingText">Empty when the ranking could not be reached.</param>
    public static ResultChallengePop ShowPopup(TimeSpan timeSpan, bool isNewRecord, string rankingText) =>
        ShowRecord(RecordTime.Format(timeSpan), isNewRecord, rankingText);
}

/// <summary>The result of a challenge whose record is a text.</summary>
public sealed class ResultChallengeBossPop : ResultRecordPop<ResultChallengeBossPop>
{
    protected override bool LeavesWhenHidden => false;

    public static ResultChallengeBossPop ShowPopup(string record, bool isNewRecord) => ShowRecord(record, isNewRecord);
}

/// <summary>The result of a challenge whose record is a count.</summary>
public sealed class ResultChallengeRecordPop : ResultRecordPop<ResultChallengeRecordPop>
{
    protected override bool LeavesWhenHidden => false;

    public static ResultChallengeRecordPop ShowPopup(int record, bool isNewRecord) => ShowRecord($"{record}", isNewRecord);
}
