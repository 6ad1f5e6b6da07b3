namespace Skyvault.Tables;

/// <summary>A table row with an id.</summary>
public abstract class GameMetaData
{
    [Required] public int id;
}

/// <summary>A table row with a name and a description: text ids when above 0, otherwise its own texts.</summary>
public abstract class LocalizedMetaData : GameMetaData
{
    public int name_key;
    public int desc_key;
    public string name_kr = "";
    public string name_en = "";
    public string name_jp = "";
    public string name_tc = "";
    public string name_sc = "";
    public string desc_kr = "";
    public string desc_en = "";
    public string desc_jp = "";
    public string desc_tc = "";
    public string desc_sc = "";
}
