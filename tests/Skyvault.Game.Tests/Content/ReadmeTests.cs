using System.Globalization;
using System.Text.RegularExpressions;

namespace Skyvault.Game.Tests;

public sealed partial class ReadmeTests
{
    /// <summary>The front page is the one place outside the tables that gives the number of cards.</summary>
    [Fact]
    public void TheReadmeCountsTheCardsOfTheTables()
    {
        var readme = File.ReadAllText(Path.Combine(ContentFolder.Root, "..", "README.md"));
        var match = CardCount().Match(readme);
        Assert.True(match.Success, "The README no longer says how many cards there are.");
        Assert.Equal(ShippedTables.Tables.Card.Count, int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture));
    }

    [GeneratedRegex(@"(\d+) cards")]
    private static partial Regex CardCount();
}
