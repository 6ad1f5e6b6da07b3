/*
 * Checks that SystemPrograms.SafeLink lets https and mailto addresses through, with a space
 * escaped as %20, and answers null for a file address, a bare path and a command-line option.
 */
namespace Skyvault.Desktop.Tests;

public sealed class LinkTests
{
    [Theory]
    [InlineData("https://example.org/a b", "https://example.org/a%20b")]
    [InlineData("mailto:help@example.org?subject=Hi", "mailto:help@example.org?subject=Hi")]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("/bin/sh", null)]
    [InlineData("--help", null)]
    public void OnlyHarmlessLinksAreOpened(string url, string? opened) => Assert.Equal(opened, SystemPrograms.SafeLink(url));
}
