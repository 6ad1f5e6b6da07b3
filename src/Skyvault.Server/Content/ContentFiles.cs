/*
 * Reads the content folder once and serves it over HTTP. Load settles the root, the constructor
 * joins the tables and lists the words and pictures, and Map registers the routes from what was
 * read. Tables are sent from memory, while pictures are read from disk when asked for, so a
 * picture added after the start is not found until the next one.
 */
using Skyvault.Rooms;

namespace Skyvault.Server;

/// <summary>What the game downloads: the table document and the tip pictures.</summary>
internal sealed class ContentFiles
{
    private const string Prefix = "/emberline/prod/";

    // A request picks from this list; no part of it ever becomes a path.
    private readonly Dictionary<string, string> tips;

    private ContentFiles(string root)
    {
        Tables = TableDocument.Join(Path.Combine(root, "tables"));
        var badWords = Path.Combine(root, "words", "bad_en.txt");
        // The first line is skipped and reading stops at the first empty line, so words below a
        // blank line have no effect. Without the file, no word is forbidden.
        ForbiddenWords = File.Exists(badWords)
            ? [.. File.ReadLines(badWords).Skip(1).TakeWhile(line => line.Length > 0).Select(PlayerName.KeyOf)]
            : [];
        var tipFolder = new DirectoryInfo(Path.Combine(root, "tips"));
        // Keys are bare file names with their extension, matched by exact case.
        tips = tipFolder.Exists ? tipFolder.GetFiles("*.png").ToDictionary(file => file.Name, file => file.FullName) : [];
    }

    public TableDocument Tables { get; }

    /// <summary>What a nickname may not contain, as keys of <see cref="PlayerName"/>; the file's first line says so.</summary>
    public IReadOnlyList<string> ForbiddenWords { get; }

    public static ContentFiles Load(string? root)
    {
        root ??= FindRoot();
        return Directory.Exists(root) ? new ContentFiles(root) : throw new DirectoryNotFoundException($"{root} does not exist.");
    }

    /// <summary>
    /// A null file stands for a picture that was not found, and gives a 404 without a body. Sinks
    /// answers through this too.
    /// </summary>
    public static Task SendPicture(HttpContext context, string? file)
    {
        if (file == null)
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return Task.CompletedTask;
        }
        context.Response.ContentType = "image/png";
        return context.Response.SendFileAsync(file);
    }

    public void Map(IEndpointRouteBuilder routes)
    {
        // The version is computed from the bytes, so edited tables get another address after a
        // restart and the old one stops matching.
        routes.MapGet($"{Prefix}emberline-spec-{Tables.Version}.json", SendTables);
        routes.MapGet(Prefix + "tips/{file}",
            context => SendPicture(context, tips.GetValueOrDefault((string)context.Request.RouteValues["file"]!)));
    }

    private static string FindRoot()
    {
        // Climbs from the program's own folder to the drive's root; the nearest content folder
        // wins.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, "content");
            if (Directory.Exists(candidate))
                return candidate;
        }
        throw new DirectoryNotFoundException("There is no content folder above the program; name one with --content.");
    }

    private async Task SendTables(HttpContext context)
    {
        context.Response.ContentType = "application/json; charset=utf-8";
        context.Response.ContentLength = Tables.Bytes.Length;
        await context.Response.Body.WriteAsync(Tables.Bytes);
    }
}
