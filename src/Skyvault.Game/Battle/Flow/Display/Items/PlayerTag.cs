/*
 * Shows a player's rank on the emblem of the league that the rank falls in, with the nickname
 * filling the rest of the width.
 */
namespace Skyvault.Game;

/// <summary>A player's league emblem, rank and nickname.</summary>
public sealed class PlayerTag(float width) : Component
{
    private const float EmblemSize = 72;

    private Image tierImage = null!;
    private Label rankText = null!, nameText = null!;

    public void Show(string nickName, int rank)
    {
        // A rank without league data gets the emblem of tier 0 instead of failing.
        tierImage.Sprite = ImageManager.Instance.GetTierSprite((int)(SpecDataManager.Instance.GetLeagueData(rank)?.tier ?? 0));
        rankText.SetNumber(rank);
        nameText.Text = nickName;
    }

    protected override void OnBuild() => Object.Sized(width, EmblemSize).With(
        tierImage = Icon(EmblemSize).Pin(Anchor.Left).With(rankText = Caption("", 28).At(0, 2)),
        nameText = NameCaption().Aligned(Align.Start).Fill(new Insets(EmblemSize + 6, 0, 0, 0)));
}
