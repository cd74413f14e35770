/*
 * Covers what does and does not count as a move: swaps, changes of match strategy, and boosters.
 * Tests either let an action settle and compare the turn count, the move limit and the charges
 * taken, or stop the host during the turn animation and act in the middle of it. The manager's
 * stock and free boosters decide whether a booster can be used, and the engine reports each charge
 * back to the manager.
 */
using JornBoard.Tap2;
using Quillbrook.Board.Engine;
using Quillbrook.Board.Rules.Strategy;
using Quillbrook.Support.Board;

namespace Quillbrook.Board.Tests.Engine;

public sealed class FlowMoveTests
{
    /// <summary>
    /// Swapping (0, 2) with (0, 3) lines up three reds.
    /// </summary>
    private const string ThreeReds = "R R G R|G B Y B|Y P B P";

    [Fact]
    public void A_lone_pair_is_a_move_when_two_make_a_chain()
    {
        // The minimum length is set while the fixture is being built, before any level opens, so
        // the first search for a move already uses it.
        using var board = new BoardFixture(MatchStrategyType.Line, configure: engine => engine.MinMatchLength = 2);
        board.Manager.LevelKind = M3LevelKind.Puzzle;

        board.Open(new TestTier("R G B|B R G|G B B") { Refill = false, Colors = "RGB" });

        Assert.True(board.IsPlayerTurn);
        // The two B marbles at (2, 1) and (2, 2) are the one pair of equal neighbours on this
        // board, so the hint must name them. Sorting by column keeps the test free of the order in
        // which the hint lists them.
        Assert.Equal([board[2, 1], board[2, 2]], board.Engine.highlightedTurn!.HighlightElements.OrderBy(e => e!.col));
    }

    [Fact]
    public void A_way_of_moving_chosen_during_a_turn_takes_over_the_board_at_once()
    {
        using var board = BoardFixture.Play(new TestTier(ThreeReds) { Goals = "G:40", Colors = "RGBYP" });
        board.Drag((0, 2), (0, 3));
        // Stopping here, before the turn is over, makes the change of strategy arrive while the
        // swap is still playing.
        board.Host.RunUntil(() => board.Engine.GameState == M3EngineLine.M3GameState.TurnAnimation);

        board.Engine.SetMatchStrategy(MatchStrategyType.Tap2);

        Assert.IsType<Tap2Strategy>(board.Engine.GetStartegy);
        // The new strategy must already know the board and find a move on it, before the old turn
        // has settled.
        Assert.True(board.Engine.GetStartegy.HasTurn());
        board.Settle();
        // The swap begun under the old strategy still counts, and counts once. The move played
        // next, found for the new strategy, brings the total to 2.
        Assert.Equal(1, board.Engine.turnsMaked);
        var move = new MoveFinder(board.Engine).FindAll()[0];
        board.Play(move);
        Assert.Equal(2, board.Engine.turnsMaked);
    }

    [Fact]
    public void A_way_of_moving_chosen_between_moves_resolves_the_board_without_counting_a_move()
    {
        using var board = BoardFixture.Play(new TestTier(ThreeReds) { Goals = "G:40" });

        board.Engine.SetMatchStrategy(MatchStrategyType.Line);
        board.Settle();

        Assert.IsType<M3EngineLine.LineStrategy>(board.Engine.GetStartegy);
        // Choosing a strategy may make the board resolve itself, but the player has done nothing,
        // so all 30 moves remain.
        Assert.Equal((0, 30), (board.Engine.turnsMaked, board.Engine.GetTurnLimit));
    }

    [Theory]
    [InlineData(M3BoosterKind.Shovel)]
    [InlineData(M3BoosterKind.Lightning)]
    [InlineData(M3BoosterKind.Cross)]
    [InlineData(M3BoosterKind.Shuffle)]
    public void A_booster_takes_a_charge_and_no_move(M3BoosterKind kind)
    {
        using var board = BoardFixture.Play(new TestTier(ThreeReds) { Goals = "G:40" });

        board.UseBooster(kind, 2, 1);

        Assert.Equal([kind], board.Manager.BoostersCharged);
        // The charge is the whole price: neither the turn count nor the 30 moves change, whatever
        // the booster cleared.
        Assert.Equal((0, 30), (board.Engine.turnsMaked, board.Engine.GetTurnLimit));
        Assert.Equal(M3BoosterKind.None, board.Engine.SelectedBooster);
        board.Play(new MoveFinder(board.Engine).FindAll()[0]);
        // An ordinary move afterwards counts again, so the exemption given to the booster has not
        // stuck to the turns that follow.
        Assert.Equal(1, board.Engine.turnsMaked);
    }

