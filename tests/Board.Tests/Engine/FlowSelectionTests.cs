/*
 * Checks how a chain of pieces is built, cut back, dropped or played in the line mode, along with
 * the sounds and the bomb area preview that selecting brings. Tests open a fresh board through
 * Play, then either call the engine's SelectElement directly, which leaves the chain standing for
 * inspection, or go through the fixture's Chain, Click and Tap, which also end the gesture.
 * Positions are given as row and column, both from zero. Results are read from the engine's
 * selection count, its turn counter and the board written out as text.
 */
using Quillbrook.Board.Engine;
using Quillbrook.Board.Rules.Strategy;
using Quillbrook.Support.Board;

namespace Quillbrook.Board.Tests.Engine;

/// <summary>The chain that the player draws in the chain mode.</summary>
public sealed class FlowSelectionTests
{
    /// <summary>
    /// Holds one example of each neighbour rule: a red row, a * that joins red to blue, a spring at
    /// (1, 4), two adjacent bombs, and two greens at (2, 2) and (2, 3) with a wall between them.
    /// </summary>
    private const string Board = "R R R R R|G * B Y hspring|bomb2 bomb3 G G+wallleft P";

    /// <summary>
    /// Refill is off, so played cells stay empty and show as dots. The configure callback sets
    /// engine options before the tier opens.
    /// </summary>
    private static BoardFixture Play(string rows = Board, Action<M3EngineLine>? configure = null) =>
        new BoardFixture(MatchStrategyType.Line, configure: configure)
            .Open(new TestTier(rows) { Goals = "Y:40", Refill = false, Colors = "RGBYP" });

    /// <summary>
    /// Each path is selected in order and only its last step may give something other than
    /// Selected. Red, *, blue works in both directions. The spring is accepted alone but joins no
    /// marble, and a bomb takes another bomb but no marble. Returning to the element just before
    /// the last one deselects, while jumping back to the start of the chain is skipped.
    /// </summary>
    [Theory]
    [InlineData("0,0 0,1", M3SelectionResult.Selected)]
    [InlineData("0,0 1,0", M3SelectionResult.Failed)]
    [InlineData("0,0 1,1", M3SelectionResult.Failed)]
    [InlineData("0,1 1,1 1,2", M3SelectionResult.Selected)]
    [InlineData("1,2 1,1 0,1", M3SelectionResult.Selected)]
    [InlineData("2,2 2,3", M3SelectionResult.Failed)]
    [InlineData("1,3 1,4", M3SelectionResult.Failed)]
    [InlineData("1,4", M3SelectionResult.Selected)]
    [InlineData("1,4 0,4", M3SelectionResult.Failed)]
    [InlineData("2,0 2,1", M3SelectionResult.Selected)]
    [InlineData("2,1 2,2", M3SelectionResult.Failed)]
    [InlineData("0,0 0,1 0,2 0,3 0,0", M3SelectionResult.Skip)]
    [InlineData("0,0 0,1 0,2 0,3 0,2", M3SelectionResult.Deselected)]
    public void A_chain_grows_through_orthogonal_neighbours_of_one_colour_or_of_bombs(
        string path, M3SelectionResult last)
    {
        using var board = Play();
        var cells = path.Split(' ').Select(cell => cell.Split(',').Select(int.Parse).ToArray()).ToList();

        // ConvertAll runs at once and in list order, which matters because each selection is
        // judged against the chain left by the earlier ones.
        var results = cells.ConvertAll(at => board.Engine.SelectElement(board[at[0], at[1]]!));

        Assert.Equal(last, results[^1]);
        Assert.All(results[..^1], result => Assert.Equal(M3SelectionResult.Selected, result));
        // A refused or skipped step adds nothing, so five steps ending in Skip leave 4. A step
        // back adds nothing and also removes the former end, so five steps ending in Deselected
        // leave 3.
        int expected = last switch
        {
            M3SelectionResult.Selected => cells.Count,
            M3SelectionResult.Deselected => cells.Count - 2,
            _ => cells.Count - 1,
        };
        Assert.Equal(expected, board.Engine.GetSelectedElementsCount);
    }

    [Fact]
    public void Stepping_back_to_an_earlier_element_cuts_the_chain_there_when_the_mode_says_so()
    {
        // Under this mode a return to the first red, which was skipped in the path cases above,
        // cuts the chain from five elements to one.
        using var board = Play(configure: engine => engine.DeselectionMode = M3DeselectionMode.DeselectToCurrent);
        foreach (int col in new[] { 0, 1, 2, 3, 4 })
        {
            board.Engine.SelectElement(board[0, col]!);
        }

        Assert.Equal(M3SelectionResult.Deselected, board.Engine.SelectElement(board[0, 0]!));
        Assert.Equal([board[0, 0]!], board.Engine.selectedElements);
    }

