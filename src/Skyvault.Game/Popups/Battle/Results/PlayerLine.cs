/*
 * Builds one player's row in a result window and fills it from that player's board. OnBuild lays
 * out the tag, the optional enemy counter and an empty row for cards. Show then writes the name,
 * rank and count, and adds one tappable picture for each deck entry whose card data is found.
 */
namespace Skyvault.Game;

/// <summary>One player in a result window: who they are, their deck, and perhaps the enemies left on their board.</summary>
public sealed class PlayerLine(Color side, bool showsEnemies) : Component
{
    private PlayerTag tag = null!;
    private RowLayout deckCards = null!;
    /// <summary>
    /// Stays null when showsEnemies is false, since Amount, which sets it, is then not called; Show
    /// skips the count in that case.
    /// </summary>
    private Label? enemyCount;

    /// <summary>
    /// Call it once for each line: the pictures are appended to deckCards, which is not emptied
    /// first.
    /// </summary>
    public void Show(string nickName, int rank, BoardManager board)
    {
        tag.Show(nickName, rank);
        enemyCount?.SetNumber(board.GetEnemyCount());
        // OfType drops a null from GetCard, so an entry without card data leaves no gap in the
        // row.
        foreach (var card in board.DeckData.Select(entry => DataManager.Instance.GetCard(entry.cardId)).OfType<CardData>())
        {
            var picture = Make<InGameResultCard>();
            deckCards.With(picture);
            picture.SetData(card);
        }
    }

    protected override void OnBuild() => Object.Tall(112).FillX().With(
        Art("ui/round").Tinted(Palette.Ink).Fill(),
        Art("ui/round").Tinted(side).Fill(4),
        tag = Make(new PlayerTag(width: 246)).Pin(Anchor.Left, 12, showsEnemies ? 12 : 0),
        showsEnemies ? Amount("icons/skull", out enemyCount, 24).Pin(Anchor.BottomLeft, 90, 12) : null,
        deckCards = Row().Gap(3).Pin(Anchor.Right, -14));
}