    [Fact]
    public void A_shuffle_booster_that_finds_no_arrangement_is_not_charged_and_the_next_move_still_counts()
    {
        using var board = new BoardFixture();
        // Without a free booster this board would offer nothing to do. Having one is what lets the
        // level open and reach the player's turn.
        board.Manager.FreeBoosters.Add(M3BoosterKind.Shuffle);

        // Four colours, one marble of each: nothing can ever line up, but the free booster stands in for a move.
        board.Open(new TestTier("R G|B Y") { Refill = false, Colors = "RGBY" });
        Assert.True(board.IsPlayerTurn);

        board.UseBooster(M3BoosterKind.Shuffle, 0, 0);

        Assert.Empty(board.Manager.BoostersCharged);
        // This flag has to be back at true although the shuffle gave up, or the player's next move
        // would be treated as a booster and not be counted.
        Assert.True(board.Engine.turnIsDefault);
        Assert.Equal("R G|B Y", board.Rows);
    }

    [Fact]
    public void A_booster_without_charges_offers_the_shop_and_a_second_press_puts_a_selected_one_away()
    {
        using var board = BoardFixture.Play(new TestTier(ThreeReds) { Goals = "G:40" });
        // Cross gets one charge and the shovel none, which separates the two outcomes of a press
        // below.
        board.Manager.Stock[M3BoosterKind.Cross] = 1;

        board.Engine.BoosterButtonClicked(M3BoosterKind.Shovel);
        Assert.Equal([M3BoosterKind.Shovel], board.Screen.ShopOffers);
        Assert.Equal(M3BoosterKind.None, board.Engine.SelectedBooster);

        board.Engine.BoosterButtonClicked(M3BoosterKind.Cross);
        Assert.Equal(M3BoosterKind.Cross, board.Engine.SelectedBooster);
        // With Cross selected, pressing any booster button first puts the selection away. Even a
        // different button, for a booster without charges, ends with nothing selected.
        board.Engine.BoosterButtonClicked(M3BoosterKind.Shovel);
        Assert.Equal(M3BoosterKind.None, board.Engine.SelectedBooster);
    }

    [Fact]
    public void A_booster_aimed_while_the_last_move_plays_is_used_once_the_player_turn_has_come()
    {
        using var board = BoardFixture.Play(new TestTier(ThreeReds) { Goals = "G:40" });
        board.Manager.Stock[M3BoosterKind.Shovel] = 1;
        board.Drag((0, 2), (0, 3));
        board.Host.RunUntil(() => board.Engine.GameState == M3EngineLine.M3GameState.TurnAnimation);

        board.Engine.BoosterButtonClicked(M3BoosterKind.Shovel);
        // True means that the aim was accepted, not that the booster has been used: nothing is
        // charged yet, and the use waits in the delayed tween until the turn is over.
        Assert.True(board.Engine.TryProcessBooster(board[2, 1]!));

        Assert.Empty(board.Manager.BoostersCharged);
        Assert.NotNull(board.Engine.nextTurnDelayedTween);
        board.Settle();
        Assert.Equal([M3BoosterKind.Shovel], board.Manager.BoostersCharged);
        // The one turn is the swap. The booster that waited for it adds none.
        Assert.Equal(1, board.Engine.turnsMaked);
    }

    /// <summary>
    /// The first board holds 4 + 1 + 4 = 9 reds, 3 short of the goal of 12, and the button glows
    /// with 3 moves left. With one red fewer, or with 4 moves left, it stays dark.
    /// </summary>
    [Theory]
    [InlineData("R R G R R|G B R B G|R R Y R R|Y P B P Y", 3, true)]
    [InlineData("R R G R R|G B R B G|R R Y R Y|Y P B P Y", 3, false)]
    [InlineData("R R G R R|G B R B G|R R Y R R|Y P B P Y", 4, false)]
    public void The_lightning_button_glows_once_when_the_marbles_on_the_board_would_nearly_finish_the_last_goal(
        string rows, int moves, bool glows)
    {
        using var board = new BoardFixture();
        board.Manager.Stock[M3BoosterKind.Lightning] = 1;

        board.Open(new TestTier(rows) { Goals = "R:12", Moves = moves, Refill = false });
        board.Engine.CheckBoostersHighlightRoles();

        // Comparing whole lists also catches a hint that is given twice or for another booster.
        Assert.Equal(glows ? [M3BoosterKind.Lightning] : [], board.Screen.BoosterHints);
    }
}
