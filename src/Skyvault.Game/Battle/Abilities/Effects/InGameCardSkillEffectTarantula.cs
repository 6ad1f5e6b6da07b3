namespace Skyvault.Game;

/// <summary>The cocoon round an enemy caught in a web.</summary>
public sealed class InGameCardSkillEffectTarantula : InGameCardSkillEffect
{
    private const float SmallScale = 0.6f;

    public override void Init(bool isFollow, Enemy enemy)
    {
        base.Init(isFollow, enemy);
        this.Scaled(enemy.IsBoss ? 1 : SmallScale).Sorted(Layers.InGameEnemy, enemy.attachedSortingOrder - 1);
    }

    protected override void OnBuild() => Object.With(Fx.Picture("skill_10312").Appearing(from: 1.6f));

    // It shrinks with an enemy that a black hole swallows.
    protected override void OnLateUpdate()
    {
        if (Enemy is { IsBlackHoling: true } swallowed)
            Object.LocalScale = swallowed.Object.LocalScale * SmallScale;
    }
}
