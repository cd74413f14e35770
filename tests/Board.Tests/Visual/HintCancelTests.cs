/*
 * Stops a running hint in four ways and checks that pieces return to rest. The scale of each piece
 * is noted before the hint starts, the hint is cut 0.12 s into its pulse, and after a pause scales
 * and offsets are compared with the notes.
 */
using Quillbrook.Board.Views;
using Quillbrook.Support.Board;

namespace Quillbrook.Board.Tests.Visual;

/// <summary>The shipped hint, stopped while its pieces are swollen or pushed aside.</summary>
public sealed class HintCancelTests
{
    public static TheoryData<string> Cancels => ["reset", "new hint", "refused drag", "drag that matches"];

    [Theory]
    [MemberData(nameof(Cancels))]
    public void A_hint_stopped_mid_pulse_leaves_every_piece_at_its_rest_size_and_place(string cancel)
    {
        using var board = BoardFixture.Play(new TestTier("R R G B|G B R Y|B Y G R|Y G B Y"));
        var rest = Views(board).ToDictionary(view => view, view => view.GetElemView!.Node.LocalScale);

        board.Host.Run(board.Engine.Visualizer.TurnHighlightingDelay + 0.12f);
        // Some piece must be off its rest size by now, or stopping the hint would prove nothing.
        Assert.Contains(rest, pair => pair.Key.GetElemView!.Node.LocalScale != pair.Value);

        switch (cancel)
        {
            case "reset":
                board.Engine.ResetTurnHighlighting();
                break;
            case "new hint":
                board.Engine.Visualizer.HighlightTurn(new([board[3, 3]!]), needPause: false);
                break;
            case "refused drag":
                // Swapping Y and G here lines up no three of a colour, so the move is turned down.
                board.Drag((3, 0), (3, 1));
                break;
            default:
                board.Drag((1, 0), (0, 0));
                board.Settle();
                break;
        }

        board.Host.Run(0.6f);
        foreach (var view in Views(board))
        {
            // A piece that was not there when the scales were noted is held to a scale of one.
            var scale = rest.TryGetValue(view, out var before) ? before : Vector2.One;
            Assert.Equal(scale, view.GetElemView!.Node.LocalScale);
            Assert.Equal(Vector2.Zero, view.PushTrans.LocalPosition);
        }
    }

    /// <summary>
    /// OfType drops elements that have no view of this type, nulls included.
    /// </summary>
    private static IEnumerable<M3ElementView> Views(BoardFixture board) =>
        board.Engine.EnumerateElements().Select(board.Engine.Visualizer.GetElementView).OfType<M3ElementView>();
}
