namespace Skyvault.Game;

/// <summary>A game mode with its rows of the tables.</summary>
public sealed class ModeData
{
    public int id;

    public ModeData()
    {
    }

    public ModeData(ModeMetaData metaData)
    {
        id = metaData.id;
        MetaData = metaData;
        WaveMetaDatas = SpecDataManager.Instance.GetChatperWaveMetas(id);
    }

    public ModeMetaData? MetaData { get; private set; }
    public ThemeMetaData? ThemeMetaData { get; private set; }
    public List<WaveMetaData> WaveMetaDatas { get; private set; } = [];

    /// <summary>The number of the last wave; 0 for a mode without waves.</summary>
    public int MaxWave => WaveMetaDatas.MaxBy(row => row.seq)?.seq ?? 0;

    public void UpdateSpecData()
    {
        var tables = SpecDataManager.Instance;
        MetaData = tables.GetModeMetaData(id);
        ThemeMetaData = tables.GetThemeMetaData(id);
        WaveMetaDatas = tables.GetChatperWaveMetas(id);
    }
}
