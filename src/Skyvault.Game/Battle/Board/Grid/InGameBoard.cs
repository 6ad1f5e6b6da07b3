namespace Skyvault.Game;

/// <summary>A board's grid of five by three slots. The other side's is the own one turned half round.</summary>
public sealed partial class InGameBoard(bool isOwnSide) : Component
{
    public const int Columns = 5;
    public const int Rows = 3;

    private List<Vector2>? slotPositions;
    private int boardID;

    /// <summary>Row by row, from the owner's top left.</summary>
    public List<InGameCardSlot> Slots { get; } = [];

    private BoardManager Board => InGameManager.Instance.GetBoardManager(boardID);

    public void SetBoardID(int id) => boardID = id;

    public InGameCardSlot? GetSlot(string name) => Slots.Find(slot => slot.Name == name);

    /// <summary>Also true when the only empty slot waits for a card; see <see cref="HasFreeSlot"/>.</summary>
    public bool HasEmptySlot() => Slots.Exists(slot => slot.Card == null);

    /// <summary>Whether a new card would find a slot.</summary>
    public bool HasFreeSlot() => Slots.Exists(slot => slot.IsFree);

    public int CountEmptySlot() => Slots.Count(slot => slot.Card == null);

    public int CountSetSlot() => Slots.Count - CountEmptySlot();

    /// <summary>A random free slot, of which there must be one.</summary>
    public InGameCardSlot PickEmptySlot() => Torvale.Utils.RandomPick(Slots.FindAll(slot => slot.IsFree));

    /// <summary>A random slot whose card is not locked.</summary>
    public InGameCardSlot? PickHasCardSlot() =>
        Slots.FindAll(slot => slot.Card is { IsCardLocked: false }) is [_, ..] held ? Torvale.Utils.RandomPick(held) : null;

    public List<Vector2> GetSlots() => slotPositions ??= Slots.ConvertAll(slot => slot.Position);

    public List<InGameCardSlot> GetMissionSlots() => Slots.FindAll(slot => slot.IsPuzzle);

    public List<int> GetAllCardIDList() => CardIDsOn(Slots);

    public List<int> GetPuzzleIDList() => CardIDsOn(GetMissionSlots());

    protected override void OnBuild()
    {
        Object.Sorted(Layers.InGameBoard).With(
            Art(isOwnSide ? "themes/board_own" : "themes/board_other"),
            missionMask = Make<MissionMask>());

        for (var i = 0; i < Columns * Rows; i++)
        {
            var offset = new Vector2(i % Columns - Columns / 2, Rows / 2 - i / Columns) * InGameCardSlot.Size;
            var slot = Make<InGameCardSlot>().Named($"Slot{i + 1}").At(isOwnSide ? offset : -offset);
            Slots.Add(slot);
            Object.With(slot);
        }
    }

    private static List<int> CardIDsOn(List<InGameCardSlot> slots) =>
        [.. slots.Select(slot => slot.Card).OfType<InGameCard>().Select(card => card.CardID)];
}
