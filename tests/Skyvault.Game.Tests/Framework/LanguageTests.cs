/*
 * Follows the language from its choice at start to the texts, ordinals, times and names it yields.
 * Each test spawns a LanguageManager through Start, which may first store a preference, and
 * installs the text tables only where it needs them. The host keeps the preferences, so a second
 * Start within one test sees what the first one stored.
 */
using System.Globalization;

namespace Skyvault.Game.Tests;

/// <summary>Choosing the language, and the texts that follow from it.</summary>
public sealed class LanguageTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// A culture without a language of its own here, such as es-ES, falls back to EN. For Chinese a
    /// script in the name outranks the region: zh-Hans-HK gives SC, while zh-TW without a script
    /// gives TC.
    /// </summary>
    [Theory]
    [InlineData("es-ES", Language.EN)]
    [InlineData("ko-KR", Language.KR)]
    [InlineData("ja-JP", Language.JP)]
    [InlineData("zh-TW", Language.TC)]
    [InlineData("zh-Hant", Language.TC)]
    [InlineData("zh-CN", Language.SC)]
    [InlineData("zh-Hans-HK", Language.SC)]
    public void AFirstStartSpeaksTheSystemsLanguage(string culture, Language expected)
    {
        host.Platform.SystemCulture = CultureInfo.GetCultureInfo(culture);
        Assert.Equal(expected, Start().Language);
    }

    [Fact]
    public void ThePlayersLanguageWinsAndIsKeptForTheNextStart()
    {
        var texts = Start();
        // KR comes first so that a later name wrongly accepted would replace it. The digits "5"
        // and the padded " JP" matter because a plain enum parse would take both.
        foreach (var name in new[] { "KR", "Klingon", "5", "NONE", " JP", "kr", null })
            texts.AdoptPlayerLanguage(name);
        // The manager has to go first, so that the next Start spawns a new one that reads the
        // stored choice.
        texts.Object.DestroyNow();

        Assert.Equal(Language.KR, Start().Language);
        Assert.Equal("KR", Font.Default.Name);
    }

    [Fact]
    public void TextsAreEmptyUntilTheTablesArriveAndLocalizersWaitForThem()
    {
        // The manager starts without tables, so GetText answers with an empty string and the label
        // has to fill itself in later.
        var texts = Start(Language.JP);
        var label = Make<Label>().Having(new UITextLocalizer { languageID = LanguageID.COMMON_CLOSE });
        label.Object.Spawn();
        host.Step(3);
        Assert.Equal("", texts.GetText(LanguageID.COMMON_CLOSE));

        InstallTables();
        host.Step(2);
        Assert.Equal("閉じる", label.Text);
        Assert.Equal("3日目", texts.GetText(LanguageID.COMMON_DAY, 3));
        Assert.Equal("ダイヤ", texts.GetGroupName(RankingGroup.weekly_dia));
        // A name_key that leads to a text wins over the card's own name_jp; without a key the
        // card's own name is used.
        Assert.Equal("閉じる", new CardMetaData { name_key = (int)LanguageID.COMMON_CLOSE, name_jp = "炎" }.GetName());
        Assert.Equal("炎", new CardMetaData { name_jp = "炎" }.GetName());
    }

    [Fact]
    public void AnUntranslatedOrBrokenTextStillShowsAndADamagedLanguageNumberIsIgnored()
    {
        host.Platform.SystemCulture = CultureInfo.GetCultureInfo("ja-JP");
        // 9 is no valid stored language, so the choice falls back to the system culture set above.
        var texts = Start((Language)9);
        Assert.Equal(Language.JP, texts.Language);

        var tables = ShippedTables.Read();
        // An empty translation falls back to the English text. The second row asks for two values
        // but gets one, so {0} becomes 3 and {1} stays visible as it is.
        tables.Language.Find(row => row.id == (int)LanguageID.COMMON_CLOSE)!.jp = "";
        tables.Language.Find(row => row.id == (int)LanguageID.COMMON_DAY)!.jp = "{0}日目 {1}";
        Make<SpecDataManager>().Object.Spawn();
        SpecDataManager.Instance.SetServerSpecData(tables);

        Assert.Equal("Close", texts.GetText(LanguageID.COMMON_CLOSE));
        Assert.Equal("3日目 {1}", texts.GetText(LanguageID.COMMON_DAY, 3));
        // The same unknown id is asked for twice, yet only one error may be reported.
        Assert.Equal("", texts.GetText(1) + texts.GetText(1));
        Assert.Single(host.Errors, error => error.Contains("Missing text: 1"));
        host.ExpectError("Missing text: 1");
        host.ExpectError("broken placeholders");
    }

    /// <summary>
    /// The English endings depend on the last two digits as well as the last: 21 gives 21st, but 11
    /// and 113 take th.
    /// </summary>
    [Theory]
    [InlineData(Language.EN, "1st 2nd 3rd 11th 12th 21st 22nd 23rd 113th")]
    [InlineData(Language.SC, "第1名 第2名 第3名 第11名 第12名 第21名 第22名 第23名 第113名")]
    public void PlacesAreWrittenAsOrdinals(Language language, string expected) =>
        Assert.Equal(expected.Split(' '), new[] { 1, 2, 3, 11, 12, 21, 22, 23, 113 }.Select(Start(language).GetRankingText));

    /// <summary>
    /// 90,001 seconds are 1 day, 1 hour and 1 second, and the second is dropped. Days do not wrap
    /// at any month length, and zero shows seconds alone.
    /// </summary>
    [Theory]
    [InlineData(Language.EN, 90_001, false, "01D 01H")]
    [InlineData(Language.EN, 150 * 86_400, false, "150D 00H")]
    [InlineData(Language.EN, 3_600, true, "01H 00M LEFT")]
    [InlineData(Language.EN, 0, false, "00S")]
    [InlineData(Language.KR, 65, true, "01분 05초 남음")]
    [InlineData(Language.TC, 3_660, false, "01小時 01分")]
    public void TimeLeftShowsItsTwoLargestUnits(Language language, long seconds, bool postfix, string expected)
    {
        Start(language);
        InstallTables();
        Assert.Equal(expected, StringUtil.GetLeftTimeString(seconds, postfix));
    }

    [Fact]
    public void ForbiddenWordsBarNicknamesAndTheComputerAlwaysHasAProperName()
    {
        var texts = Start();
        // A listed word inside the name bars it in any letter case; a name that is only part of a listed word is fine.
        Assert.All(["", "the admin", "FuCk", "xXSkyVaultXx", "運営者"], nick => Assert.False(texts.CanUseNick(nick)));
        Assert.All(["Grace", "line", "하늘", "Sky", "min", "Pen", "Skyv", "Ad"], nick => Assert.True(texts.CanUseNick(nick)));
        // The names vary from call to call, so 2000 are drawn and each distinct one is checked
        // against the same rule as a player's nickname.
        Assert.All(Enumerable.Range(0, 2000).Select(_ => texts.GetAIName()).Distinct(), name =>
        {
            Assert.InRange(name.Length, 1, 16);
            Assert.True(texts.CanUseNick(name));
        });
    }

    /// <summary>
    /// Without an argument no preference is written, so an earlier stored language, or else the
    /// system culture, decides.
    /// </summary>
    private static LanguageManager Start(Language? stored = null)
    {
        if (stored is { } language)
            Preference.SavePreference(Pref.LANGUAGE, (int)language);
        Make<LanguageManager>().Object.Spawn();
        return LanguageManager.Instance;
    }

    private static void InstallTables()
    {
        Make<SpecDataManager>().Object.Spawn();
        SpecDataManager.Instance.SetServerSpecData(ShippedTables.Tables);
    }
}
