/*
 * Plays boards by the swap rules and reads the outcome from the rows, bonuses, sounds and count of
 * moves. The fixture's Swap, Tap and Drag act as the player, and the boards run with refill off or
 * are not meant to change, so the expected rows can be written out in full. Other tests cover what
 * the board does unasked: repairing a ready-made line at the start, giving a hint, matching what
 * falls together, and noticing that no move is left.
 */
using JornBoard.Swap;
using Quillbrook.Board.Rules.Strategy;
using Quillbrook.Board.Visual;
using Quillbrook.Support.Board;
using static Quillbrook.Board.Engine.M3EngineLine;

namespace Quillbrook.Board.Tests.Rules;

public sealed class SwapMoveTests
{
    // The rows above and below the middle one of a five by five board, for the combinations that need room.
    private const string Five = "R G B Y R|G B Y R G|";
    private const string Two = "|Y R G B Y|R G B Y R";

    // Four, five, an L and a square; then a four and a five that each cross a three, which make no second bonus.
    [Theory]
    [InlineData("R R G R|B Y R P|G P B Y", 1, 2, 0, 2, "vspring")]
    [InlineData("R R G R R|B Y R P G|G P B Y P", 1, 2, 0, 2, "lightning")]
    [InlineData("B Y R G|Y B R G|R R B R|G Y P B", 2, 3, 2, 2, "bomb3")]
    [InlineData("R R B|R G R|Y B Y", 1, 2, 1, 1, "kite")]
    [InlineData("G R B Y|Y R G B|R B R R|B R Y G", 3, 1, 2, 1, "bomb3")]
    [InlineData("G Y R B P|B G R Y G|R R B R R|Y P R G B", 3, 2, 2, 2, "lightning")]
    public void Swapping_into_a_shape_leaves_its_bonus_where_the_marble_went(
        string rows, int row, int col, int toRow, int toCol, string bonus)
    {
        using var board = BoardFixture.Play(new TestTier(rows) { Refill = false });

        board.Swap(row, col, toRow, toCol);

        Assert.Equal(bonus, Notation.Write(board[toRow, toCol]));
        // Exactly one bonus on the whole board, which is what shows that a three crossing the
        // longer line adds none of its own.
        Assert.Equal(1, board.Engine.EnumerateElements().Count(element => element.kind.IsBonus()));
        Assert.Equal(1, board.Engine.turnsMaked);
    }

    // A lightning strikes the colour of its partner; two springs fire along the row and the column of the first. A
    // bomb with a spring clears three rows and three columns around the bomb (what is left falls and slides into the
    // gaps), and two bombs a wide blast.
    [Theory]
    [InlineData("R lightning G|G B Y|R Y B", 0, 1, 0, 2, ". . .|R B Y|R Y B")]
    [InlineData("hspring vspring G|G B Y|R Y B", 0, 0, 0, 1, ". . .|G . .|R Y B")]
    [InlineData(Five + "B Y bomb3 hspring B" + Two, 2, 2, 2, 3, ". . . . .|. . . . .|. . . . .|R . . . .|R G G . .")]
    [InlineData(Five + "B Y bomb3 bomb3 B" + Two, 2, 2, 2, 3, ". . . . .|. . . . .|. . . . .|. . . . .|. . . . .")]
    public void Swapping_a_bonus_fires_it_and_two_bonuses_combine(
        string rows, int row, int col, int toRow, int toCol, string after)
    {
        using var board = BoardFixture.Play(new TestTier(rows) { Refill = false });

        board.Swap(row, col, toRow, toCol);

        // Traced for the two springs: the first lands at (0, 1), so row 0 and column 1 are
        // cleared. The Y left at (1, 2) then slides down into (2, 1), which makes the bottom row R
        // Y B again and leaves G alone above it.
        Assert.Equal(after, board.Rows);
        Assert.Equal(1, board.Engine.turnsMaked);
    }

    [Fact]
    public void Two_kites_swapped_together_send_three_kites_flying()
    {
        using var board = BoardFixture.Play(new TestTier(Five + "B Y kite kite B" + Two) { Refill = false });

        board.Swap(2, 2, 2, 3);

        Assert.Equal(3, board.Host.SoundsPlayed.Count(sound => sound == "bonus_kite_hit"));
    }

    [Fact]
    public void Marbles_that_fall_into_a_line_are_matched_at_no_cost_in_moves()
    {
        // The swap lifts the R into row 2 and clears three reds. The two G of column 0 then drop
        // by one onto the G at the bottom, and this second line goes without a second move being
        // counted.
        using var board = BoardFixture.Play(new TestTier("G Y B|G B Y|R R P|G P R") { Refill = false });

        board.Swap(3, 2, 2, 2);

        Assert.DoesNotContain("G", board.Rows);
        Assert.Equal(1, board.Engine.turnsMaked);
    }

