namespace Skyvault.Game;

/// <summary>The effect of an ability, which may follow an enemy. It lasts until it has played out or is called back.</summary>
public class InGameCardSkillEffect : PooledEffect
{
    private bool isFollow;

    protected Enemy? Enemy { get; private set; }

    public virtual void Init(bool isFollow, Enemy enemy)
    {
        this.isFollow = isFollow;
        Enemy = enemy;
    }

    /// <summary>Plays on a slot. A slot never moves, so there is nothing to follow.</summary>
    public virtual void Init(bool isFollow, InGameCardSlot slot) => Position = slot.Position;

    public virtual void ForceReturnObject()
    {
        isFollow = false;
        Enemy = null;
        ReturnObject();
    }

    protected override void OnPlayedOut() => ForceReturnObject();

    protected override void OnUpdate()
    {
        if (isFollow && Enemy != null)
            Position = Enemy.Position;
    }
}
