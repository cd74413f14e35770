/*
 * Checks the sorting order of an element's view during and after a move tween. The tests create
 * tweens straight on the visualizer, with the view's own position as the destination, so the order
 * is what changes, and then run the host past the tween's 0.2 s and compare with the order
 * computed for the target row.
 */
using Quillbrook.Board.Views;
using Quillbrook.Board.Visual;
using Quillbrook.Platform.Tweening;
using Quillbrook.Support.Board;

namespace Quillbrook.Board.Tests.Visual;

public sealed class MoveOrderTests
{
    [Fact]
    public void A_moving_view_passes_in_front_and_takes_its_rows_place_when_it_arrives()
    {
        using var board = BoardFixture.Play("R G B|G B R|B R G");
        var (visualizer, marble) = (board.Engine.Visualizer, board.Engine.GetElementAt(2, 1)!);
        var view = visualizer.GetElementView(marble)!;

        // The marble stands in row 2 and the tween is given row 1, so the order must first rise
        // above that of row 2 and then settle on that of row 1.
        visualizer.CreateElementMoveTween(marble, 0.2f, view.Node.LocalPosition, 1, Ease.Linear, changeSortOrder: true);
        board.Host.Step();
        Assert.True(OrderOf(view) > TovariMatchVisualizer.GetSortOrderForElementAtRow(2, 1));

        board.Host.Run(0.3f);
        Assert.Equal(TovariMatchVisualizer.GetSortOrderForElementAtRow(1, 1), OrderOf(view));
    }

    [Fact]
    public void A_killed_move_does_nothing_to_its_view_once_another_move_reuses_what_it_held()
    {
        using var board = BoardFixture.Play("R G B|G B R|B R G");
        var visualizer = board.Engine.Visualizer;
        var (first, second) = (board.Engine.GetElementAt(0, 0)!, board.Engine.GetElementAt(2, 2)!);
        var (firstView, secondView) = (visualizer.GetElementView(first)!, visualizer.GetElementView(second)!);
        var untouched = OrderOf(firstView);

        visualizer.CreateElementMoveTween(first, 0.2f, firstView.Node.LocalPosition, 1, Ease.Linear, true)!.Kill();
        var next = visualizer.CreateElementMoveTween(second, 0.2f, secondView.Node.LocalPosition, 2, Ease.Linear, true)!;
        // Completing this tween runs its arrival step. If what it holds were still tied to the
        // killed tween's view, the first marble's order would change here.
        next.Kill(complete: true);
        visualizer.CreateElementMoveTween(second, 0.2f, secondView.Node.LocalPosition, 1, Ease.Linear, true);
        board.Host.Run(0.3f);

        Assert.Equal(untouched, OrderOf(firstView));
        Assert.Equal(TovariMatchVisualizer.GetSortOrderForElementAtRow(1, 2), OrderOf(secondView));
    }

    private static int OrderOf(M3ElementView view) => view.GetElemView!.sortingGroup!.SortingOrder;
}
