/*
 * Damages a playable board in one place and expects BoardInvariants.Check to throw an
 * InvalidOperationException whose message tells what is broken; a few counterparts make a similar
 * change that Check must let pass. Without a mark, Check judges the board as it stands. With the
 * MoveStart that BoardInvariants.Mark took earlier, it also compares goals, score and moves left
 * with that mark, and expects a settled board. The tests write straight into the engine's fields,
 * past the rules of play, so the damage reaches Check exactly as it was made. AfterTheMove gives
 * the tests of a played move their mark.
 */
using Quillbrook.Board.Engine;
using Quillbrook.Support.Board;

namespace Quillbrook.Board.Tests.Rules;

public sealed class BoardInvariantsTests
{
    // The swap at (0, 2) and (0, 3) matches the reds of the top row; the rest of the board stays as it is.
    private const string Board = """
        R R G R Y
        G B Y B P
        Y P souvenir P G
        B G Y G B
        """;

    /// <summary>
    /// The engine keeps lists of its special pieces beside the grid, and both must tell the same
    /// story in both directions: a piece on the board that its list lacks, and a list entry whose
    /// piece is not on the board, are both reported. Mist is held to the same rule between the
    /// cells and their cloud.
    /// </summary>
    [Theory]
    [InlineData("cherry G R R|G B Y B|Y P B P", "cherries", "cherries lacks cherry at (R: 0, C: 0)")]
    [InlineData("bush G R R|G B Y B|Y P B P", "bushes", "bushes lacks bush at (R: 0, C: 0)")]
    [InlineData("heart1 ?+way1 pair1 R|G B Y B|Y P B P", "hearts", "hearts lacks heart at (R: 0, C: 0)")]
    [InlineData("R+vine G R R|G B Y B|Y P B P", "vines", "vines lacks R+vine at (R: 0, C: 0)")]
    [InlineData("icebomb+timer9 G R R|G B Y B|Y P B P", "iceBombs", "iceBombs lacks icebomb at (R: 0, C: 0)")]
    [InlineData("G R R Y|G B Y B|Y P B P", "stale bush", "bushes names bush at (R: 2, C: 2), which is not on the board")]
    [InlineData("R+mist1 G R R|G B Y B|Y P B P", "mist", "Cloud 1 has no mist at (R: 0, C: 0)")]
    [InlineData("R+mist1 G R R|G B Y B|Y P B P", "stray mist", "The mist at (R: 1, C: 1) is in no cloud 1")]
    public void A_list_of_pieces_that_disagrees_with_the_board_breaks_it(string rows, string breaking, string problem)
    {
        using var board = BoardFixture.Play(new TestTier(rows) { Refill = false, Colors = "RGBYP" });
        var engine = board.Engine;
        var start = BoardInvariants.Mark(engine);
        // Passes on the intact board, which proves that the failure further down comes from the
        // damage and not from the way the rows were set up.
        BoardInvariants.Check(engine);

        // Emptying a list leaves the pieces on the grid, so the list is the side that falls short.
        // The last arm serves "stray mist": it lays the mist of (0, 0) on (1, 1) as well, a cell
        // that cloud 1 does not name.
        Action breakIt = breaking switch
        {
            "cherries" => engine.cherries.Clear,
            "bushes" => engine.bushes.Clear,
            "hearts" => engine.hearts.Clear,
            "vines" => engine.vines.Clear,
            "iceBombs" => engine.iceBombs.Clear,
            "stale bush" => () => engine.bushes.Add(new M3Element { kind = M3ElementKind.Bush, row = 2, col = 2 }),
            "mist" => () => board.Cell(0, 0).dynamicBlocker = null,
            _ => () => board.Cell(1, 1).dynamicBlocker = board.Cell(0, 0).dynamicBlocker,
        };
        breakIt();

        // Only a stale entry waits for a played move, since the makers' key leaves one behind.
        var since = breaking == "stale bush" ? start : null;
        // A null mark asks for the checks that hold at any moment, so the other cases must be
        // caught without reference to a move.
        var failure = Assert.Throws<InvalidOperationException>(() => BoardInvariants.Check(engine, since));
        Assert.Contains(problem, failure.Message);
    }

