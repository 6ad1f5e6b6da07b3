namespace Skyvault.Game;

/// <summary>
/// A record for each row of a table. A stored record whose row has left the table is kept out of the game's sight
/// but saved with the rest, so that nothing is lost should the row come back.
/// </summary>
internal sealed class RecordList<TRecord, TRow>(Func<TRow, TRecord> create)
    where TRecord : SpecRecord<TRow> where TRow : GameMetaData
{
    private List<TRecord> retired = [];

    public List<TRecord> Current { get; private set; } = [];

    public List<TRecord> ToStored() => [.. Current, .. retired];

    /// <summary>Takes over the stored records and adds those that are missing; true when there is something to save.</summary>
    public bool Merge(List<TRecord>? stored, IEnumerable<TRow> rows)
    {
        var records = stored ?? [];
        records.ForEach(record => record.UpdateSpecData());
        var added = rows.ExceptBy(records.Select(record => record.id), row => row.id).Select(create).ToList();
        Current = [.. records.Where(record => record.HasRow), .. added];
        retired = records.FindAll(record => !record.HasRow);
        return stored == null || added.Count > 0;
    }
}