    [Fact]
    public void A_chain_too_short_is_dropped_and_a_long_enough_one_is_played_as_a_move()
    {
        using var board = Play();

        // Two reds are below the minimum, so the selection empties, no turn is counted and the top
        // row stays whole. Three are enough, and with no refill they leave three dots.
        board.Chain((0, 0), (0, 1));
        Assert.Equal((0, 0), (board.Engine.GetSelectedElementsCount, board.Engine.turnsMaked));
        Assert.Equal("R R R R R", board.Rows.Split('|')[0]);

        board.Chain((0, 0), (0, 1), (0, 2));
        Assert.Equal(1, board.Engine.turnsMaked);
        Assert.Equal(". . . R R", board.Rows.Split('|')[0]);
    }

    [Fact]
    public void A_bonus_tapped_once_waits_for_its_second_tap_and_is_put_away_after_a_second()
    {
        using var board = Play();

        board.Click(1, 4);
        // The two waits add up to 1.1 seconds: the tap still holds at 0.5 and has lapsed by the
        // end. The spring must survive the lapse, so its kind is checked too.
        board.Host.Run(0.5f);
        Assert.Equal(1, board.Engine.GetSelectedElementsCount);
        board.Host.Run(0.6f);
        Assert.Equal(0, board.Engine.GetSelectedElementsCount);
        Assert.Equal(M3ElementKind.Spring, board[1, 4]?.kind);

        // The earlier tap has expired, so a new pair is needed; it fires the spring and costs one
        // move.
        board.Click(1, 4);
        board.Tap(1, 4);
        Assert.NotEqual(M3ElementKind.Spring, board[1, 4]?.kind);
        Assert.Equal(1, board.Engine.turnsMaked);
    }

    [Fact]
    public void Three_bombs_in_an_l_come_back_in_an_order_in_which_each_follows_the_one_before()
    {
        // The bombs lie at (0, 0), (1, 0) and (1, 1). The corner bomb touches both others, which
        // are not neighbours of each other, so an order that puts the corner first or last would
        // break the chain.
        using var board = Play("bomb2 R B|bomb3 bomb4 G|Y P G");

        var bombs = board.Engine.GetSelectableSuperBonus();

        Assert.Equal(3, bombs.Count);
        // The candidate is the first argument and the element it would follow is the second.
        Assert.True(board.Engine.ElementCanBeSelectedFrom(bombs[1], bombs[0], -1));
        Assert.True(board.Engine.ElementCanBeSelectedFrom(bombs[2], bombs[1], -1));
    }

    [Fact]
    public void Each_marble_added_plays_the_select_sound_of_the_chain_length_on_the_board_channel()
    {
        using var board = Play();
        board.Host.SoundsPlayed.Clear();

        // Five reds climb from sound 1 to 5. The second visit to column 3 steps back to a chain of
        // four, so sound 4 plays again.
        foreach (int col in new[] { 0, 1, 2, 3, 4, 3 })
        {
            board.Engine.SelectElement(board[0, col]!);
        }

        // The host is stepped once before its list of played sounds is read.
        board.Host.Step();
        Assert.Equal(
            ["element_select_1", "element_select_2", "element_select_3", "element_select_4", "element_select_5",
                "element_select_4"],
            board.Host.SoundsPlayed.Where(name => name.StartsWith("element_select", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_held_bomb_shows_the_area_that_it_and_the_bombs_that_it_sets_off_would_reach()
    {
        // No two neighbours in the row share a colour. Used above and below the bombs, it gives
        // the preview two full rows on each side.
        const string Row = "R G B Y P R G B Y";
        // A new board for each call keeps one selection's preview from affecting the next. The
        // held bomb sits at (2, 0), on the left edge.
        int AreaOf(string bombs)
        {
            using var board = Play($"{Row}|{Row}|{bombs}|{Row}|{Row}");
            Assert.Equal(M3SelectionResult.Selected, board.Engine.SelectElement(board[2, 0]!));
            return board.Engine.m_evoEffectors.Count;
        }

        int alone = AreaOf("bomb2 R G B Y P R G B");
        int chained = AreaOf("bomb2 bomb4 G B Y P R G B");
        // Ice on the second bomb keeps it from being set off, so the area equals that of the lone
        // bomb. A chain on the held bomb itself leaves no area at all, although selecting it still
        // succeeds.
        int shielded = AreaOf("bomb2 bomb4+ice G B Y P R G B");
        int covered = AreaOf("bomb2+chain bomb4 G B Y P R G B");

        Assert.True(alone > 1);
        Assert.True(chained > alone, $"{chained} > {alone}");
        Assert.Equal(alone, shielded);
        Assert.Equal(0, covered);
    }

    [Fact]
    public void A_random_select_sound_with_only_one_to_choose_from_plays_that_one_every_time()
    {
        using var board = Play(configure: engine =>
        {
            // First and last index are equal, so the random range holds a single value. Without
            // randomizing, three selections would play sounds 1, 2 and 3.
            engine.SelectionSoundRandomize = true;
            engine.SelectionFirstSoundIndex = engine.SelectionLastSoundIndex = 1;
        });
        board.Host.SoundsPlayed.Clear();

        foreach (int col in new[] { 0, 1, 2 })
        {
            board.Engine.SelectElement(board[0, col]!);
        }

        board.Host.Step();
        Assert.Equal(3, board.Host.SoundsPlayed.Count(name => name == "element_select_1"));
    }
}
