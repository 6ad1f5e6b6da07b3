using System.Text.Json;
using System.Text.Json.Serialization;

namespace Skyvault.Game.Tests;

/// <summary>The tables of <c>content/tables</c>, read strictly: a misspelt key or file name fails.</summary>
public static class ShippedTables
{
    /// <summary>Shared by the tests that only read; a test that changes rows takes its own from <see cref="Read"/>.</summary>
    public static ServerSpecData Tables { get; } = Read();

    public static ServerSpecData Read()
    {
        var tables = Directory.GetFiles(ContentFolder.PathOf("tables"), "*.json")
            .Select(file => $"\"{Path.GetFileNameWithoutExtension(file)}\": {File.ReadAllText(file)}");
        var strict = new JsonSerializerOptions(GameJson.Options) { UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow };
        return JsonSerializer.Deserialize<ServerSpecData>($"{{{string.Join(',', tables)}}}", strict)!;
    }

    /// <summary>The values of an enumeration, in ascending order.</summary>
    public static int[] IdsOf<T>() where T : struct, Enum => [.. Enum.GetValues<T>().Select(member => Convert.ToInt32(member))];

    /// <summary>Asserts that the bands follow each other from <paramref name="start"/> without gap or overlap.</summary>
    public static void AssertContiguous(long start, IEnumerable<(int From, long Below)> bands)
    {
        foreach (var (from, below) in bands)
        {
            Assert.Equal(start, from);
            Assert.True(below > from, $"The band from {from} is empty.");
            start = below;
        }
    }
}
