namespace Skyvault.Game;

/// <summary>Reloads with its short skill interval while its board's storm lasts.</summary>
public sealed class InGameCardSquall() : ModeCard(Game.CardID.Squall, Hues.Frost)
{
    protected override float ReloadTime => IsChanged ? BattleDataManager.Instance.GetSkillSpeed(Data) : base.ReloadTime;

    public override void SetCardStatus(bool isChanged)
    {
        base.SetCardStatus(isChanged);
        attackDelay = 0;
    }

    // Its storm only shortens the reload, so its shots fly and are replayed as plain ones; each side shows the storm
    // on them from its own cycle.
    protected override bool ShotsLookChanged => IsChanged;

    protected override void TryAttack()
    {
        if (IsPlaying)
            base.TryAttack();
    }
}
