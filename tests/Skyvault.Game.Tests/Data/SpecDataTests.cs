/*
 * Tests that table documents are parsed strictly, replaced as a whole and searched in document
 * order. Small hand-written documents hold duplicate ids and lack whole tables, so each lookup has
 * an answer that can be told from the text. Two further tests cover how a row is written and how
 * chest ranges are rounded.
 */
namespace Skyvault.Game.Tests;

/// <summary>Reading the table document and looking rows up in it.</summary>
public class SpecDataTests
{
    [Fact]
    public void LookupsGiveTheFirstMatchOfTheDocumentInstalledLast()
    {
        using var host = new HeadlessHost();
        var tables = new SpecDataManager();
        Make(tables).Object.Spawn();
        // Installed first so that any row surviving the second document would be found by the
        // lookups below.
        tables.SetServerSpecData(ShippedTables.Tables);
        const string document = """
            {
              "Card": [{"id": 7, "grade": 1, "unknown": true}, {"id": 7, "grade": 2}],
              "Quest": [{"id": 1, "qid": 2}, {"id": 2, "qid": 2}],
              "Mode": [{"id": 2, "type": 2}],
              "Wave": [{"mode_id": 2, "seq": 3}, {"mode_id": 3, "seq": 9}, {"mode_id": 2, "seq": 1}]
            }
            """;
        Assert.True(GameJson.TryParse<ServerSpecData>(document, out var data));
        tables.SetServerSpecData(data);

        // Card 7 appears twice and the first, grade 1, wins; likewise quest 1 before quest 2.
        Assert.Equal(1, tables.GetCardMeta(7)!.grade);
        Assert.Equal(1, tables.GetQuestData(QuestID.BATTLE_WIN)!.id);
        // Comes from the waves of mode 2 alone; the 9 belongs to mode 3.
        Assert.Equal(3, new ModeData(tables.Modes[0]).MaxWave);
        Assert.Null(tables.GetCardMeta((int)CardID.Fire));
        Assert.Null(tables.GetPatchNoteData(1000));
        // A table missing from the document is searched like an empty one.
        Assert.Empty(tables.GetChatperWaveMetas(1));
    }

    /// <summary>
    /// Each of these must give false and not an exception, even the valid JSON null.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("<html>")]
    [InlineData("""{"Card": [{"id": 1""")]
    [InlineData("""{"Card": [{"id": "one"}]}""")]
    [InlineData("""{"Season": [{"end": "soon"}]}""")]
    public void ADamagedDocumentIsRefused(string document) => Assert.False(GameJson.TryParse<ServerSpecData>(document, out _));

    /// <summary>
    /// MaxWave is readable on the same row but must not appear in the text.
    /// </summary>
    [Fact]
    public void OnlyPublicFieldsAreWritten() => Assert.Equal("""{"id":2}""", GameJson.Serialize(new ModeData { id = 2 }));

    /// <summary>
    /// The uneven maxima fit rounding up a product with 1.2f, which lies slightly above 1.2: 100
    /// times it comes to just over 120 and gives 121, but 250 times it rounds to exactly 300.
    /// </summary>
    [Theory]
    [InlineData(100, 80, 121)]
    [InlineData(250, 200, 300)]
    [InlineData(50, 40, 61)]
    public void ChestRangesAreComputedInSinglePrecision(int amount, int min, int max)
    {
        var chest = new ChestMetaData { coin = amount, jewel = amount };
        Assert.Equal((min, max, min, max), (chest.MinCoin, chest.MaxCoin, chest.MinJewel, chest.MaxJewel));
    }
}
