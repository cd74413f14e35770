namespace Quillbrook.Board.Engine;

/// <summary>
/// How cupcake and match-around pieces join into the groups that their goals count. The board groups its own pieces
/// this way, and a tier's record is counted this way before the board exists.
/// </summary>
internal static class PieceGroups
{
    /// <summary>The groups of the pieces, each begun by the first piece not yet grouped, in the pieces' order.</summary>
    /// <param name="at">The piece on a board position, or none where there is no cell.</param>
    public static List<List<M3CupcakeElem>> GroupCupcakes(
        IEnumerable<M3CupcakeElem> pieces, Func<Position, M3Element?> at) =>
        Group(pieces, first => CollectCupcake(first, at, []));

    /// <inheritdoc cref="GroupCupcakes"/>
    public static List<List<MatchAroundElement>> GroupMatchArounds(
        IEnumerable<MatchAroundElement> pieces, Func<Position, M3Element?> at) =>
        Group(pieces, corner => CollectMatchAround(corner, at));

    private static List<List<T>> Group<T>(IEnumerable<T> pieces, Func<T, List<T>> collect)
    {
        List<T> ungrouped = [.. pieces];
        List<List<T>> groups = [];
        while (ungrouped is [var first, ..])
        {
            var group = collect(first);
            groups.Add(group);
            ungrouped.RemoveAll(group.Contains);
        }

        return groups;
    }

    // Depth first, along the sides that the piece says it is joined on.
    private static List<M3CupcakeElem> CollectCupcake(
        M3CupcakeElem piece, Func<Position, M3Element?> at, List<M3CupcakeElem> cupcake)
    {
        cupcake.Add(piece);
        foreach (M3Direction side in piece.connectDirections.directions.Where(side => side.IsStraight()))
        {
            if (at(piece.Position + side) is M3CupcakeElem { kind: M3ElementKind.Cupcake } next && !cupcake.Contains(next))
            {
                CollectCupcake(next, at, cupcake);
            }
        }

        return cupcake;
    }

    // The first piece met of a group is its top left one, and comes first.
    private static List<MatchAroundElement> CollectMatchAround(MatchAroundElement corner, Func<Position, M3Element?> at)
    {
        Position top = corner.Position;
        Position[] others = [top + Position.Right, top + Position.Down, top + Position.DownRight];
        return [corner, .. others.Select(at).OfType<MatchAroundElement>()];
    }
}