    /// <summary>
    /// Pieces of several parts are held together by links that Check follows from both ends. In the
    /// heart rows the heart stands at (0, 0), its way at (0, 1) and its pair at (0, 2); in the
    /// portal rows the entry is at (0, 0) and the exit at (2, 0), with a hole between them.
    /// Removing a part and removing the record that joins the parts give different messages.
    /// </summary>
    [Theory]
    [InlineData("cupcake2 cupcake G R|G B Y B|Y P B P", "piece gone", "A cupcake lacks its piece cupcake at (R: 0, C: 1)")]
    [InlineData("cupcake2 cupcake G R|G B Y B|Y P B P", "cupcakes", "cupcake2 at (R: 0, C: 0) is a piece of 0 groups")]
    [InlineData("matcharound2 matcharound G R|matcharound matcharound Y B|Y P B P", "piece gone", "A match-around lacks its piece")]
    [InlineData("matcharound2 matcharound G R|matcharound matcharound Y B|Y P B P", "match-arounds", "is a piece of 0 groups")]
    [InlineData("mold+wantsRedBird4 mold G R|G B Y B|Y P B P", "piece gone", "A mold lacks its piece mold at (R: 0, C: 1)")]
    [InlineData("mold+wantsRedBird4 mold G R|G B Y B|Y P B P", "molds", "counts for no mold")]
    [InlineData("mold+wantsRedBird4 mold G R|G B Y B|Y P B P", "mold split", "mold at (R: 0, C: 1) is a piece of a counted mold, but of no group")]
    [InlineData("heart1 ?+way1 pair1 R|G B Y B|Y P B P", "pair gone", "heart at (R: 0, C: 0) lacks its pair")]
    [InlineData("heart1 ?+way1 pair1 R|G B Y B|Y P B P", "way cut", "breaks between (R: 0, C: 0) and (R: 0, C: 2)")]
    [InlineData("heart1 ?+way1 pair1 R|G B Y B|Y P B P", "way unlaid", "is not laid at (R: 0, C: 1)")]
    [InlineData("heart1 ?+way1 pair1 R|G B Y B|Y P B P", "way reversed", "The way of heart at (R: 0, C: 0) does not run from it to its pair")]
    [InlineData("heart1 ?+way1 pair1 R|G B Y B|Y P B P", "hearts", "(R: 0, C: 2) is the pair of no heart")]
    [InlineData("heart1 ?+way1 pair1 R|G B Y B|Y P B P", "stray way", "The heart's way at (R: 2, C: 3) belongs to no heart")]
    [InlineData("R+in1 G R Y|# B Y B|Y+out1 P B P", "exit gone", "The portal into (R: 0, C: 0) has no exit that leads back to it")]
    [InlineData("R+in1 G R Y|# B Y B|Y+out1 P B P", "entry lost", "The portal out of (R: 2, C: 0) has no entry that leads to it")]
    public void A_piece_of_several_parts_that_comes_apart_breaks_the_board(string rows, string breaking, string problem)
    {
        using var board = BoardFixture.Play(new TestTier(rows) { Refill = false, Colors = "RGBYP" });
        var engine = board.Engine;
        BoardInvariants.Check(engine);

        // "piece gone" empties (0, 1), where the cupcake, match-around and mold rows all have a
        // second part. "mold split" takes that part out of its group but leaves it on the grid.
        // The way points run from the heart to its pair with both ends included, so removing index
        // 1 leaves (0, 0) next to (0, 2), the break that the message names.
        Action breakIt = breaking switch
        {
            "piece gone" => () => engine.elements[0, 1] = null,
            "pair gone" => () => engine.elements[0, 2] = null,
            "cupcakes" => engine.cupcakes.Clear,
            "molds" => engine.molds.Clear,
            "mold split" => () => engine.molds.Values.ToList().ForEach(group => group.elements.RemoveAt(1)),
            "match-arounds" => engine.matchAroundGroups.Clear,
            "way cut" => () => engine.hearts[0].wayPoints.RemoveAt(1),
            "way unlaid" => () => engine.elemWays[0, 1] = null,
            "way reversed" => () => engine.hearts[0].wayPoints.Reverse(),
            "hearts" => engine.hearts.Clear,
            "stray way" => () => engine.elemWays[2, 3] = new M3HeartsLine(2, 3),
            "exit gone" => () => board.Cell(2, 0).portalExit = null,
            _ => () => board.Cell(0, 0).portalEnter = null,
        };
        breakIt();

        // Runs without a mark, since these links must hold whether or not a move has been played.
        var failure = Assert.Throws<InvalidOperationException>(() => BoardInvariants.Check(engine));
        Assert.Contains(problem, failure.Message);
    }

