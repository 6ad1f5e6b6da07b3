namespace Skyvault.Game;

/// <summary>The two rewards of a step.</summary>
public enum TrackColumn
{
    Free,
    Pass,
}

/// <summary>A row of a reward track: the free and the pass reward on either side of the rail.</summary>
public abstract class RewardTrackItem : Component
{
    public const float Width = 624;
    public const float ColumnX = 208;

    private TrackReward free = null!, pass = null!;
    private Action getNormalReward = null!, getVipReward = null!;

    public abstract bool IsReached { get; }

    protected abstract float Height { get; }
    protected abstract TrackStepMetaData Step { get; }

    public void OnClickGetNorReward() => Claim(TrackColumn.Free);

    public void OnClickGetVipReward() => Claim(TrackColumn.Pass);

    public virtual void UpdateData()
    {
        free.Show(RewardOf(TrackColumn.Free), IsReached, Claimed(TrackColumn.Free));
        pass.Show(RewardOf(TrackColumn.Pass), IsReached, Claimed(TrackColumn.Pass));
    }

    /// <summary>The record's own flag.</summary>
    protected abstract ref bool Claimed(TrackColumn column);

    /// <summary>What stands between the two rewards.</summary>
    protected abstract INode Middle();

    /// <summary>This row's length of the rail, which fills from the top.</summary>
    protected INode Rail(out Image fill)
    {
        fill = Wash(Palette.Gold).Fill(new Insets(5, 0)).Rotated(180);
        fill.FillAxis = FillAxis.Vertical;
        return Frame(26, Height, Wash(Palette.Dimmer), fill);
    }

    /// <summary>Draws the row, whose claims its window pays.</summary>
    protected void Attach(Action getNormalReward, Action getVipReward)
    {
        this.getNormalReward = getNormalReward;
        this.getVipReward = getVipReward;
        UpdateData();
    }

    protected override void OnBuild()
    {
        var size = Height * 0.79f;
        Object.Sized(Width, Height).With(
            free = Make(new TrackReward(size, isPass: false, OnClickGetNorReward)).At(-ColumnX, 0),
            pass = Make(new TrackReward(size, isPass: true, OnClickGetVipReward)).At(ColumnX, 0),
            Middle());
    }

    private void Claim(TrackColumn column)
    {
        PlayClick();
        if (!IsReached || Claimed(column))
            return;
        (column == TrackColumn.Free ? getNormalReward : getVipReward)();
        UpdateData();
    }

    private RewardData RewardOf(TrackColumn column) => column == TrackColumn.Free ? Step.FreeReward() : Step.PassReward();
}
