namespace Skyvault.Tables;

/// <summary>One text in the five languages.</summary>
public sealed class LanguageMetaData
{
    [Required] public int id;
    public string en = "";
    public string kr = "";
    public string jp = "";
    public string tc = "";
    public string sc = "";
}

/// <summary>A tip picture of the matchmaking window, addressed relative to the content server's folder.</summary>
public sealed class LoadingInfoMetaData : GameMetaData
{
    public int priority;
    public LoadingInfoType type;
    public string en_url = "";
    public string kr_url = "";
    public string jp_url = "";
    public string tc_url = "";
    public string sc_url = "";
}

/// <summary>The notes of an application version.</summary>
public sealed class PatchNoteData : LocalizedMetaData
{
    public int version;
}
