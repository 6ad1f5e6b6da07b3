/*
 * Tests how the lobby's pages follow swipes, tab buttons, windows and the back key. The tests post
 * pointer and key input and then run frames, because input takes effect when a frame is processed.
 * Results are read from the current tab index and from the battle page's position on the screen,
 * which is 0 while that page is shown.
 */
namespace Skyvault.Game.Tests;

public sealed class PagerTests
{
    private static readonly Vector2 Start = new(360, 1020);

    private static LobbyTab Current => (LobbyTab)LobbyUI.Instance.TabUI.CurIndex;
    private static float BattlePageX => LobbyUI.Instance.TabUI.BattleContent.Object.Box.ScreenRect.X;

    /// <summary>
    /// From the battle page 240 to the side is not enough and 241 is. A mostly vertical drag does
    /// not count, and the first and last pages have no neighbour to turn to.
    /// </summary>
    [Fact]
    public void A_swipe_of_more_than_a_third_turns_the_page_and_any_other_snaps_back()
    {
        using var game = GameSession.InLobby();
        (LobbyTab From, int X, int Y, LobbyTab To)[] swipes =
        [
            (LobbyTab.BATTLE, 240, 0, LobbyTab.BATTLE),
            (LobbyTab.BATTLE, 241, 0, LobbyTab.CARD),
            (LobbyTab.BATTLE, -241, 0, LobbyTab.QUEST),
            (LobbyTab.BATTLE, 300, -400, LobbyTab.BATTLE),
            (LobbyTab.SHOP, 300, 0, LobbyTab.SHOP),
            (LobbyTab.CHALLENGE, -300, 0, LobbyTab.CHALLENGE),
        ];
        foreach (var (from, x, y, to) in swipes)
        {
            game.ShowTab(from);
            game.Drag(Start, Start + new Vector2(x, y));
            game.Run(0.5);

            Assert.Equal(to, Current);
            // The battle page shifts by one width per tab. With CARD, its left neighbour, on show,
            // it must lie one width to the right.
            Assert.Equal((LobbyTab.BATTLE - to) * LobbyPage.Width, BattlePageX, tolerance: 0.5);
            // The drag starts and ends over the page's contents, so this makes sure it was not
            // also taken for a tap that opens a window.
            Assert.False(UEPopup.HasPopup);
        }
    }

    /// <summary>
    /// The pointer stands still before release, so it has no speed left and the distance of 300
    /// alone must turn the page.
    /// </summary>
    [Fact]
    public void A_mouse_that_rests_before_it_lets_go_still_turns_the_page()
    {
        using var game = GameSession.InLobby();
        HoldAfterSwiping(game);

        Input.PostPointerUp(Input.PointerPosition);
        game.Step();

        Assert.Equal(LobbyTab.CARD, Current);
    }

    [Fact]
    public void A_window_ends_a_swipe_and_allows_no_other()
    {
        using var game = GameSession.InLobby();
        HoldAfterSwiping(game);

        // The window opens while the pointer is still down. The later release must not complete
        // the swipe, and a new drag of 400 over the window must not move the pages either.
        ExitPop.ShowPopup();
        game.Run(0.5);
        Input.PostPointerUp(Input.PointerPosition);
        game.Step();
        game.Drag(new Vector2(200, 640), new Vector2(600, 640));
        game.Tap(TextOf(LanguageID.COMMON_CANCEL));
        game.Run(0.5);

        Assert.False(UEPopup.HasPopup);
        Assert.Equal(LobbyTab.BATTLE, Current);
        Assert.Equal(0, BattlePageX, tolerance: 0.5);
    }

    [Fact]
    public void The_card_tab_clears_the_new_marks_and_the_back_key_asks_to_quit()
    {
        using var game = GameSession.InLobby();
        game.Player.CardDatas[0].IsNew = true;

        game.Tap(Scenes.FindAll<LobbyTabButton>()[(int)LobbyTab.CARD]);
        game.Press(Key.Escape);

        Assert.Equal(LobbyTab.CARD, Current);
        Assert.False(game.Player.CardDatas[0].IsNew);
        Assert.NotNull(Scenes.Find<ExitPop>());
    }

    [Fact]
    public void The_back_key_folds_the_menu_before_it_asks_to_quit()
    {
        using var game = GameSession.InLobby();
        game.Tap(new Vector2(675, 48));
        Assert.True(Driver.Shows("Settings"));

        game.Press(Key.Escape);
        Assert.False(Driver.Shows("Settings"));
        Assert.Null(Scenes.Find<ExitPop>());

        // The first press was used up by folding the menu, so a second one is needed to reach the
        // quit question.
        game.Press(Key.Escape);
        Assert.NotNull(Scenes.Find<ExitPop>());
    }

    /// <summary>
    /// Leaves the pointer pressed, so the caller has to post the release. The frame between press
    /// and move lets the press register first, and 300 is far enough to turn the page on release.
    /// </summary>
    private static void HoldAfterSwiping(GameSession game)
    {
        Input.PostPointerDown(Start);
        game.Step();
        Input.PostPointerMove(Start + new Vector2(300, 0));
        game.Run(0.2);
        Assert.Equal(300, BattlePageX, tolerance: 0.5);
    }
}
