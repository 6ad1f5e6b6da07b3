using System.Text.Json.Serialization;

namespace Skyvault.Game;

/// <summary>The player's side of one table row. Only the id is stored; the link to the row is made again after loading.</summary>
public abstract class SpecRecord<TRow> where TRow : class
{
    [JsonPropertyOrder(-1)] public int id;

    private TRow? metaData;

    protected SpecRecord() { }

    protected SpecRecord(int id, TRow? row)
    {
        this.id = id;
        metaData = row;
    }

    /// <summary>The row. Every record that <see cref="DataManager"/> hands out has one.</summary>
    public TRow MetaData => metaData!;

    public bool HasRow => metaData != null;

    public virtual void UpdateSpecData() => metaData = FindRow(SpecDataManager.Instance);

    protected abstract TRow? FindRow(SpecDataManager tables);
}