    [Fact]
    public void A_line_on_the_first_board_loses_the_colour_of_its_middle_marble()
    {
        using var board = BoardFixture.Play(new TestTier("R R R Y|G B Y B|Y G B Y|B Y G B") { Refill = false });

        // The bars are escaped because they divide the rows here and would mean "or" in the
        // pattern. Just the cell at (0, 1) may differ from the given board.
        Assert.Matches("^R [^R] R Y\\|G B Y B\\|Y G B Y\\|B Y G B$", board.Rows);
    }

    [Fact]
    public void The_hint_shows_the_swap_that_makes_the_best_bonus()
    {
        // Lifting the R at (1, 2) into the gap gives four in a row and so a bonus, while moving
        // the R at (0, 3) to the left would give a plain three.
        using var board = BoardFixture.Play(new TestTier("R R G R|G B R Y|Y Y B Y|P G P G") { Refill = false });

        var hint = board.Engine.highlightedTurn!;

        Assert.Equal(HighlightType.SpawningLine, hint.Type);
        Assert.Equal(new Position(1, 2), hint.GetMainElement()!.Position);
    }

    [Fact]
    public void A_plain_line_of_three_is_hit_one_by_one_with_one_match_sound()
    {
        using var board = BoardFixture.Play(new TestTier("R R G R|G B R Y|Y Y B Y") { Refill = false });

        board.Swap(0, 2, 0, 3);

        float first = board.Screen.ScoresShown[0].Delay;
        float interval = board.Config.Timings.MatchInterval;
        Assert.Equal(
            [0, interval, 2 * interval],
            board.Screen.ScoresShown.Select(score => score.Delay - first),
            (a, b) => Math.Abs(a - b) < 1e-5);
        Assert.Single(board.Host.SoundsPlayed, sound => sound == "match");
    }

    [Fact]
    public void A_swap_that_makes_nothing_goes_back_and_costs_no_move()
    {
        using var board = BoardFixture.Play(new TestTier("R R G R|G B Y B|Y P B P") { Moves = 10 });
        string before = board.Rows;

        board.Swap(1, 0, 1, 1);

        Assert.Equal(before, board.Rows);
        Assert.Equal(0, board.Engine.turnsMaked);
        Assert.Equal(10, board.Engine.GetTurnLimit);
        // One sound for the swap and one for the way back.
        Assert.Equal(2, board.Host.SoundsPlayed.Count(sound => sound == "swap"));
    }

    [Fact]
    public void Two_taps_on_neighbours_swap_them_and_a_tap_on_a_lone_bonus_fires_it()
    {
        using var board = BoardFixture.Play(new TestTier("R R G R|G B Y B|Y P kite P") { Refill = false });

        board.Tap(0, 2);
        board.Tap(0, 3);
        // The three reds are gone and the G that changed places with the last of them remains,
        // which proves that the two taps made a swap.
        Assert.Equal(". . . G", board.Rows.Split('|')[0]);

        board.Tap(2, 2);
        Assert.Equal(0, board.Count(M3ElementKind.Kite));
        Assert.Equal(2, board.Engine.turnsMaked);
    }

    /// <summary>
    /// Without the mist this start would count as a line and have its middle marble recoloured.
    /// Here the reds must stay as they are and the board must be ready for a move.
    /// </summary>
    [Fact]
    public void A_line_wholly_under_mist_is_no_match_and_the_board_waits_for_the_player()
    {
        using var board = BoardFixture.Play(
            new TestTier("R+mist1 R+mist1 R+mist1 Y|G G B G|B Y P Y|Y P Y B") { Refill = false });

        Assert.True(board.IsPlayerTurn);
        Assert.Equal("R R R Y", board.Rows.Split('|')[0]);
        Assert.Equal(0, board.Engine.turnsMaked);
    }

    [Theory]
    [InlineData("R R B+mist1 R|G Y P G")]
    [InlineData("kite+mist1 G B|Y P G")]
    public void A_board_whose_only_move_is_under_mist_has_no_move(string rows)
    {
        using var board = BoardFixture.Play(new TestTier(rows) { Refill = false });

        // Accepts either reaction to a board without moves, a notice on the screen or a lost game.
        Assert.True(board.Screen.NoMovesNotices == 1 || board.IsLost);
    }

    [Fact]
    public void A_strategy_switched_during_a_move_takes_over_the_board_when_the_move_ends()
    {
        using var board = BoardFixture.Play(new TestTier("R R G R|G B Y B|Y P B P|P Y B Y") { Refill = false });
        // Drag is used because the test has to step in while the move is still running; the new
        // strategy is set during the turn animation, and Settle then lets the move finish.
        board.Drag((0, 2), (0, 3));
        board.Host.RunUntil(() => board.Engine.GameState == M3GameState.TurnAnimation);
        board.Engine.SetMatchStrategy(MatchStrategyType.Tap2);
        board.Settle();

        board.Tap(3, 2);

        // The tap removes the two B of column 2, and the Y above them falls to the bottom. It
        // completes Y Y Y there, which the swap rules would have matched; that the line stays
        // shows that the tap rules are in force.
        Assert.Equal(". . . G|G B . B|Y P . P|P Y Y Y", board.Rows);
    }
}