    /// <summary>
    /// A piece with no lives left is normally an error while it still stands on the grid. Parts of
    /// a cupcake or a match-around are excepted, while a box at zero lives must be reported.
    /// </summary>
    [Theory]
    [InlineData("cupcake2 cupcake G R|G B Y B|Y P B P", true)]
    [InlineData("matcharound2 matcharound G R|matcharound matcharound Y B|Y P B P", true)]
    [InlineData("box2 Y G R|G B Y B|Y P B P", false)]
    public void Only_a_piece_of_a_group_may_stay_spent_on_the_board(string rows, bool mayStay)
    {
        using var board = BoardFixture.Play(new TestTier(rows) { Refill = false });
        board[0, 0]!.SetLives(0);

        // Record.Exception returns null when nothing is thrown, so the one assertion below covers
        // both outcomes.
        var failure = Record.Exception(() => BoardInvariants.Check(board.Engine));

        Assert.Equal(mayStay, failure is null);
    }

    /// <summary>
    /// A marble goal may neither lose progress nor pass its target, and its target must stay as it
    /// was at the mark. The three rows break one of these rules each, starting from 3 of 30.
    /// </summary>
    [Theory]
    [InlineData("falls", "The MarbleOne goal fell from 3 to 2")]
    [InlineData("overshoots", "The MarbleOne goal stands at 31 of 30")]
    [InlineData("asks for more", "The MarbleOne goal's target went from 30 to 31")]
    public void A_goal_that_goes_back_or_beyond_its_end_breaks_the_board(string breaking, string problem)
    {
        using var board = BoardFixture.Play(new TestTier(Board) { Goals = "R:30" });
        var start = AfterTheMove(board);
        var goal = board.Engine.Tasks[M3TaskKind.MarbleOne];
        // Sets the live goal and the mark to the same 3 of 30, so that the expected messages hold
        // fixed numbers whatever the swap itself counted. The dictionary is copied and its entry
        // overwritten through the indexer, which leaves the other goals as they were marked.
        goal.curProgress = 3;
        var goals = new Dictionary<M3TaskKind, (int, int)>(start.Goals) { [M3TaskKind.MarbleOne] = (3, 30) };
        start = start with { Goals = goals };

        switch (breaking)
        {
            case "falls":
                goal.curProgress = 2;
                break;
            case "overshoots":
                goal.curProgress = 31;
                break;
            default:
                goal.targetProgress = 31;
                break;
        }

        var failure = Assert.Throws<InvalidOperationException>(() => BoardInvariants.Check(board.Engine, start));
        Assert.Contains(problem, failure.Message);
    }

