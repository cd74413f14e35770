namespace Quillbrook.Board.Engine;

// Goals that ask for chains of four in a given shape.
public sealed partial class M3EngineLine
{
    /// <summary>The shapes that count for the running tier's goals.</summary>
    private List<TetrisFigureType> tetrisTypes = [];

    internal bool haveTetrisTask => tetrisTypes.Count > 0;

    public void PrepareTetris() => tetrisTypes = [.. Tasks.Keys.SelectMany(TetrisFigures.ShapesOf)];

    /// <summary>The wanted shape that four cells form, given as offsets from their top left corner.</summary>
    public TetrisFigureType CheckIndexesForTetris(List<Index2D> indexes) => tetrisTypes.FirstOrDefault(
        type => indexes.Count(offset => TetrisFigures.Covers(type, offset)) == 4, TetrisFigureType.None);

    public M3TaskKind GetTaskKindForTetrisFigure(TetrisFigureType type) => TetrisFigures.GoalOf(type);

    /// <summary>Adds the chain's newest marble to the screen's shape preview, if its colour is wanted.</summary>
    public void CheckTetrisSelectHighlight()
    {
        if (GetFirstSelectedElement is not { kind: M3ElementKind.Marble, color: var color })
        {
            return;
        }

        bool isWanted = Tasks.Any(goal => TetrisFigures.IsShapeGoal(goal.Key)
            && !goal.Value.IsFinished
            && (goal.Value.color == color || goal.Value.color == M3Color.Random || color == M3Color.Chameleon));
        if (isWanted)
        {
            ui.AddTetrisElement(visualizer.GetVisualPosition(selectedElements[^1]), color);
        }
    }
}
