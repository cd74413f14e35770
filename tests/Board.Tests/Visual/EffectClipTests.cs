/*
 * Plays a move at the edge of a 4 by 4 board and counts lit samples outside its frame, picture by
 * picture. Frame works out the bounds in pixels and LitOutside counts beyond them. A spring's
 * effect must keep that count at zero, while thrown honey must raise it.
 */
using Quillbrook.Support.Board;

namespace Quillbrook.Board.Tests.Visual;

public sealed class EffectClipTests
{
    [Theory]
    [InlineData("hspring R G B|G B R Y|B Y G R|Y G B Y", 0, 0, 1, 0)]
    [InlineData("R G B Y|G B R Y|B Y G R|Y G B vspring", 3, 3, 3, 2)]
    [InlineData("hspring vspring B Y|G B R Y|B Y G R|Y G B Y", 0, 0, 0, 1)]
    public void A_spring_fired_at_the_edge_sends_nothing_past_the_board_frame(string rows, int row, int col, int toRow, int toCol)
    {
        using var board = BoardFixture.Play(new TestTier(rows) { Refill = false });
        var (min, max) = Frame(board, 3, 3);
        // The count must be zero before the move, or light found later could not be put down to
        // the effect.
        Assert.Equal(0, LitOutside(board.Host.Capture(), min, max));

        board.Drag((row, col), (toRow, toCol));
        var worst = 0;
        // Eighty steps in all, with a picture after every second one. The highest count is kept,
        // so one bad picture is enough to fail.
        for (var frame = 0; frame < 40; frame++)
        {
            board.Host.Step();
            board.Host.Step();
            var picture = board.Host.Capture();
            worst = Math.Max(worst, LitOutside(picture, min, max));
            if (frame == 6)
            {
                board.Host.Screenshot($"spring-at-the-edge-{row}-{col}");
            }
        }

        Assert.Equal(0, worst);
    }

    [Fact]
    public void Honey_thrown_from_the_top_row_arcs_above_the_frame_and_lands_on_the_board()
    {
        using var board = BoardFixture.Play(new TestTier("honeypot R G R|G B R B|Y P B P|R Y B Y") { Refill = false });
        var (min, max) = Frame(board, 3, 3);
        Assert.Equal(0, LitOutside(board.Host.Capture(), min, max));

        // The match beside the pot breaks it, and it throws its honey.
        board.Drag((0, 2), (1, 2));
        var highest = 0;
        for (var frame = 0; frame < 60; frame++)
        {
            board.Host.Step();
            var lit = LitOutside(board.Host.Capture(), min, max);
            // The screenshot is taken again at each new peak under the same name, so the last one
            // taken shows the arc at its widest.
            if (lit > highest)
            {
                highest = lit;
                board.Host.Screenshot("honey-thrown-from-the-top-row");
            }
        }

        Assert.True(highest > 0, "The honey was cut off at the frame.");
        // Light outside the frame shows the arc; a honey blocker in some cell shows that it
        // landed. Empty cells and cells without a blocker are passed over.
        Assert.Contains(board.Engine.cells.Cast<M3Cell?>(), cell => cell?.blocker?.cellBlockerKind == M3CellBlockerKind.Honey);
    }

    /// <summary>The frame's outer edge around a board whose last cell is at (row, col), and two pixels for its smoothing.</summary>
    private static (Vector2 Min, Vector2 Max) Frame(BoardFixture board, int row, int col)
    {
        var step = Vector2.Distance(board.ScreenPoint(0, 0), board.ScreenPoint(0, 1));
        var corners = new[] { board.ScreenPoint(0, 0), board.ScreenPoint(row, col) };
        // Half a cell from the centre to the edge, 0.12 of a cell for the frame, and the two
        // pixels: cells 100 pixels apart give 64.
        var reach = (0.5f + 0.12f) * step + 2;
        // Min and Max sort the corners, so it does not matter which way the screen's axes run.
        return (Vector2.Min(corners[0], corners[1]) - new Vector2(reach), Vector2.Max(corners[0], corners[1]) + new Vector2(reach));
    }

    /// <summary>The board stands on black: anything lit beyond the frame has left it.</summary>
    private static int LitOutside(Texture picture, Vector2 min, Vector2 max)
    {
        var count = 0;
        // Looks at every third pixel across and down, so the result counts samples and not pixels.
        for (var y = 0; y < picture.Height; y += 3)
        {
            for (var x = 0; x < picture.Width; x += 3)
            {
                var outside = x < min.X || x > max.X || y < min.Y || y > max.Y;
                var pixel = picture.GetPixel(x, y);
                // The three channels are summed: 0.04 in each makes 0.12 and is dark, 0.06 makes
                // 0.18 and is lit.
                if (outside && pixel.R + pixel.G + pixel.B > 0.15f)
                {
                    count++;
                }
            }
        }

        return count;
    }
}
