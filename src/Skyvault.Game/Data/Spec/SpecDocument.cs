using System.Text.Json;

namespace Skyvault.Game;

/// <summary>Reads the table document, only once the check has found nothing in it that the game could not play.</summary>
public static class SpecDocument
{
    /// <summary>The tables, or null with what is wrong: a text that is no JSON at all, or the check's problems.</summary>
    /// <param name="isJson">False when the text is no JSON, as a proxy's page is: then it is not the server's tables.</param>
    public static ServerSpecData? Read(string document, out bool isJson, out List<string> problems)
    {
        try
        {
            using var json = JsonDocument.Parse(document);
            problems = TableCheck.Problems(json.RootElement);
        }
        catch (JsonException error)
        {
            (isJson, problems) = (false, [error.Message]);
            return null;
        }

        isJson = true;
        if (problems.Count > 0)
            return null;
        if (GameJson.TryParse<ServerSpecData>(document, out var tables))
            return tables;
        problems = ["The check passed it, and yet it cannot be read."];
        return null;
    }
}
