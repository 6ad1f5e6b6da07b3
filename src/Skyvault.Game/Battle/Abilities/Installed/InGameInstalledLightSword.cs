/*
 * Turns a pooled sword about its card's spot and damages enemies near points along its blade.
 * OnBuild makes one hidden blade for each step, ObstacleInstall shows the one for the card's step,
 * and Finish hides it again before the object goes back. In between, each frame turns the sword
 * first, then searches at the new angle.
 */
namespace Skyvault.Game;

/// <summary>A blade that circles its card and cuts what it sweeps over. Its owner decides the damage and reports it.</summary>
public sealed class InGameInstalledLightSword : InGameInstalled
{
    private const float CutRange = 0.3f;
    private const float BaseDegreesPerSecond = 36;

    private InGameInstalledLightSwordBeam? currentBeam;

    public override void ObstacleInstall(
        int boardID, int ObstacleID, int cardID, InGameCardData data, Vector2 pos, DamageData? damage)
    {
        base.ObstacleInstall(boardID, ObstacleID, cardID, data, pos, damage);

        // The other board is this one turned half round, and so is its sword.
        this.Rotated(InGameManager.Instance.IsOwnBoard(boardID) ? 0 : 180);
        currentBeam = Object.Children[data.Step - 1].Require<InGameInstalledLightSwordBeam>();
        currentBeam.SetActive(true);
        SoundManager.Instance.PlaySFX(SoundFX.sv_sfx_card_lightsword_appear);
    }

    public override void Finish()
    {
        currentBeam?.SetActive(false);
        currentBeam = null;
        base.Finish();
    }

    protected override void OnBuild()
    {
        // Made in step order, because ObstacleInstall picks a blade as child Step - 1.
        for (var step = 1; step <= InGameCard.MaxStep; step++)
            Object.With(Make(new InGameInstalledLightSwordBeam(step)).Hidden());
    }

    protected override void OnUpdate()
    {
        // With both card values at 0 the blade turns 36 degrees a second; a second value of 0.5
        // makes that 54.
        var speed = (Formulas.GetLightSwordSpeed(cardData) + BaseDegreesPerSecond)
            * (Formulas.GetLightSwordSkillSpeed(cardData) + 1);
        Object.LocalRotation = (Object.LocalRotation - speed * Time.Delta) % 360;
        FindEnemy();
    }

    protected override void FindEnemy()
    {
        if (currentBeam is not { } beam)
            return;

        // One search round the whole blade, however many points it has.
        var (pivot, direction) = (Position, Vector2.FromAngle(Object.LocalRotation));
        // For step 1, of length 2, the circle's centre lies 1 out and its radius is 1.3.
        foreach (var enemy in EnemiesWithin(beam.Length / 2 + CutRange, pivot + direction * beam.Length / 2))
        {
            var offset = enemy.Position - pivot;
            foreach (var (number, distance) in beam.Edges)
            {
                // An enemy 1.625 out on a step 1 blade is 0.275 from the edges at 1.9 and 1.35, so
                // both can cut it in one frame.
                if (Vector2.Distance(offset, direction * distance) <= CutRange && enemy.CanAttack && !enemy.CheckBeamList(number))
                    Cut(enemy, number);
            }
        }
    }

    private void Cut(Enemy enemy, int beamNumber)
    {
        SoundManager.Instance.PlaySFX(HitSound);
        enemy.SetLightSwordBeam(beamNumber);
        ExplosionType.TakeAt(enemy.Position);
        var roll = Formulas.GetNormalDamageData(BoardID, cardData, false);
        enemy.HitAndReport(BoardID, roll.damage, cardData.IsStarMissionCard, roll.Type, isInstalled: false);
    }
}
