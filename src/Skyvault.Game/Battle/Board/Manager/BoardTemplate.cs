/*
 * Builds one side's board from the mode's geometry, giving path and guide the same way points and
 * the board the same grid, path and guide that are attached to it.
 */
namespace Skyvault.Game;

/// <summary>Puts a board together where its mode wants it.</summary>
public static class BoardTemplate
{
    public static BoardManager Build(GameModeType mode, bool isOwn)
    {
        var geometry = BattleGeometry.For(mode);
        // The other side gets each point reflected, while its grid position comes ready from the
        // geometry.
        List<Vector2> wayPoints = [.. geometry.WayPoints.Select(point => isOwn ? point : geometry.Reflect(point))];
        var path = Make(new InGamePath(wayPoints));
        var guide = Make(new InGamePathGuide(wayPoints));
        var grid = Make(new InGameBoard(isOwn)).At(isOwn ? geometry.OwnGrid : geometry.OtherGrid);
        if (mode == GameModeType.TUTORIAL)
        {
            foreach (var slot in grid.Slots)
                slot.Object.Add<InGameCardTutorialSlot>();
        }

        var board = Make(new BoardManager(grid, path, guide)).With(grid, path, guide).Named(isOwn ? "OwnBoard" : "OtherBoard");
        // Even a hidden board is returned, so callers get one for either side.
        return mode == GameModeType.CH_SINGLE && !isOwn ? board.Hidden() : board;
    }
}
