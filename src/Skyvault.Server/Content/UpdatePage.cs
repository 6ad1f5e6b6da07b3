/*
 * Serves one HTML page that tells the player which version is the lowest allowed. The settings are
 * asked at each request, and Page turns the number into dotted text.
 */
using System.Net;

namespace Skyvault.Server;

/// <summary>The page that a game too old for this server opens, unless the settings name another.</summary>
internal static class UpdatePage
{
    /// <summary>Its address, below the content's <c>emberline/prod/</c>.</summary>
    public const string Address = "update.html";

    private const int Major = 1000;
    private const int Minor = 100;

    /// <summary>
    /// The address is a fixed path under the same prefix as the routes of ContentFiles, so a change
    /// of that prefix must be made in both.
    /// </summary>
    public static void Map(IEndpointRouteBuilder routes, SharedSettings settings) =>
        routes.MapGet("/emberline/prod/" + Address, async context =>
        {
            context.Response.ContentType = "text/html; charset=utf-8";
            await context.Response.WriteAsync(Page(await settings.LowestVersionAsync()));
        });

    private static string Page(int lowest)
    {
        // Splits the number into thousands, hundreds and the last two digits, without padding:
        // 2345 gives 2.3.45, and 2005 gives 2.0.5.
        var version = WebUtility.HtmlEncode($"{lowest / Major}.{lowest % Major / Minor}.{lowest % Minor}");
        return $"""
            <!DOCTYPE html>
            <html lang="en">
            <head><meta charset="utf-8"><title>Skyvault: a newer game is needed</title></head>
            <body>
            <h1>A newer Skyvault is needed</h1>
            <p>This server plays with Skyvault {version} and later. Ask the people who run it where to get the newest game,
            then start it again: your progress is kept on the server.</p>
            </body>
            </html>
            """;
    }
}
