/*
 * Clears grouped pieces as one unit and reports each finished group as a single destroyed element.
 * DamageElementGroup takes a hit on one piece and looks up its group; TryClearSpentGroup then
 * either refuses, changing nothing, or empties the cells of the whole group. Only after that does
 * the group leave its list and get its closing animation. Lives must be lowered before the call,
 * because a group is judged by what its pieces have left.
 */
namespace Quillbrook.Board.Engine;

// Cupcakes and match-around objects: pieces that stay on the board until the last of their group is spent.
public sealed partial class M3EngineLine
{
    /// <summary>Seconds from the end of a match-around object until its goal counts it.</summary>
    public float DamageElementGroupDelay = 1f;

    internal List<M3CupcakeGroup> cupcakes = [];
    /// <summary>
    /// Piece 0 of a group anchors its closing effect and the position reported for the goal, so the
    /// order inside a group matters.
    /// </summary>
    internal List<List<MatchAroundElement>> matchAroundGroups = [];

    /// <summary>
    /// The cells are freed by delay, while damageDelay times the closing animation.
    /// </summary>
    public void DamageElementGroup(M3Element element, float delay, float damageDelay, M3DamageType damageType)
    {
        if (element is MatchAroundElement piece)
        {
            DamageMatchAround(piece, delay, damageDelay, damageType);
        }
        else if (element is M3CupcakeElem slice
            && cupcakes.FindLast(cupcake => cupcake.ContainsCupcake(slice)) is { } group
            && TryClearSpentGroup(group.elements, delay))
        {
            cupcakes.Remove(group);
            CreateDestroyAnimationForCupcakeGroup(group, damageDelay);
        }
    }

    public void CreateDestroyAnimationForCupcakeGroup(M3CupcakeGroup group, float delay)
    {
        // The delay goes in by reference, so the destruction below is timed by whatever value the
        // view leaves in it.
        visualizer.AnimateDestroyAnimationForCupcakeGroup(group, MaxRowCount, MaxColCount, ref delay);

        // No icon flies for a cupcake, so the position is never seen.
        OnElementDestroy(group.elements[0], M3DamageType.Default, 0, 0, delay, isMerge: false);
    }

    private void DamageMatchAround(MatchAroundElement piece, float delay, float damageDelay, M3DamageType damageType)
    {
        if (matchAroundGroups.Find(pieces => pieces.Contains(piece)) is not { } group
            || !TryClearSpentGroup(group, delay))
        {
            return;
        }

        // Once the group is off the list, a further hit on one of its pieces finds nothing, so the
        // goal cannot count it twice.
        matchAroundGroups.Remove(group);
        MatchAroundElement corner = group[0];
        float gone = visualizer.AnimateDestroyMatchAround(group, damageDelay);
        visualizer.ShowMatchAroundEffect(gone, corner);
        OnElementDestroy(piece, damageType, corner.row, corner.col, gone + DamageElementGroupDelay, isMerge: false);
    }

    private bool TryClearSpentGroup(IReadOnlyCollection<M3Element> pieces, float delay)
    {
        if (pieces.Any(piece => piece.lives > 0))
        {
            return false;
        }

        ClearGroup(pieces, delay + Timings.MatchCellDelay);
        return true;
    }

    private void ClearGroup(IEnumerable<M3Element> pieces, float freeAt)
    {
        foreach (M3Element piece in pieces)
        {
            TakeOffGrid(piece);
            SetCellMinDelay(piece.row, piece.col, freeAt);
        }
    }
}
