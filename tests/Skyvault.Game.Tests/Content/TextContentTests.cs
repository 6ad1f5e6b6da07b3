/*
 * Checks the shipped tables as plain data, with no game running. The rows come from the shared
 * strict read in ShippedTables, and reflection turns the fields of ServerSpecData into one list of
 * named tables, so that ids and names are checked across tables at once. Texts, names and
 * descriptions go through AssertTranslated, which holds each language against the English. Picture
 * paths are built from row ids, grades, ranks and tiers and then looked up on disk.
 */
using System.Collections;
using System.Text.RegularExpressions;
using static Skyvault.Game.Tests.ShippedTables;

namespace Skyvault.Game.Tests;

/// <summary>Every text and name exists in five languages, and every picture that a row implies exists.</summary>
public class TextContentTests
{
    // Named alone, Tables would be the namespace of the rows.
    private static ServerSpecData Tables => ShippedTables.Tables;

    /// <summary>
    /// The English of these must hold exactly one {0}. AssertTranslated has by then matched the
    /// other languages to the English, so checking row.en alone covers all five.
    /// </summary>
    private static readonly LanguageID[] FormattedTexts =
    [
        LanguageID.COMMON_DAY, LanguageID.MSG_BUY_SUCCESS, LanguageID.MSG_QUEST_CAN_NOT_GET_REWARD, LanguageID.MSG_QUEST_DONE,
        LanguageID.MSG_WIN_REWARD_DESC,
    ];

    /// <summary>
    /// Finds the tables by reflection over public fields, so a new table is checked without an edit
    /// here. The cast demands that each such field is a list.
    /// </summary>
    private static IEnumerable<(string Name, IList Rows)> AllTables =>
        typeof(ServerSpecData).GetFields().Select(table => (table.Name, (IList)table.GetValue(Tables)!));

    [Fact]
    public void EveryTableHasRowsWithDistinctIds()
    {
        Assert.All(AllTables, table => Assert.NotEmpty(table.Rows));

        // An ability line's id is its icon, and an upgrade step has none.
        foreach (var (_, rows) in AllTables.Where(table => table.Name is not ("CardSpecial" or "CardUpgrade")))
            Assert.Distinct(rows.Cast<object>().Select(row => row.GetType().GetField("id")!.GetValue(row)));
    }

    [Fact]
    public void EveryTextHasFiveLanguagesWithTheSamePlaceholders()
    {
        // Both sides are sorted, so a missing, surplus or doubled id fails here.
        Assert.Equal(IdsOf<LanguageID>(), Tables.Language.Select(row => row.id).Order());
        Assert.All(Tables.Language, row =>
        {
            AssertTranslated(row.en, row.kr, row.jp, row.tc, row.sc);
            if (FormattedTexts.Contains((LanguageID)row.id))
                Assert.Equal(["{0}"], Placeholders(row.en));
        });
    }

    [Fact]
    public void EveryNameAndDescriptionHasFiveLanguages()
    {
        Assert.All(AllTables.SelectMany(table => table.Rows.OfType<LocalizedMetaData>()), row =>
        {
            AssertTranslated(row.name_en, row.name_kr, row.name_jp, row.name_tc, row.name_sc);
            // These four kinds must have a description. Another row may leave it empty, but once
            // the English is there all five languages are due.
            if (row is CardMetaData or QuestMetaData or UpgradeMetaData or PatchNoteData || row.desc_en != "")
                AssertTranslated(row.desc_en, row.desc_kr, row.desc_jp, row.desc_tc, row.desc_sc);
        });
    }

    [Fact]
    public void EveryRowHasItsPicture()
    {
        // Ranks and tiers are padded to two digits, so rank 3 asks for tiers/rank_03. A legendary
        // card needs a face of its own; the others share one background per grade.
        string[] sprites =
        [
            .. Tables.Card.Select(card => $"cards/icon_{card.id}"),
            .. Tables.Card.Select(card =>
                card.grade == CardMetaData.LegendaryGrade ? $"cards/face_{card.id}" : $"cards/card_bg_{card.grade}"),
            .. Tables.CardSpecial.Select(line => $"cards/card_ability_icon_{line.id}"),
            .. Tables.Chest.Select(chest => $"chests/chest_{chest.id}"),
            .. Tables.League.Select(league => $"tiers/rank_{league.rank:00}"),
            .. Tables.League.Select(league => $"tiers/tier_{league.tier:00}"),
            .. Tables.League.Select(league => $"tiers/tier_field_{league.tier:00}"),
            .. Tables.SelectSkill.Select(skill => $"missions/roll_{skill.id}"),
            .. Tables.Upgrade.Select(upgrade => $"icons/upgrade_{upgrade.id}"),
        ];
        // The tips name their files with folder and extension, so they join the list after art/
        // and .svg have been added to the sprites.
        var tips = Tables.LoadingInfo.SelectMany(tip => new[] { tip.en_url, tip.kr_url, tip.jp_url, tip.tc_url, tip.sc_url });

        Assert.All(sprites.Select(name => $"art/{name}.svg").Concat(tips),
            file => Assert.True(File.Exists(ContentFolder.PathOf(file)), $"{file} is missing."));
        Assert.Equal(Enum.GetValues<LoadingInfoType>(), Tables.LoadingInfo.Select(tip => tip.type).Distinct().Order());
    }

    private static void AssertTranslated(string en, string kr, string jp, string tc, string sc)
    {
        Assert.All([en, kr, jp, tc, sc], text =>
        {
            Assert.False(string.IsNullOrWhiteSpace(text), $"\"{en}\" lacks a language.");
            // Placeholders come back sorted, so a translation may reorder them but not drop, add
            // or repeat one.
            Assert.Equal(Placeholders(en), Placeholders(text));
        });

        // A column that has slipped shows in its script.
        Assert.All([en, jp, tc, sc], text => Assert.DoesNotMatch(@"\p{IsHangulSyllables}", text));
        Assert.All([en, kr, tc, sc], text => Assert.DoesNotMatch(@"[\p{IsHiragana}\p{IsKatakana}]", text));
        // Japanese shares these ideographs with Chinese, so only English and Korean can be held to
        // this.
        Assert.All([en, kr], text => Assert.DoesNotMatch(@"\p{IsCJKUnifiedIdeographs}", text));
    }

    private static string[] Placeholders(string text) =>
        [.. Regex.Matches(text, @"\{[^}]*\}").Select(match => match.Value).Order()];
}
