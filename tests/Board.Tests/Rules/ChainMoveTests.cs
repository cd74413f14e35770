/*
 * Plays boards under the Line strategy, where a move is a chain drawn through neighbouring marbles
 * of one colour. The tests draw with the fixture's Chain, or with single pointer events where the
 * half-drawn chain matters, and then read the rows, score, sounds and count of moves. Refill is
 * off throughout, so cleared cells stay empty once the rest has fallen.
 */
using Quillbrook.Board.Engine;
using Quillbrook.Board.Rules.Strategy;
using Quillbrook.Board.Views.Cells;
using Quillbrook.Support.Board;

namespace Quillbrook.Board.Tests.Rules;

public sealed class ChainMoveTests
{
    [Fact]
    public void A_chain_of_three_is_hit_one_by_one_and_scores_180()
    {
        using var board = Play("R R R G|G B Y B");

        board.Chain((0, 0), (0, 1), (0, 2));

        // Each score is shown as its hit lands, one damage time after the hit.
        float first = board.Screen.ScoresShown[0].Delay;
        // Delays are taken relative to the first hit, so only the rhythm counts: the second hit
        // follows after 0.1 and the third after a shorter 0.095, which adds up to 0.195.
        Assert.Equal(
            [0f, 0.1f, 0.195f],
            board.Screen.ScoresShown.Select(score => score.Delay - first),
            (a, b) => Math.Abs(a - b) < 1e-5);
        Assert.Equal(180, board.Screen.Score);
    }

    [Theory]
    [InlineData(5, "bomb2")]
    [InlineData(7, "bomb3")]
    [InlineData(9, "bomb4")]
    public void A_long_chain_leaves_a_bomb_of_its_length_where_it_ends(int length, string bonus)
    {
        string reds = string.Join(' ', Enumerable.Repeat("R", length));
        // The second row cycles through G, B, Y and P, so it holds no red to lengthen the chain,
        // and it has length + 1 cells to match the reds and the closing G above. For 5 the board
        // is "R R R R R G|G B Y P G B", and the bomb is expected in column 4.
        using var board = Play($"{reds} G|{string.Join(' ', Enumerable.Range(0, length + 1).Select(i => "GBYP"[i % 4]))}");

        board.Chain([.. Enumerable.Range(0, length).Select(col => (0, col))]);

        Assert.Equal(bonus, Notation.Write(board[0, length - 1]));
    }

    [Fact]
    public void A_chain_may_turn_corners()
    {
        using var board = Play("R G B|R B G|R R Y");

        board.Chain((0, 0), (1, 0), (2, 0), (2, 1));

        Assert.DoesNotContain("R", board.Rows);
        Assert.Equal(1, board.Engine.turnsMaked);
    }

    [Fact]
    public void While_a_chain_is_drawn_each_link_joins_the_centres_of_two_marbles()
    {
        using var board = Play("R R G B|G R B Y|B Y G R");
        (int Row, int Col)[] chain = [(0, 0), (0, 1), (1, 1)];

        // Sends the pointer events by hand and keeps the finger down, because the links have to be
        // inspected before the move is made.
        board.Host.Press(board.ScreenPoint(0, 0));
        foreach (var (row, col) in chain[1..])
        {
            board.Host.MovePointer(board.ScreenPoint(row, col));
        }

        var links = board.Engine.Visualizer.connectionLineContainer.GetAllInChildren<VisualConnectionLine>();
        var centres = chain.Select(at => board.Engine.Visualizer.ElementViews[board[at.Row, at.Col]!].Node.Position).ToList();
        float step = Vector2.Distance(centres[0], centres[1]);
        Assert.Equal(2, links.Count);
        // Pairs link i with the centres i and i + 1, so the lines must come in the order they were
        // drawn. The left edge of the sprite must meet the earlier marble and the right edge the
        // later one, within a twentieth of the distance between cells.
        foreach (var (link, from, to) in links.Zip(centres, centres.Skip(1)))
        {
            var bounds = link.lineSprite.Sprite!.Bounds;
            Assert.InRange(Vector2.Distance(link.lineSprite.Node.ToWorld(new Vector2(bounds.X, 0)), from), 0, step / 20);
            Assert.InRange(Vector2.Distance(link.lineSprite.Node.ToWorld(new Vector2(bounds.XMax, 0)), to), 0, step / 20);
        }

        board.Host.Release(board.ScreenPoint(1, 1));
    }

