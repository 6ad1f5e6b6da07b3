namespace Skyvault.Game;

/// <summary>Never attacks, but digs up stars at a steady pace, even while it is locked.</summary>
public sealed class InGameCardProduction : InGameCard
{
    private float loopTime;
    private float runningTime;

    public override int? MostStarsMade => SkillStars;

    public override void Init(InGameCardData data, int cardID, int boardID)
    {
        base.Init(data, cardID, boardID);
        loopTime = data.LvAttackSpeedS;
        runningTime = 0;
    }

    protected override void OnUpdate()
    {
        StepFlight();
        if (!IsDeciding)
            return;
        runningTime += Time.Delta;
        if (runningTime <= loopTime)
            return;
        runningTime = 0;
        PulseIcon();
        ProduceStars(SkillStars);
    }
}
