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

    private readonly HashSet<int> reported = [];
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

    /// <summary>
    /// Takes over and stores the language named by the player's record. An unknown name changes nothing, and nor does
    /// <see cref="Language.NONE"/>, which would leave every text empty.
    /// </summary>
    public void AdoptPlayerLanguage(string? name)
    {
        if (!Enum.TryParse<Language>(name, out var named) || !IsSpoken(named) || name != named.ToString())
            return;
        lan = named;
        Preference.SavePreference(Pref.LANGUAGE, (int)Language);
    }

    public Font GetFont() => Language.Choose(FontEN, FontKR, FontJP, FontTC, FontSC) ?? FontKR;

    public string GetText(LanguageID id) => GetText((int)id);

    /// <summary>
    /// Empty until the tables have arrived, and for an id that they lack. A text not yet translated into the current
    /// language is shown in English.
    /// </summary>
    public string GetText(int id)
    {
        if (SpecDataManager.Instance is not { IsDataLoaded: true } tables)
            return "";
        if (tables.GetLanguageData(id) is { } row)
        {
            var text = Choose(row.en, row.kr, row.jp, row.tc, row.sc);
            return text.Length > 0 ? text : row.en ?? "";
        }
        ReportOnce(id, $"Missing text: {id}");
        return "";
    }

    /// <summary>The text with its placeholder filled in; one with broken placeholders gets the argument where it can.</summary>
    public string GetText(LanguageID id, object argument)
    {
        var text = GetText(id);
        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, argument);
        }
        catch (FormatException)
        {
            ReportOnce((int)id, $"The text {(int)id} has broken placeholders: {text}");
            return text.Replace("{0}", Convert.ToString(argument, CultureInfo.InvariantCulture));
        }
    }

    public void SetText(Label label, LanguageID id) => SetText(label, GetText(id));

    public void SetText(Label? label, string text)
    {
        if (label == null)
        {
            Debug.LogError("WARNINIG!!!!!!! uiText is null");
            return;
        }
        var font = GetFont();
        if (label.Font?.Name != font.Name)
            label.Font = font;
        label.Text = text;
    }

    public string GetAIName() => Torvale.Utils.RandomPick(names);

    /// <summary>
    /// A name is refused when a listed word is inside it, in any letter case. It is not refused for being a part of one:
    /// "Sky" and "Pen" are names, not the words that hold them. A blank name holds every word.
    /// </summary>
    public bool CanUseNick(string nick) =>
        !badNames.Exists(bad => nick.Length == 0 || (bad.Length > 0 && nick.Contains(bad, StringComparison.OrdinalIgnoreCase)));

    protected override void OnCreate()
    {
        base.OnCreate();
        // A number that names no language, as a damaged store may hold, counts as none stored.
        var stored = (Language)Preference.LoadPreference(Pref.LANGUAGE, (int)GetRecommand());
        lan = IsSpoken(stored) ? stored : GetRecommand();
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

    private static bool IsSpoken(Language language) => language != Language.NONE && Enum.IsDefined(language);

    // A text asked for once a frame must not fill the log.
    private void ReportOnce(int id, string message)
    {
        if (reported.Add(id))
            Debug.LogError(message);
    }

    private string Choose(string en, string kr, string jp, string tc, string sc) => Language.Choose(en, kr, jp, tc, sc) ?? "";
}
