namespace Skyvault.Game;

/// <summary>
/// Holds a merge's shot at the other board until the merge that fires it. A merge skill fires as its card merges away, and
/// its owner raises the merge right after the shot; so a shot that its sender follows with anything else, another shot
/// too, is one that no merge accounts for: a card that fires twice, or fires and stays.
/// </summary>
public sealed class MergeShots(DroppedEvents drops)
{
    private readonly Dictionary<int, CombineAttackEvent> held = [];

    private const string Doubted = RoomNetworkHandler.DoubtedPrefix;

    private static InGameManager Battle => InGameManager.Instance!;

    /// <summary>
    /// Takes another player's next event, or none for one that was dropped, after its sender's held shot: the shot is
    /// fired when this is its merge, and dropped otherwise.
    /// </summary>
    /// <returns>Whether the event is still to be applied. A shot is held instead.</returns>
    public bool Take(EventSender sender, IRoomEvent? next)
    {
        if (held.Remove(sender.UserId, out var shot))
        {
            if (next is CombineCardEvent merge && IsMergeOf(merge, shot))
                shot.Apply();
            else
                drops.Drop(EventCode.COMBINE_ATTACK, sender, $"{Doubted}{shot} was followed by no merge of its card");
        }

        if (next is not CombineAttackEvent fired)
            return next != null;
        held[sender.UserId] = fired;
        return false;
    }

    /// <summary>
    /// The merge takes the card that fired off its board. The dragged card fires, or the one it is dropped on where only
    /// that one has a merge skill. That the pair merges by the board's rules its record has seen to: a merge that does not
    /// comes here dropped.
    /// </summary>
    private static bool IsMergeOf(CombineCardEvent merge, CombineAttackEvent shot)
    {
        var board = Battle.GetBoardManager(shot.BoardID);
        return merge.BoardID == shot.BoardID && merge.Card1ID != merge.Card2ID
            && (merge.Card1ID == shot.CardID || merge.Card2ID == shot.CardID)
            && board.GetCard(merge.Card1ID) != null && board.GetCard(merge.Card2ID) != null;
    }
}
