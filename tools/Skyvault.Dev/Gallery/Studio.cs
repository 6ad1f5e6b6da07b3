namespace Skyvault.Dev;

/// <summary>Takes the pictures of one shot in one language, and finds what is wrong in them.</summary>
internal sealed class Studio(ToolWindow window, Album album, string shotName, Language language)
{
    private const float SmallestText = 17;
    private const int QuotedLength = 50;

    public Language Language => language;

    /// <summary>What fails the gallery.</summary>
    public HashSet<string> Faults { get; } = [];

    /// <summary>What deserves a look.</summary>
    public HashSet<string> Remarks { get; } = [];

    public void Shoot(HeadlessHost host, Action arrange)
    {
        try
        {
            arrange();
        }
        catch (Exception exception)
        {
            // The picture is still taken: it shows where the shot got stuck.
            Faults.Add(exception.ToString());
        }
        Capture("");
        Faults.UnionWith(host.Errors);
        host.Errors.Clear();
    }

    public void Capture(string moment)
    {
        album.Add(moment.Length == 0 ? shotName : $"{shotName}-{moment}", window.Capture());
        foreach (var label in Scenes.FindAll<Label>().Where(IsShown))
            Inspect(label);
    }

    private static IEnumerable<SceneObject> Lineage(Label label)
    {
        for (var owner = label.Object; owner != null; owner = owner.Parent)
            yield return owner;
    }

    private static bool IsShown(Label label) =>
        label is { Enabled: true, Text.Length: > 0, Color.A: > 0 } && Lineage(label).All(owner => owner.Alpha > 0);

    private void Inspect(Label label)
    {
        var text = label.Text.ReplaceLineEndings(" ");
        var path = string.Join('/', $"{label.Object}".Split('/', StringSplitOptions.RemoveEmptyEntries));
        var which = $"\"{text[..Math.Min(text.Length, QuotedLength)]}\" in {path}";
        if (label.HasMissingGlyph)
            Faults.Add($"No font has a character of {which}");
        if (label.Overflows)
            Faults.Add($"Text of {label.DrawnSize:0} leaves its box of {label.Object.Box.Size:0}: {which}");

        var zoom = Lineage(label).Aggregate(1f, (all, owner) => owner.Get<Canvas>() == null ? all * owner.LocalScale.Y : all);
        var size = MathF.Round(label.DrawnFontSize * MathF.Abs(zoom));
        if (size is > 0 and < SmallestText)
            Remarks.Add($"Text of {size} px: {which}");
    }
}
