/*
 * Draws one player's rank, level, name, score and reward, and leaves the score icon, score text,
 * reward rule and unranked text to subclasses. Assigning Data is what triggers drawing, so the row
 * must have been built by then.
 */
namespace Skyvault.Game;

/// <summary>A row of a ranking. Rows are recycled, so the look depends on nothing but the record.</summary>
public abstract class RankingItem : UEListComponent
{
    public const float Width = 600;
    /// <summary>
    /// RankingList places its column headings by these same offsets, so moving one here moves the
    /// heading with it.
    /// </summary>
    public const float PlaceX = -250, NameX = -150, ScoreX = 118, RewardX = 244;

    private const float Height = 88;

    private Image plate = null!;
    private RankingPlace place = null!;
    private Label lvText = null!, nameText = null!, trophyText = null!;
    private RewardUI rewardUI = null!;

    public UserRankingInfo? Data
    {
        get;
        set
        {
            field = value;
            // Null is stored but leaves the old contents on screen; the owner has to hide the row,
            // as RankingList does.
            if (value != null)
                Draw(value);
        }
    }

    public RewardData? Reward => rewardUI.Data;

    protected abstract string ScoreIcon { get; }

    /// <summary>What stands for the place of a player who has none.</summary>
    protected abstract string UnrankedText { get; }

    /// <summary>
    /// Draw does not restore the plate, so this suits a row that stays the player's own and not one
    /// that is recycled.
    /// </summary>
    public void MarkAsOwn() => plate.Sprite = Sprites.Get("ui/panel_gold");

    protected abstract string ScoreText(int score);

    protected abstract RewardData? RewardOf(int rank);

    protected override void OnBuild() => Object.Sized(Width, Height).With(
        plate = Art("ui/panel").Fill(new Insets(0, 2)),
        Make(place = new RankingPlace(76, 62)).At(PlaceX, 0),
        Icon("ui/level_badge", 50).With(lvText = Caption("", 21).Fill(8)).At(NameX - 32, 0),
        nameText = NameCaption(27).Aligned(Align.Start).Sized(190, 40).At(NameX + 95, 0),
        Plate("ui/pill", 140, 42,
            trophyText = Caption("", 24).Fill(new Insets(34, 0, 10, 0)),
            Icon(ScoreIcon, 42).CenterOn(Anchor.Left, 12)).At(ScoreX + 6, 0),
        rewardUI = Make(new RewardUI(70)).At(RewardX, 1));

    private void Draw(UserRankingInfo row)
    {
        // Ranks start at one; zero or less means unplaced and shows UnrankedText instead of a
        // number.
        place.Show(row.rank, row.rank > 0 ? $"{row.rank}" : UnrankedText);
        lvText.Text = $"{row.data?.lv}";
        nameText.Text = row.nickName;
        trophyText.Text = ScoreText(row.score);
        rewardUI.SetData(RewardOf(row.rank));
    }
}
