/*
 * Compares pictures taken before and during a hint, then stops a hint midway and checks the pieces
 * and their glow. The picture tests capture the board 0.2 s before the hint is due and again
 * shortly after it starts, and sample points that the pieces leave free. The cancel test reads
 * scales, offsets and glow from the views instead.
 */
using Quillbrook.Board.Views;
using Quillbrook.Support.Board;

namespace Quillbrook.Board.Tests.Visual;

/// <summary>The shipped hint: how it looks, and what it leaves when it is stopped mid-pulse.</summary>
public sealed class HintPulseTests
{
    /// <summary>
    /// The hint to be found: swapping (0, 2) with (1, 2) makes the top row R R R B.
    /// </summary>
    private const string Rows = "R R G B|G B R Y|B Y G R|Y G B Y";

    [Fact]
    public void A_hinted_piece_lights_the_board_round_it_and_nothing_grows_darker()
    {
        using var board = BoardFixture.Play(new TestTier(Rows));
        var start = board.Engine.Visualizer.TurnHighlightingDelay;
        // Stops short of the hint, so this picture is the unlit board; the run of 0.42 s below
        // then ends 0.22 s into the hint.
        board.Host.Run(start - 0.2f);
        var rest = board.Host.Capture();

        // The first piece of the hint is at its brightest as it has swollen most.
        board.Host.Run(0.42f);
        var lit = board.Host.Screenshot("hint-mid-pulse");

        var step = Vector2.Distance(board.ScreenPoint(0, 0), board.ScreenPoint(0, 1));
        float Light(Texture picture, Vector2 at)
        {
            var pixel = picture.GetPixel((int)at.X, (int)at.Y);
            return pixel.R + pixel.G + pixel.B;
        }

        // Round each piece, inside its cell: between the marble's edge and the cell's.
        var rings = board.Engine.EnumerateElements().Select(element => Enumerable.Range(0, 16)
            .Select(i => board.ScreenPoint(element.row, element.col)
                + (0.46f * step * new Vector2(MathF.Cos(i * MathF.Tau / 16), MathF.Sin(i * MathF.Tau / 16))))
            .ToList()).ToList();
        // Picks the piece whose surroundings gained most light, so the test need not know which
        // one the hint lights.
        var brightest = rings.MaxBy(ring => ring.Average(at => Light(lit, at) - Light(rest, at)))!;
        Assert.True(brightest.Average(at => Light(lit, at) - Light(rest, at)) > 0.25f, "No piece lights the cell round it.");
        // The average could hide a dark patch, so each point is also checked by itself, with 0.02
        // allowed for small differences.
        Assert.All(brightest, at => Assert.True(Light(lit, at) >= Light(rest, at) - 0.02f, $"Darker at {at}"));
    }

    /// <param name="rows">A board whose hint is a lone bonus to tap, or two bonuses to swap.</param>
    [Theory]
    [InlineData("R G B Y|P O R G|B bomb3 P O|G R Y B", 2, 1)]
    [InlineData("R G B Y|G B R Y|B Y bomb3 bomb3|Y G B Y", 2, 3)]
    public void A_hinted_bonus_lights_its_cell_and_leaves_no_dark_square(string rows, int row, int col)
    {
        using var board = BoardFixture.Play(new TestTier(rows));
        var (hint, visualizer) = (board.Engine.highlightedTurn!, board.Engine.Visualizer);
        // Makes sure that the board really gives a bonus hint, as the choice of delay below rests
        // on it.
        Assert.True(hint.IsBonus || hint.IsSuperBonus);
        // A hint of two bonuses waits for a delay of its own; with the wrong one, the pictures
        // would miss the pulse.
        var start = hint.IsSuperBonus ? visualizer.TurnSuperBonusNextHighlightDelay : visualizer.TurnHighlightingDelay;
        board.Host.Run(start - 0.2f);
        var rest = board.Host.Capture();
        board.Host.Run(0.45f);
        var lit = board.Host.Screenshot($"hint-bonus-{col}");

        // The corners of the bonus's cell, which the bonus itself leaves free.
        var step = Vector2.Distance(board.ScreenPoint(0, 0), board.ScreenPoint(0, 1));
        var corners = (ReadOnlySpan<Vector2>)[new(-1, -1), new(-1, 1), new(1, -1), new(1, 1)];
        foreach (var corner in corners)
        {
            // 0.42 of a cell along both axes: with cells 100 pixels apart, 42 across and 42 down,
            // about 59 from the centre and still inside the cell.
            var at = board.ScreenPoint(row, col) + (0.42f * step * corner);
            var (before, after) = (rest.GetPixel((int)at.X, (int)at.Y), lit.GetPixel((int)at.X, (int)at.Y));
            // Each corner must gain more than 0.1 by itself, so one dark corner fails the case.
            Assert.True(
                after.R + after.G + after.B > before.R + before.G + before.B + 0.1f,
                $"The cell's corner at {at} goes from {before} to {after}, not lighter.");
        }
    }

    /// <summary>
    /// The last name has no case of its own in the switch and runs as its default.
    /// </summary>
    public static TheoryData<string> Cancels => ["reset", "new hint", "refused drag", "drag that matches"];

    [Theory]
    [MemberData(nameof(Cancels))]
    public void A_hint_stopped_mid_pulse_leaves_every_piece_at_its_rest_size_and_place(string cancel)
    {
        using var board = BoardFixture.Play(new TestTier(Rows));
        var rest = Views(board).ToDictionary(view => view, view => view.GetElemView!.Node.LocalScale);

        // Stopped while the first pieces are swollen and the one to move leans out towards its swap.
        board.Host.Run(board.Engine.Visualizer.TurnHighlightingDelay + 0.3f);
        Assert.Contains(rest, pair => pair.Key.GetElemView!.Node.LocalScale != pair.Value);
        // A swollen piece is not enough: one must also be pushed off its place, or the offset
        // check at the end would pass without testing anything.
        Assert.Contains(rest.Keys, view => view.PushTrans.LocalPosition != Vector2.Zero);

        switch (cancel)
        {
            case "reset":
                board.Engine.ResetTurnHighlighting();
                break;
            case "new hint":
                // A hint of one piece that starts without a pause, so it takes over while the old
                // one is still showing.
                board.Engine.Visualizer.HighlightTurn(new([board[3, 3]!]), needPause: false);
                break;
            case "refused drag":
                board.Drag((3, 0), (3, 1));
                break;
            default:
                board.Drag((1, 0), (0, 0));
                board.Settle();
                break;
        }

        // Gives the pieces time to go back before they are measured.
        board.Host.Run(0.6f);
        foreach (var view in Views(board))
        {
            var scale = rest.TryGetValue(view, out var before) ? before : Vector2.One;
            Assert.Equal(scale, view.GetElemView!.Node.LocalScale);
            Assert.Equal(Vector2.Zero, view.PushTrans.LocalPosition);
            // A glow counts as out when its node is inactive or its alpha is zero; either will do.
            Assert.False(view.hintGlow!.Node.ActiveInHierarchy && view.hintGlow.Alpha > 0, "A glow stays lit.");
        }
    }

    private static IEnumerable<M3ElementView> Views(BoardFixture board) =>
        board.Engine.EnumerateElements().Select(board.Engine.Visualizer.GetElementView).OfType<M3ElementView>();
}
