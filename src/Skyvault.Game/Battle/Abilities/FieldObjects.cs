namespace Skyvault.Game;

/// <summary>Puts the abilities' objects on a board's path.</summary>
public static class FieldObjects
{
    /// <summary>Makes an object on this device only.</summary>
    public static InGameInstalled Place(
        InstalledPoolObjectType kind, int boardID, int id, int cardID, InGameCardData data, Vector2 point, DamageData damage)
    {
        var installed = kind.TakeAt(point).Require<InGameInstalled>();
        installed.ObstacleInstall(boardID, id, cardID, data, point, damage);
        InGameManager.Instance.GetBoardManager(boardID).InstalledObjects.Add(installed);
        return installed;
    }

    /// <summary>Makes an object under the board's next id, and has the other player make it too.</summary>
    /// <remarks>The card's step and level go along, since the card itself may be gone when the object arrives.</remarks>
    public static void Install(
        InstalledPoolObjectType kind, int boardID, int cardID, InGameCardData data, Vector2 point, DamageData damage)
    {
        var id = InGameManager.Instance.GetBoardManager(boardID).GetObstacleIndex();
        Place(kind, boardID, id, cardID, data, point, damage);
        Raise(new InstallObjectEvent(
            boardID, id, data.CardData.id, cardID, point.X, point.Y, damage.damage, damage.isCritical, data.Step,
            data.CardData.Lv));
    }
}
