namespace Skyvault.Game;

/// <summary>A merge skill's shot at a slot of the other board. Only the card's owner acts on the hit.</summary>
public abstract class InGameProjectileSpecial : PoolObject
{
    private const float Speed = 6.8f;

    protected InGameCardSlot target = null!;

    private SpecialProjectileID type;
    private InGameCardSkillEffect? targetObj;
    private Action? onComplete;
    private bool canMove;

    public SkillEffectPoolObjectType SkillEffectType { get; init; }
    public SkillEffectPartyPoolObjectType SkillEffectPartyType { get; init; }
    public SoundFX FireSound { get; init; } = SoundFX.em_sfx_card_support;
    public ShotLook Look { get; set; } = null!;

    public void Fire(
        int boardID,
        InGameCardData data,
        SpecialProjectileID type,
        Vector2 destination,
        bool isDoAction,
        InGameCardSlot target,
        Action? onComplete)
    {
        this.type = type;
        this.target = target;
        this.onComplete = onComplete;
        targetObj = PoolObjectType.ingame_skill_target.TakeAt(target.Position).Require<InGameCardSkillEffect>();
        canMove = true;
        Look.Enabled = true;
        Look.Launch(Position, destination, false);
        SoundManager.Instance.PlaySFX(FireSound);
    }

    public void Finish()
    {
        canMove = false;
        var completed = onComplete;
        onComplete = null;
        completed?.Invoke();
        targetObj?.ForceReturnObject();
        targetObj = null;
        ReturnObject();
    }

    protected override void OnUpdate()
    {
        if (!canMove)
            return;
        if (target.IsDestroyed)
        {
            Finish();
            return;
        }
        Position = Vector2.MoveTowards(Position, target.Position, Speed * Time.Delta);
        Look.Aim(target.Position);
        if (Position != target.Position)
            return;
        canMove = false;
        Look.Enabled = false;
        HitSlot();
    }

    protected virtual void HitSlot() => HitCard();

    /// <summary>Hits whichever card stands there once the effect has covered it.</summary>
    protected void HitDelay(float delayTime) => After(Wait.Seconds(delayTime), HitCard);

    private void HitCard()
    {
        if (target.Card is { } card && InGameManager.Instance.GetBoardManager(card.BoardID).BoardType != BoardType.OTHER)
        {
            card.IsCardLocked = true;
            Raise(new HitCombineAttackEvent(card.BoardID, card.CardID, type));
        }
        Finish();
    }
}

/// <summary>The flying padlock.</summary>
public sealed class InGameProjectileSpecialLock : InGameProjectileSpecial;

/// <summary>A special shot that replaces the card it hits, behind an effect that hides the change.</summary>
public abstract class ReplacingProjectile(string arrivalLog) : InGameProjectileSpecial
{
    private const float CoverTime = 0.2f;

    protected override void HitSlot()
    {
        Debug.LogColor(arrivalLog, "yellow");
        var effect = GameManager.Instance.IsPartyMode && SkillEffectPartyType != SkillEffectPartyPoolObjectType.NONE
            ? SkillEffectPartyType.TakeAt(Position)
            : SkillEffectType.TakeAt(Position);
        effect.Require<InGameCardSkillEffect>().Init(false, target);
        HitDelay(CoverTime);
    }
}

/// <summary>The orb that changes a card's kind.</summary>
public sealed class InGameProjectileSpecialLaser() : ReplacingProjectile(arrivalLog: "Hit Card!!");

/// <summary>The heart that takes a dot, or in a party gives one.</summary>
public sealed class InGameProjectileSpecialLife() : ReplacingProjectile(arrivalLog: "HitSlot");
