/*
 * Registers three battle scenes that show what a player does on the lower board. The first two
 * start from Lay, which opens a quiet battle in the forest with the same cards on both boards; the
 * third starts its own challenge battle. Input goes through taps or posted pointer events, and
 * PointOf turns a slot number into the screen position those events need. Capture names the states
 * worth keeping on the way, and each callback ends on its last state.
 */
using static Skyvault.Game.CardID;

namespace Skyvault.Dev;

/// <summary>The board under the hand: drawing, dragging, merging, upgrading, the mission and the challenge's character.</summary>
internal sealed class BoardShots : Shots
{
    private static readonly CardID[] Deck = [Fire, Electric, Light, Death, BlackHole];

    /// <summary>
    /// Slots count from 1, and 2, 4, 10 and 13 stay empty, which leaves room for the drawn card.
    /// Slots 9 and 15 must keep the same kind and step, since the drag merges one into the other.
    /// </summary>
    private static readonly (int Slot, CardID Kind, int Step)[] Position =
    [
        (1, Electric, 2), (3, Fire, 2), (5, BlackHole, 1), (6, Death, 3), (7, Fire, 5), (8, Fire, 1), (9, Fire, 2),
        (11, Light, 2), (12, Electric, 6), (14, Death, 4), (15, Fire, 2),
    ];

    public BoardShots()
    {
        Shot("board-hand", game =>
        {
            var board = Lay(game, GameModeType.PVP, PuzzleType.SMALL_CROSS).Own;
            game.Tap(InGameUI.Instance.DrawButton);
            game.Step(4);
            Capture("draw");
            game.Run(1);

            Input.PostPointerDown(PointOf(board, 15));
            game.Step();
            // The offset holds the dragged card beside the centre of slot 9, so both cards can be
            // seen. The release happens at this same point.
            Input.PostPointerMove(PointOf(board, 9) + new Vector2(32, 38));
            game.Run(0.3);
            Capture("drag");
            Input.PostPointerUp(Input.PointerPosition);
            game.Step(8);
            Capture("merge");
            game.Run(1);

            board.AddStar(200);
            game.Tap(Scenes.Find<InGameCardUpgradeItem>()!);
            game.Run(0.2);
        });

        Shot("board-mission", game =>
        {
            var battle = Lay(game, GameModeType.PARTY, PuzzleType.SMALL_CROSS);
            // Slots 3, 7, 8 and 9 already hold Fire, so filling 13 gives a cross around slot 8
            // when counted in rows of five.
            battle.Place(battle.Own, 13, Fire, 3);
            game.Run(8);
        });

        Shot("board-challenge", game =>
        {
            var battle = game.StartBattle(BattleSetup.Quiet with { Mode = GameModeType.CH_SINGLE, Mission = PuzzleType.SHAPE_U });
            Capture("waiting");
            battle.Own.AddKillPoint(150);
            battle.Own.AddKillPoint(300);
            game.Run(1);
            Capture("ready");
            game.Tap(Scenes.Find<ChallengeCharacter>()!);
            game.Step(4);
        });
    }

    /// <summary>
    /// Slot numbers start at 1 and the Slots list at 0, so slot 15 reads index 14.
    /// </summary>
    private static Vector2 PointOf(BoardManager board, int slot) =>
        Camera.WorldToScreen(board.GameBoard.Slots[slot - 1].Position);

    private static TestBattle Lay(GameSession game, GameModeType mode, PuzzleType mission)
    {
        var setup = BattleSetup.Quiet with { Mode = mode, Theme = ThemeType.FOREST, Mission = mission };
        var battle = game.StartBattle(setup with { Deck = Deck, OtherDeck = Deck });
        foreach (var (slot, kind, step) in Position)
        {
            battle.Place(battle.Own, slot, kind, step);
            battle.Place(battle.Other, slot, kind, step);
        }
        game.Run(2);
        return battle;
    }
}
