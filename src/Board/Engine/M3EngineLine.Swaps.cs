namespace Quillbrook.Board.Engine;

// Exchanging two elements.
public sealed partial class M3EngineLine
{
    /// <summary>Changes the model at once; the animation runs outside the turn's timeline.</summary>
    public void SwapElements(M3Element element1, M3Element element2, Action? onComplete)
    {
        PlaySound("swap");
        SwapElementsPositions(element1, element2);
        visualizer.SwapElements(element1, element2, onComplete);
    }

    /// <summary>Changes only the model, so a search can try a swap and undo it.</summary>
    public void SwapElementsPositions(M3Element element1, M3Element element2)
    {
        (int row, int col) = (element1.row, element1.col);
        SetElementPosition(element1, element2.row, element2.col);
        SetElementPosition(element2, row, col);
    }

    public void ShowFailedSwap(M3Element element, Point direction, Action? onComplete) =>
        visualizer.ShowFailedSwap(element, direction, onComplete);
}