    /// <summary>
    /// The exception to the rule of fixed targets: a bush goal may rise from 1 to 2 after the mark,
    /// where a marble goal that went from 30 to 31 is refused.
    /// </summary>
    [Fact]
    public void Growing_bushes_may_ask_for_more_of_their_goal()
    {
        using var board = BoardFixture.Play(new TestTier("bush R G R|G B R B|Y P B P") { Goals = "bush:1" });
        var start = BoardInvariants.Mark(board.Engine);

        board.Engine.Tasks[M3TaskKind.Bush].targetProgress++;

        BoardInvariants.Check(board.Engine, start);
    }

    /// <summary>
    /// These checks depend on the mark, as they speak of a board that has come to rest after a
    /// move: no firefly in flight, no refill cut short, no hole that could still be filled, no
    /// souvenir on an exit and no match left lying.
    /// </summary>
    [Theory]
    [InlineData("firefly", "1 fireflies are still on their way")]
    [InlineData("drop cycle", "The refill never settled")]
    [InlineData("hole", "The refill would still fill (R: 1, C: 1) from (R: 0, C: 1)")]
    [InlineData("exit", "souvenir at (R: 2, C: 2) rests on an exit")]
    [InlineData("match", "The match from (R: 3, C: 0) to (R: 3, C: 2) is left on the board")]
    public void A_move_must_leave_a_settled_board_with_nothing_pending(string breaking, string problem)
    {
        using var board = BoardFixture.Play(new TestTier(Board));
        var start = AfterTheMove(board);
        var engine = board.Engine;
        // The same mark is accepted before the damage, so the played swap itself leaves nothing
        // that Check objects to.
        BoardInvariants.Check(engine, start);

        switch (breaking)
        {
            case "firefly":
                engine.fireflies.Add(new Firefly());
                break;
            case "drop cycle":
                engine.maxDropCycleErrorGot = true;
                break;
            case "hole":
                // The view is found through the element, so it has to be removed before the cell
                // is emptied and board[1, 1] has nothing more to give.
                engine.Visualizer.TryRemoveM3ElementViewForElem(board[1, 1]!);
                engine.elements[1, 1] = null;
                break;
            case "exit":
                board.Cell(2, 2).hasExit = true;
                break;
            default:
                // Paints the first three marbles of the bottom row alike. The swap in the top row
                // leaves that row untouched, so these places are still filled with marbles.
                Array.ForEach([board[3, 0]!, board[3, 1]!, board[3, 2]!], marble => marble.color = M3Color.Marble3);
                break;
        }

        // Taken after the damage and compared again after the exception: Check must work out what
        // a refill would do without moving a piece, even when it fails.
        string broken = board.Rows;
        var failure = Assert.Throws<InvalidOperationException>(() => BoardInvariants.Check(engine, start));
        Assert.Contains(problem, failure.Message);
        Assert.Equal(broken, board.Rows);
    }

    /// <summary>
    /// The score may not sink below the mark, and one played move accounts for one move less. From
    /// 20 moves the swap leaves 19, so 18 is a move too few, and -1 is refused as a count in
    /// itself.
    /// </summary>
    [Theory]
    [InlineData("score", "The score fell from")]
    [InlineData("two moves", "The moves left fell from")]
    [InlineData("owed", "-1 moves are left")]
    public void A_score_that_falls_or_moves_that_go_too_fast_break_the_board(string breaking, string problem)
    {
        using var board = BoardFixture.Play(new TestTier(Board) { Moves = 20 });
        var start = AfterTheMove(board);
        var engine = board.Engine;
        BoardInvariants.Check(engine, start);

        switch (breaking)
        {
            case "score":
                engine.playerScore = start.Score - 1;
                break;
            case "two moves":
                engine.turnLimit = start.MovesLeft - 2;
                break;
            default:
                engine.turnLimit = -1;
                break;
        }

        var failure = Assert.Throws<InvalidOperationException>(() => BoardInvariants.Check(engine, start));
        Assert.Contains(problem, failure.Message);
    }

