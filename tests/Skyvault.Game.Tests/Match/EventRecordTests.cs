/*
 * Checks the table that maps each event code to its record: that it is complete, refuses two
 * records for one code, and that what a record writes matches what it reads.
 */
namespace Skyvault.Game.Tests;

public sealed class EventRecordTests
{
    [Fact]
    public void EveryCodeHasItsOwnRecord()
    {
        var records = EventRecords.ByCode;

        // Equality of the sorted keys with the enum's values shows both that no code lacks a
        // record and that no record has an undefined code.
        Assert.Equal(Enum.GetValues<EventCode>(), records.Keys.Order());
        Assert.All(records, pair => Assert.Equal(pair.Key, pair.Value.Code));
        Assert.Equal(
            [EventCode.CHECK_THEME, EventCode.MOVE_GAMESCENE, EventCode.MOVE_GAMESCENE_COMPLETE],
            records.Values.Where(record => !record.IsBattleEvent).Select(record => record.Code).Order());
    }

    [Fact]
    public void ASecondRecordOfACodeFailsNamingBoth()
    {
        // The string type between the two is no event, and Build has to pass over it to reach the
        // clash.
        var clash = Assert.Throws<InvalidOperationException>(
            () => EventRecords.Build([typeof(DrawCardEvent), typeof(string), typeof(SecondDraw)]));

        Assert.Contains(nameof(DrawCardEvent), clash.Message);
        Assert.Contains(nameof(SecondDraw), clash.Message);
    }

    [Fact]
    public void EveryRecordReadsTheItemsItWritesInTheirOrder()
    {
        // ReadsOf gives the names of the reader's methods in the order that Read calls them, so
        // swapping two reads fails here even if the count stays the same.
        Assert.Equal(
            [nameof(EventReader.Board), nameof(EventReader.Slot), nameof(EventReader.Int), nameof(EventReader.DealtKind),
                nameof(EventReader.Level), nameof(EventReader.Step), nameof(EventReader.Stars), nameof(EventReader.Bool)],
            EventReader.ReadsOf(EventRecords.Find(EventCode.DRAW_CARD)!.Read));
        // For the whole table only the number of items is compared, not their order or types.
        Assert.All(EventRecords.ByCode.Values, record =>
        {
            // A default instance would have null arrays here, so this record gets decks of full
            // size before it writes.
            const int deck = SetOtherBoardInfoEvent.DeckSize;
            var written = record.Type == typeof(SetOtherBoardInfoEvent)
                ? new SetOtherBoardInfoEvent { Deck = new int[deck], DeckLevels = new int[deck] }
                : (IRoomEvent)Activator.CreateInstance(record.Type)!;
            // The type's name as the message tells which record failed.
            Assert.True(written.Write().Length == EventReader.ReadsOf(record.Read).Count, record.Type.Name);
        });
    }

    /// <summary>A record that states a code which another has already.</summary>
    private readonly record struct SecondDraw : IRoomEvent<SecondDraw>
    {
        public static EventCode EventCode => EventCode.DRAW_CARD;

        public static SecondDraw Read(ref EventReader read) => default;

        public object[] Write() => [];

        public bool MaySend(EventSender sender) => true;

        public void Apply()
        {
        }
    }
}
