/*
 * Draws one chain line between two marbles of a fixed board and measures the sprite in world
 * space. Its two ends must fall on the two marbles' places, and removing the line must empty its
 * container.
 */
using Quillbrook.Board.Rules.Strategy;
using Quillbrook.Board.Views.Cells;
using Quillbrook.Support.Board;

namespace Quillbrook.Board.Tests.Visual;

public sealed class ChainLineTests
{
    /// <summary>
    /// From the red at (3, 3) to a red above it, to its right, and on both ways of one diagonal.
    /// </summary>
    [Theory]
    [InlineData(2, 3)]
    [InlineData(3, 4)]
    [InlineData(4, 4)]
    [InlineData(2, 2)]
    public void A_chain_line_runs_from_one_marble_to_the_next_and_not_beyond(int toRow, int toCol)
    {
        using var board = BoardFixture.Play(
            new TestTier("B Y P G B|Y P G B Y|P G R R R|G B Y R R|B Y P G R") { Refill = false },
            MatchStrategyType.Line);
        var visualizer = board.Engine.Visualizer;
        var (first, next) = (board[3, 3]!, board[toRow, toCol]!);

        visualizer.CreateConnectionLine(first, next);

        var line = Assert.Single(visualizer.connectionLineContainer.Children).Require<VisualConnectionLine>().lineSprite;
        var bounds = line.LocalBounds;
        // Half the sprite's thickness, so that the measured ends lie on the line's axis and not on
        // a corner.
        var middle = bounds.Y + (bounds.Height / 2);
        var start = line.Node.ToWorld(new(bounds.X, middle));
        var end = line.Node.ToWorld(new(bounds.X + bounds.Width, middle));
        var (from, to) = (visualizer.GetVisualPosition(first), visualizer.GetVisualPosition(next));

        // A diagonal step is drawn a little short of the square root of two.
        var slack = 0.03f * Vector2.Distance(from, to);
        Assert.InRange(Vector2.Distance(start, from), 0, slack);
        Assert.InRange(Vector2.Distance(end, to), 0, slack);

        // The line is found by the marble it leads to, not by the one it starts from.
        visualizer.RemoveConnectionLine(next);
        Assert.Empty(visualizer.connectionLineContainer.Children);
    }
}
