using System.Globalization;

namespace Skyvault.Game;

/// <summary>Serves every text that the player reads, in the current language and its font.</summary>
public sealed partial class LanguageManager : GameObjectSingleton<LanguageManager>
{
    // Each language names its own face first, because the scripts draw the same characters differently.
    private static readonly Font FontEN = new("EN", "Dosis", "Noto Sans CJK KR");
    private static readonly Font FontKR = new("KR", "Dosis", "Noto Sans CJK KR", "Malgun Gothic", "Apple SD Gothic Neo");
    private static readonly Font FontJP = new("JP", "Dosis", "Noto Sans CJK JP", "Yu Gothic", "Hiragino Sans");
    private static readonly Font FontTC = new("TC", "Dosis", "Noto Sans CJK TC", "Microsoft JhengHei", "PingFang TC");
    private static readonly Font FontSC = new("SC", "Dosis", "Noto Sans CJK SC", "Microsoft YaHei", "PingFang SC");

    private List<string> names = [];
    private List<string> badNames = [];

    /// <summary>Texts already shown do not follow a change, which is why choosing a language restarts the game.</summary>
    public Language lan
    {
        get;
        set
        {
            field = value;
            Font.Default = GetFont();
        }
    } = Language.EN;

    public Language Language => lan;

    /// <summary>The language that suits the system's.</summary>
    public static Language GetRecommand()
    {
        var culture = App.Platform.SystemCulture;
        return culture.TwoLetterISOLanguageName switch
        {
            "ko" => Language.KR,
            "ja" => Language.JP,
            "zh" => UsesTraditionalScript(culture) ? Language.TC : Language.SC,
            _ => Language.EN,
        };
    }

    /// <summary>Takes over and stores the language named by the player's record. An unknown name changes nothing.</summary>
    public void AdoptPlayerLanguage(string? name)
    {
        if (name == null || !Enum.IsDefined(typeof(Language), name))
            return;
        lan = Enum.Parse<Language>(name);
        Preference.SavePreference(Pref.LANGUAGE, (int)Language);
    }

    public Font GetFont() => Language.Choose(FontEN, FontKR, FontJP, FontTC, FontSC) ?? FontKR;

    public string GetText(LanguageID id) => GetText((int)id);

    /// <summary>Empty until the tables have arrived, and for an id that they lack.</summary>
    public string GetText(int id)
    {
        if (SpecDataManager.Instance is not { IsDataLoaded: true } tables)
            return "";
        if (tables.GetLanguageData(id) is { } row)
            return Choose(row.en, row.kr, row.jp, row.tc, row.sc);
        Log.Error($"Missing text: {id}");
        return "";
    }

    /// <summary>The text with its placeholder filled in.</summary>
    public string GetText(LanguageID id, object argument) => string.Format(CultureInfo.InvariantCulture, GetText(id), argument);

    public void SetText(Label label, LanguageID id) => SetText(label, GetText(id));

    public void SetText(Label? label, string text)
    {
        if (label == null)
        {
            Log.Error("WARNINIG!!!!!!! uiText is null");
            return;
        }
        var font = GetFont();
        if (label.Font?.Name != font.Name)
            label.Font = font;
        label.Text = text;
    }

    public string GetAIName() => Torvale.Utils.RandomPick(names);

    public bool CanUseNick(string nick) => !badNames.Exists(bad => bad.Contains(nick) || nick.Contains(bad));

    protected override void OnCreate()
    {
        base.OnCreate();
        lan = (Language)Preference.LoadPreference(Pref.LANGUAGE, (int)GetRecommand());
        names = ReadWordList("words/names_en.txt");
        badNames = ReadWordList("words/bad_en.txt");
    }

    protected override void OnStart() => After(
        Wait.Until(() => DataManager.Instance is { IsDataLoaded: true }),
        () => AdoptPlayerLanguage(DataManager.Instance.UserData.lan));

    // The first line is a heading, and an empty line ends the list.
    private static List<string> ReadWordList(string path) =>
        [.. File.ReadLines(ContentFolder.PathOf(path)).Skip(1).TakeWhile(line => line.Length > 0)];

    private static bool UsesTraditionalScript(CultureInfo culture)
    {
        var tags = culture.Name.Split('-');
        return !tags.Contains("Hans") && tags.Any(tag => tag is "Hant" or "TW" or "HK" or "MO");
    }

    private string Choose(string en, string kr, string jp, string tc, string sc) => Language.Choose(en, kr, jp, tc, sc) ?? "";
}
