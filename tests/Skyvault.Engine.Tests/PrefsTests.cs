/*
 * Runs the preference store against a real temporary folder and checks what comes back after a
 * restart, a half-written draft or damaged content. Each HeadlessHost built on the folder stands
 * for one run of the game, so building a second one on the same folder is the restart. A test that
 * needs a bad file writes it before the host is built, then reads through the static Prefs. xUnit
 * creates a new instance per test case, so cases do not see each other's folder.
 */
namespace Skyvault.Engine.Tests;

public sealed class PrefsTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("skyvault-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Values_survive_a_restart_and_a_draft_left_by_a_kill_and_only_the_owner_can_read_them()
    {
        var path = Path.Combine(folder, Prefs.FileName);
        using (new HeadlessHost(folder))
        {
            Prefs.SetString("name", "하늘");
            Prefs.SetFloat("volume", 1);
            Prefs.Save();
        }
        // A cut-off draft beside the saved file must not win over it at the next start.
        File.WriteAllText(path + ".new", "{\"Ints\":");

        using var restarted = new HeadlessHost(folder);

        // "volume" was stored as a float, so asking for an int of that name yields the fallback 7.
        Assert.Equal(("하늘", 1f, 7), (Prefs.GetString("name", ""), Prefs.GetFloat("volume", 0), Prefs.GetInt("volume", 7)));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
    }

    [Theory]
    [InlineData("{\"Ints\": {\"a\"")]
    [InlineData("null")]
    [InlineData("{\"Ints\": null}")]
    public void An_unreadable_file_is_set_aside_and_the_game_starts_with_defaults(string content)
    {
        File.WriteAllText(Path.Combine(folder, Prefs.FileName), content);

        using var host = new HeadlessHost(folder);
        Assert.Equal(3, Prefs.GetInt("a", 3));
        Prefs.SetInt("a", 1);
        Prefs.Save();

        // The search goes by content, so the name of the set-aside copy stays free to change.
        Assert.Contains(Directory.GetFiles(folder), file => File.ReadAllText(file) == content);
    }

    /// <summary>
    /// The cases are values of the wrong type or range, a cut in the middle of a number, and a
    /// second "Strings" section that must not wipe out the first.
    /// </summary>
    [Theory]
    [InlineData("{\"Ints\": {\"a\": 1, \"b\": \"two\", \"c\": 1e20}, "
        + "\"Strings\": {\"id\": \"guest\", \"x\": 5}, \"Floats\": {\"v\": 0.5}}")]
    [InlineData("{\"Ints\": {\"a\": 1}, \"Strings\": {\"id\": \"guest\"}, \"Floats\": {\"v\": 0.5, \"w\": 0.")]
    [InlineData("{\"Ints\": {\"a\": 1}, \"Strings\": {\"id\": \"guest\"}, \"Floats\": {\"v\": 0.5}, \"Strings\": {\"z\": ")]
    public void A_damaged_file_keeps_every_value_that_can_still_be_read_across_restarts(string content)
    {
        var path = Path.Combine(folder, Prefs.FileName);
        File.WriteAllText(path, content);

        using (new HeadlessHost(folder))
            Assert.Equal((1, "guest", 0.5f), (Prefs.GetInt("a", 0), Prefs.GetString("id", ""), Prefs.GetFloat("v", 0)));
        // The second start reads what the first left behind. "c" falls back to 3, because 1e20
        // does not fit an int and the other cases lack it.
        using var restarted = new HeadlessHost(folder);

        Assert.Equal((1, "guest", 0.5f, 3),
            (Prefs.GetInt("a", 0), Prefs.GetString("id", ""), Prefs.GetFloat("v", 0), Prefs.GetInt("c", 3)));
        Assert.Contains(Directory.GetFiles(folder), file => File.ReadAllText(file) == content);
    }
}