    /// <summary>
    /// The ice bomb under its vine bursts in the board's own turn after the move, and frees the marble that takes its
    /// place to fall; a vine that grew there holds its marble, and so opens a slide beside it. A bomb whose timer still
    /// ran when it left its list was destroyed by the move, before the refill, and excuses nothing.
    /// </summary>
    [Theory]
    [InlineData("burst", 3, 4, true)]
    [InlineData("burst", 3, 0, false)]
    [InlineData("destroyed", 3, 4, false)]
    [InlineData("plant", 2, 1, true)]
    [InlineData("plant", 3, 0, false)]
    public void A_hole_may_wait_for_the_next_move_only_below_what_the_board_s_own_turn_changed(
        string change, int row, int col, bool mayWait)
    {
        using var board = BoardFixture.Play(new TestTier("""
            R R G R Y
            G B Y B P
            Y P souvenir P icebomb+Y+timer1+vine
            B G Y G B
            """));
        var start = AfterTheMove(board);
        var engine = board.Engine;
        // The vine and the ice bomb are gone and a marble stands in their place, which is the
        // burst that the "burst" rows rely on. Their hole at (3, 4) lies right below it, while (3,
        // 0) is at the other side of the board.
        Assert.Equal(M3ElementKind.Marble, board[2, 4]!.kind);
        if (change == "plant")
        {
            var wrapped = board[1, 1]!;
            // The blocker and the list entry have to be added together; a vine on the board that
            // engine.vines lacks would fail for that reason and hide the question of the hole.
            wrapped.blocker = new M3ElementBlocker { elemBlockerKind = M3ElementBlockerKind.Vine };
            engine.vines.Add(wrapped);
        }
        else if (change == "destroyed")
        {
            // Rewrites the bomb in the mark as one whose timer was still running. The hole at (3,
            // 4) that the first row excuses must then be reported. Single also demands that the
            // mark holds exactly one such bomb.
            start.Bursting.Single().timerValue = 1;
        }

        engine.Visualizer.TryRemoveM3ElementViewForElem(board[row, col]!);
        engine.elements[row, col] = null;

        var failure = Record.Exception(() => BoardInvariants.Check(engine, start));
        // The "is" binds tighter than "==", so this compares mayWait with whether Check stayed
        // silent. A failure shows the message of Check, if there was one.
        Assert.True(mayWait == failure is null, failure?.Message);
    }

    /// <summary>
    /// The same three marbles as in the "match" case above, which must be reported there. Under a
    /// cloud that covers the whole line they are no match yet, so Check must accept them.
    /// </summary>
    [Fact]
    public void A_match_that_mist_hides_whole_may_wait()
    {
        using var board = BoardFixture.Play(new TestTier(Board));
        var start = AfterTheMove(board);
        var engine = board.Engine;
        Array.ForEach([board[3, 0]!, board[3, 1]!, board[3, 2]!], marble => marble.color = M3Color.Marble3);

        // The cloud's list and the mist on the cells must agree, or Check would report the mist
        // instead. The lives of a mist carry the number of its cloud, hence 7 both as the key and
        // in SetLives.
        engine.mistClouds[7] = [new Position(3, 0), new Position(3, 1), new Position(3, 2)];
        foreach (var at in engine.mistClouds[7])
        {
            var mist = new M3CellDynamicBlocker { kind = M3CellDynamicBlockerKind.Mist };
            mist.SetLives(7);
            board.Cell(at.Row, at.Column).dynamicBlocker = mist;
        }

        BoardInvariants.Check(engine, start);
    }

    /// <summary>
    /// Marks the board, then plays the swap that lines up three reds in the top row, so the
    /// caller's mark lies one move back. The board must have reds at (0, 0), (0, 1) and (0, 3); the
    /// assertion stops a test whose swap was not accepted as a move.
    /// </summary>
    private static MoveStart AfterTheMove(BoardFixture board)
    {
        var start = BoardInvariants.Mark(board.Engine);
        board.Swap(0, 2, 0, 3);
        Assert.Equal(1, board.Engine.turnsMaked);
        return start;
    }
}
