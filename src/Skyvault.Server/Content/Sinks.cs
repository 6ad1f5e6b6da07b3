/*
 * Takes the analytics posts with an empty object, and answers the cross-promotion call with at
 * most one picture, taken from the options. Promotion builds the answer, whose picture address
 * leads back to the route mapped here, and both ask PromotedPicture.
 */
namespace Skyvault.Server;

/// <summary>Answers the game's analytics and cross-promotion posts, so that by default they go to nobody else.</summary>
internal static class Sinks
{
    private const string PicturesPath = "/xpm/pictures/";

    public static void Map(IEndpointRouteBuilder routes, ServerOptions options)
    {
        routes.MapPost("/index.php", context => context.Response.WriteAsJsonAsync(new { }));
        routes.MapPost("/xpm/get_xpm_info", context => context.Response.WriteAsJsonAsync(Promotion(context.Request, options)));
        // The file name in the address is not looked at, since there is one picture to send.
        routes.MapGet(PicturesPath + "{file}", context => ContentFiles.SendPicture(context, PromotedPicture(options)));
    }

    /// <summary>
    /// Needs both a link and an existing file; otherwise null turns the promotion off and makes the
    /// picture route answer 404.
    /// </summary>
    private static string? PromotedPicture(ServerOptions options) =>
        !string.IsNullOrEmpty(options.PromotionLink) && File.Exists(options.PromotionPicture)
            ? Path.GetFullPath(options.PromotionPicture)
            : null;

    private static object Promotion(HttpRequest request, ServerOptions options)
    {
        var picture = PromotedPicture(options);
        // Escaped because it becomes part of an address: "my pic.png" gives "my%20pic.png".
        // Without a picture it is empty.
        var name = Uri.EscapeDataString(Path.GetFileName(picture) ?? "");
        return new
        {
            show_on = picture == null ? 0 : 1,
            data_version = new { table_name = "xpm", table_version = 1 },
            xpm_url = picture == null ? "" : options.PromotionLink,
            xpm_image_info = new
            {
                url = $"{request.Scheme}://{request.Host}{PicturesPath}",
                icon_name = name,
                front_popup_name = name,
                banner_name = name,
            },
        };
    }
}
