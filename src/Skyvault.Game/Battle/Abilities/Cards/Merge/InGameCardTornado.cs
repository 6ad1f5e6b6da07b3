namespace Skyvault.Game;

/// <summary>Its merge sends a tornado round the path, against the enemies' way.</summary>
public sealed class InGameCardTornado : MergeSkillCard
{
    protected override bool UseMergeSkill()
    {
        FieldObjects.Install(InstalledPoolObjectType.installed_10313, BoardID, CardID, Data, Board.WayPoints[0], RollDamage());
        return false;
    }
}
