namespace Skyvault.Game;

/// <summary>Chains that hold an enemy for the card's skill duration.</summary>
public sealed class InGameAttachedLock : InGameAttached
{
    private const float LongestHold = 5;

    private readonly ParticleEmitter onceFx = Fx.Ring(Hues.Amber, 110).OnCue();
    private float leftTime;

    public override float HoldLeft => leftTime;

    public override void SetEnemy(int boardID, int cardID, InGameCardData data, Enemy enemy)
    {
        base.SetEnemy(boardID, cardID, data, enemy);
        enemy.SetLock(true, LongestHold);
        Renew();
        SoundManager.Instance.PlaySFX(SoundFX.em_sfx_card_lock);
    }

    /// <summary>A second lock only starts the time of the first anew.</summary>
    public override void UpdateMoreStrongCardData(InGameCardData data) => Renew();

    protected override void OnBuild() => Object.With(onceFx);

    protected override void OnUpdate()
    {
        leftTime -= Time.SmoothDelta;
        if (leftTime > 0 || Target is not { } enemy)
            return;

        // A net or a web ends only with the enemy's hold, which must then be left to run out.
        if (enemy is { NetsAttached: null, TarantulaAttached: null })
            enemy.SetLock(false, LongestHold);
        Finish();
    }

    private void Renew()
    {
        leftTime = Formulas.GetSkillDuration(Data);
        onceFx.Play();
    }
}

/// <summary>A net over an enemy. The enemy throws it off when its hold runs out.</summary>
public sealed class InGameCardAttachedNets : InGameAttached
{
    private float leftTime;

    public override float HoldLeft => leftTime;

    public override void SetEnemy(int boardID, int cardID, InGameCardData data, Enemy enemy)
    {
        base.SetEnemy(boardID, cardID, data, enemy);
        leftTime = Formulas.GetSkillDamageDataNotStep(boardID, data).damage;
        Debug.LogColor(leftTime, "yellow");
        enemy.SetLock(true, leftTime);
        Debug.LogColor(nameof(InGameCardAttachedNets), "yellow");
    }

    public override void UpdateMoreStrongCardData(InGameCardData data) { }

    protected override void OnUpdate() => leftTime -= Time.SmoothDelta;
}
