namespace Skyvault.Game;

/// <summary>A place in a ranking: a medal for the first three, a text for the rest.</summary>
public sealed class RankingPlace(float width, float height) : Component
{
    private const int Medals = 3;

    private Image medal = null!;
    private Label rankText = null!;

    public static string? MedalOf(int rank) => rank is >= 1 and <= Medals ? $"icons/medal_{rank}" : null;

    /// <summary>Shows the medal of <paramref name="rank"/>, or the text where it earns none.</summary>
    public void Show(int rank, string text)
    {
        medal.Sprite = MedalOf(rank) is { } sprite ? Sprites.Get(sprite) : null;
        rankText.Text = medal.Sprite == null ? text : "";
    }

    protected override void OnBuild() =>
        Object.Sized(width, height).With(medal = Icon(height), rankText = Caption("", height * 0.52f).Fill());
}
