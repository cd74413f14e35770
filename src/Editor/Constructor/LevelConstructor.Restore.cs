/*
 * Places an already built element on the shown tier and mends what ties it to its neighbours.
 * RestoreElement branches on the element's type: hearts go to their own filling code, cupcakes and
 * molds through Rejoin, and match-around pieces through RegroupMatchAround, which keeps
 * matchAroundGroups in step with the grid. Both helpers start from piece.Position, so the row and
 * column are set before either runs.
 */
namespace Quillbrook.Editor.Constructor;

// Putting back an element that an undo rebuilt from its record.
public sealed partial class LevelConstructor
{
    private bool RestoreElement(int row, int col, M3Element element)
    {
        if (!IsOnTier(row, col))
        {
            return false;
        }

        (element.row, element.col) = (row, col);
        switch (element)
        {
            case M3HeartsElem hearts:
                FillFieldWithHeartModel(hearts);
                CreateVisualForHearts(hearts);
                return true;
            // This case stands before the cupcake one because a MatchAroundElement is also an
            // M3CupcakeElem.
            case MatchAroundElement piece:
                // A piece alone, as older records hold it, still joins the block whose other pieces are there.
                m_curTier!.elements[row, col] = piece;
                RegroupMatchAround(piece);
                UpdateVisualForElement(piece);
                return true;
            case M3CupcakeElem cupcake:
                m_curTier!.elements[row, col] = cupcake;
                Rejoin(cupcake, cupcake.connectDirections, SideDirections);
                return true;
            case M3MoldElem mold:
                m_curTier!.elements[row, col] = mold;
                Rejoin(mold, mold.connectDirections, AllDirections);
                return true;
            default:
                m_curTier!.elements[row, col] = element;
                if (!element.kind.IsMulticellFillerKind())
                {
                    UpdateVisualForElement(element);
                }

                return true;
        }
    }

    // The neighbours that the piece names get their joins back towards it.
    private void Rejoin(M3Element piece, M3DirectionGroup joins, M3Direction[] directions)
    {
        UpdateVisualForElement(piece);
        foreach (var direction in directions.Where(joins.directions.Contains))
        {
            // A missing neighbour, or one of another kind, is passed over. A piece in column 3
            // joined to its right gives the piece in column 4 a join to the left.
            if (GetElementAt(piece.Position + direction) is { } neighbour && neighbour.kind == piece.kind
                && JoinsOf(neighbour) is { } theirs)
            {
                theirs.AddDirection(direction.Invert());
                UpdateVisualForElement(neighbour);
            }
        }
    }

    private void RegroupMatchAround(MatchAroundElement piece)
    {
        // The first direction tells which corner the piece is; without one it counts as the upper
        // left. An UpRight piece at row 4, column 7 puts the block's top left at row 4, column 6.
        var corner = piece.connectDirections.directions.FirstOrDefault(M3Direction.UpLeft);
        var topLeft = piece.Position - corner switch
        {
            M3Direction.UpRight => Position.Right,
            M3Direction.DownLeft => Position.Down,
            M3Direction.DownRight => Position.DownRight,
            _ => default,
        };
        HashSet<MatchAroundElement> block = [];
        foreach (var step in new[] { default, Position.Right, Position.Down, Position.DownRight })
        {
            if (GetElementAt(topLeft + step) is MatchAroundElement member)
            {
                block = matchAroundGroups.GetValueOrDefault(member) ?? block;
            }
        }

        block.Add(piece);
        foreach (var member in block)
        {
            // Each member must map to the same set, since a lookup from any one piece has to give
            // the whole block.
            matchAroundGroups[member] = block;
        }
    }
}
