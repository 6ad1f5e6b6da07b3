namespace Skyvault.Game;

// The stage, its waves and the clock. Every client goes through the same motions; only the master's events are sent.
public abstract partial class InGameManager
{
    private const float SyncInterval = 0.2f;

    private bool isStageDue;
    private bool isStageStarted;

    // Full from the start, so that the first frame of the first wave already sends the time.
    private float runningTime = SyncInterval;

    /// <summary>The current wave, counted from 1.</summary>
    public int Seq { get; private set; }

    /// <summary>Seconds since the current wave began, by the master's clock.</summary>
    public float GameTime { get; private set; }

    /// <summary>The number of waves begun.</summary>
    public float TimeResetCount { get; private set; }

    /// <summary>This game's own count of when the master's waves, spawns and seconds are due.</summary>
    public WaveClock OwnClock { get; } = new();

    /// <summary>What each wave beyond the table's last adds to the growth of the enemies' hit points.</summary>
    protected virtual float OvertimeGrowth => 1.25f;

    public void StartStageRemote()
    {
        if (isStageStarted || IsGameOver)
            return;

        isStageStarted = true;
        Match.EndMatchStart();
        OnStageStart();
        Display.SetStartStageUI();
        RequestStartWave();
    }

    public virtual void StartWaveRemote(int seq)
    {
        // Two masters may ask for the same wave as the role changes hands.
        if (seq <= Seq || !isStageStarted || IsGameOver)
            return;

        var waves = TableWaves();
        // Tables without this battle's waves send no enemies, and the battle's clock goes on to its end.
        if (waves.Count == 0)
            Log.Warning($"The tables hold no waves of {Match.GameType} in theme {(int)Match.ThemeType}: wave {seq} is empty.");
        var tableSeq = Math.Min(seq, waves.Select(row => row.seq).DefaultIfEmpty(seq).Max());
        var rows = waves.FindAll(row => row.seq == tableSeq);
        foreach (var board in Boards)
            board.StartWave(rows, upRate: 1 + OvertimeGrowth * (seq - tableSeq));

        Seq = seq;
        OwnClock.WaveBegun(seq);
        GameTime = 0;
        TimeResetCount++;
        Progress = InGameState.PLAYING_NORMAL;
    }

    /// <summary>The last wave that the tables give this battle; those after it repeat it with enemies grown.</summary>
    public int LastTableSeq => TableWaves().Select(row => row.seq).DefaultIfEmpty(0).Max();

    /// <summary>How long wave <paramref name="seq"/> is due after the current one has begun here; 0 or less when it is.</summary>
    public double WaveDueIn(int seq) => seq <= Seq ? 0 : OwnClock.WaveDueIn(seq, WaveLength);

    /// <summary>The seconds from a wave's start to its last entry; past the tables' last wave, those of the last.</summary>
    private double WaveLength(int seq)
    {
        var rows = TableWaves();
        var tableSeq = Math.Min(seq, rows.Select(row => row.seq).DefaultIfEmpty(seq).Max());
        return rows.Where(row => row.seq == tableSeq && row.repeat > 0)
            .Select(row => (double)row.delay + row.interval * (row.repeat - 1)).DefaultIfEmpty(0).Max();
    }

    private List<WaveMetaData> TableWaves() =>
        Data.GetModeData(Match.GameType)?.WaveMetaDatas.FindAll(row => row.theme_id == (int)Match.ThemeType) ?? [];

    public void SyncTimeRemote(float elapsedTime)
    {
        if (IsGameOver)
            return;

        if (!Rooms.IsMasterClient)
            GameTime = elapsedTime;
        foreach (var board in Boards)
            board.TimeUpdated();
    }

    /// <summary>A board has spawned the wave's last enemy.</summary>
    public void NotifyFinishWave()
    {
        if (Progress != InGameState.READY)
            Progress = InGameState.FINISH_WAVE;
    }

    /// <summary>The master role has moved. Whatever the old master still had to announce falls to the new one.</summary>
    public void MasterSwitched()
    {
        isGameEnd = false;
        if (!Rooms.IsMasterClient || IsGameOver)
            return;

        if (isStageStarted)
        {
            if (Progress == InGameState.READY)
                RequestStartWave();
            foreach (var board in Boards)
                Display.UpdateEnemyCount(board.ID);
        }
        else if (isStageDue)
        {
            RequestStartStage();
        }
    }

    protected virtual void OnStageStart() => MarkMissionSlots();

    protected override void OnUpdate()
    {
        RoomNetworkHandler.HandleDue(this);
        if (GameState == InGameState.FINISH_WAVE)
        {
            Progress = InGameState.READY;
            RequestStartWave();
        }
        else if (GameState == InGameState.PLAYING_NORMAL)
        {
            RunClock();
        }
    }

    private void RunClock()
    {
        if (runningTime >= SyncInterval)
        {
            runningTime = 0;
            Raise(new SyncTimeEvent(GameTime));
        }
        else
        {
            runningTime += Time.Delta;
        }
        GameTime += Time.Delta;
    }

    private void RequestStartStage()
    {
        isStageDue = true;
        Raise(new StartStageEvent());
    }

    private void RequestStartWave()
    {
        Debug.LogColor(Seq, "yellow");
        Raise(new StartWaveEvent(Seq + 1));
    }
}
