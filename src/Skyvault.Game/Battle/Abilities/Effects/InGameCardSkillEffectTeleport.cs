namespace Skyvault.Game;

/// <summary>The saucer that beams an enemy up, flies it to the other board and sets it down.</summary>
public sealed class InGameCardSkillEffectTeleport : InGameCardSkillEffect
{
    private const float Speed = 10;

    /// <summary>Well beyond the enemy's descent, for an enemy that has not landed by then is given up.</summary>
    private const float OutFxTime = 3;

    private SceneObject beam = null!;
    private ParticleEmitter inFx = null!;
    private ParticleEmitter outFx = null!;
    private Vector2 targetPos;
    private bool isMove;
    private bool isStartOutFx;

    public void Init(Enemy enemy) => Init(false, enemy);

    public void PlayInFx()
    {
        beam.SetActive(true);
        inFx.Play();
    }

    public void MoveTeleport(Vector2 targetPos)
    {
        this.targetPos = targetPos;
        isMove = true;
        isStartOutFx = false;
        beam.SetActive(false);
        inFx.Stop();
    }

    public void PlayOutFx()
    {
        beam.SetActive(true);
        outFx.Play();
        isStartOutFx = true;
    }

    public override void ForceReturnObject()
    {
        isMove = false;
        isStartOutFx = false;
        base.ForceReturnObject();
    }

    protected override void OnBuild() => this.Sorted(Layers.InGameEffect).With(
        beam = Group(
            Fx.Picture("skill_10202_portal").At(0, -0.28f).Faded(0.8f).Breathing(),
            Fx.Picture("skill_10202").At(0, 0.4f).Faded(0.7f).Breathing(0.05f, 0.25f)).Appearing(),
        inFx = Fx.Stream("spark", Hues.White, 22, 22, 56, 0.6f).Drifting(150).OnCue(),
        outFx = Fx.Stream("spark", Hues.White, 22, 22, 40, 0.6f).Drifting(150, -90).Lasting(OutFxTime).OnCue().At(0, 0.9f),
        Group(Fx.Picture("skill_10202_ufo").Swaying()).At(0, 1.15f).Appearing());

    // The beam going out between the two ends of the journey is not the end of the effect.
    protected override void OnPlayedOut() { }

    protected override void OnUpdate()
    {
        if (Enemy is not { Object.ActiveSelf: true } enemy)
        {
            Debug.LogColor("enemy is null", "orange");
            ForceReturnObject();
        }
        else if (isMove)
        {
            Carry(enemy);
        }
    }

    private void Carry(Enemy enemy)
    {
        if (isStartOutFx && !outFx.IsPlaying)
        {
            ForceReturnObject();
            enemy.Finish();
        }
        else if (Position != targetPos)
        {
            Position = Vector2.MoveTowards(Position, targetPos, Speed * Time.Delta);
        }
        else if (!isStartOutFx)
        {
            enemy.TeleportEndStart();
            PlayOutFx();
        }
    }
}
