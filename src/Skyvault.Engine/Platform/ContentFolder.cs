namespace Skyvault.Engine;

/// <summary>Finds <c>content/</c>: beside a published game, or at the top of the repository it was built in.</summary>
public static class ContentFolder
{
    public static string Root { get; } = Find();

    public static string PathOf(string relativePath) => Path.Combine(Root, relativePath);

    private static string Find()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, "content");
            if (Directory.Exists(candidate))
                return candidate;
        }
        throw new DirectoryNotFoundException("The game's content folder is missing.");
    }
}