    [Fact]
    public void A_chain_that_strays_from_one_colour_is_not_made()
    {
        using var board = Play("R G B|R R B|G Y P");
        string before = board.Rows;

        board.Chain((0, 0), (0, 1), (0, 2));

        Assert.Equal(before, board.Rows);
        Assert.Equal(0, board.Engine.turnsMaked);
    }

    /// <summary>
    /// The finger passes over three reds, strays to (2, 4) and returns to the last red. With
    /// DeselectOnlyLast the chain survives the detour and is played as one move; with
    /// DeselectByDistance the detour exceeds 150 and drops the chain, and the return does not
    /// restore it.
    /// </summary>
    [Theory]
    [InlineData(M3DeselectionMode.DeselectOnlyLast, 1)]
    [InlineData(M3DeselectionMode.DeselectByDistance, 0)]
    public void A_finger_that_strays_far_can_unwind_the_whole_chain(M3DeselectionMode mode, int moves)
    {
        using var board = Play("R R R G B|G B Y P Y|B Y P G B");
        board.Engine.DeselectionMode = mode;
        board.Engine.DeselectionDistance = 150;

        board.Chain((0, 0), (0, 1), (0, 2), (2, 4), (0, 2));

        Assert.Equal(moves, board.Engine.turnsMaked);
        Assert.Empty(board.Engine.selectedElements);
    }

    [Fact]
    public void A_lone_bomb_goes_off_at_the_second_tap()
    {
        using var board = Play("R G B|G bomb2 B|B G R");

        board.Tap(1, 1);
        Assert.NotNull(board[1, 1]);

        board.Tap(1, 1);
        Assert.Equal(". . .|. . .|. . .", board.Rows);
    }

    /// <summary>
    /// A bomb gives one kite less than its number: bomb2, bomb3 and bomb4 send 1, 2 and 3, six in
    /// all. The whole chain counts as a single super bonus.
    /// </summary>
    [Fact]
    public void Bombs_chained_together_each_release_a_kite_for_every_stage_they_have_grown()
    {
        using var board = Play("bomb2 bomb3 bomb4 G R|G B Y R B|B Y R G Y|Y R G B R|R G B Y G|G B Y R B");

        board.Chain((0, 0), (0, 1), (0, 2));

        Assert.Equal(1 + 2 + 3, board.Host.SoundsPlayed.Count(sound => sound == "bonus_kite_hit"));
        Assert.Equal(1, board.Engine.analyticsSuperBonusCount);
    }

    /// <summary>
    /// A shape goal names the shape, the wanted number and the colour, with "?" for any colour.
    /// Four reds in a row serve the line goal; the chain that turns down at its end serves tetrisg
    /// instead.
    /// </summary>
    [Theory]
    [InlineData("tetrisline:2:R", 0, 1)]
    [InlineData("tetrisline:2:?", 0, 1)]
    [InlineData("tetrisline:2:G", 0, 0)]
    [InlineData("tetrisline:2:R", 1, 0)]
    [InlineData("tetrisg:2:R", 1, 1)]
    public void A_chain_of_four_in_a_wanted_shape_and_colour_counts_for_its_shape_goal(
        string goal, int bend, int counted)
    {
        using var board = BoardFixture.Play(
            new TestTier("R R R R|G B Y R|B Y G B|Y G B Y") { Goals = $"B:30 {goal}", Refill = false },
            MatchStrategyType.Line);
        // Single works because the other goal, B:30, lies outside the range of shapes; a second
        // shape goal would make it throw.
        M3TaskKind shape = board.Engine.Tasks.Keys.Single(kind => kind is >= M3TaskKind.TetrisS and <= M3TaskKind.TetrisLine);

        board.Chain(bend == 0 ? [(0, 0), (0, 1), (0, 2), (0, 3)] : [(0, 1), (0, 2), (0, 3), (1, 3)]);

        Assert.Equal(counted, board.Progress(shape));
    }

    private static BoardFixture Play(string rows) =>
        BoardFixture.Play(new TestTier(rows) { Refill = false }, MatchStrategyType.Line);
}
