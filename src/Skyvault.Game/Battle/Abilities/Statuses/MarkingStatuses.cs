namespace Skyvault.Game;

/// <summary>Makes every hit on its enemy harder.</summary>
public sealed class InGameAttachedBrokenShield : InGameAttached
{
    public override int GetEnemyHitDamage(int damage) => Formulas.GetAttachedDamagePercent(Data, damage).Rounded;
}

/// <summary>A mark that changes who is paid for the kill, or in a party how much.</summary>
public sealed class InGameAttachedGerm : InGameAttached
{
    protected override void OnUpdate()
    {
        if (Target is not { GermAttached: null })
            return;

        Finish();
        Debug.LogColor("Germ", "yellow");
    }
}

/// <summary>Spores that leave a cloud where their enemy ends.</summary>
public sealed class InGameAttachedInfection : InGameAttached
{
    public override void Finish()
    {
        var battle = InGameManager.Instance;
        if (Target is { } host && !battle.IsGameOver && battle.GetBoardManager(BoardID).BoardType != BoardType.OTHER)
            FieldObjects.Install(InstalledPoolObjectType.installed_10204, BoardID, CardID, Data, host.Position, DamageData);
        base.Finish();
    }
}
