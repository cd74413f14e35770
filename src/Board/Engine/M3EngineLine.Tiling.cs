/*
 * Looks up the neighbours of an element that match it and turns the answers into connection sets.
 * Pieces match by kind or by a pairing in ElementsConfig, and can also be filtered by flow time
 * and open sides; covers match by blocker kind alone. GetTileConnections and
 * GetBlockerTileConnections ask the matching lookup side by side, while RetileAround and
 * CoversTilingWith gather the matching elements themselves for a redraw.
 */
namespace Quillbrook.Board.Engine;

// Which neighbours a tiled piece or cover draws one outline with.
public sealed partial class M3EngineLine
{
    /// <summary>The element at a position, if it tiles with <paramref name="fromElem"/>.</summary>
    /// <param name="timing">The flow time at which it must be alive; -1 for any.</param>
    /// <param name="directionGroup">The sides on which <paramref name="fromElem"/> is open; null for all.</param>
    public M3Element? GetElementOfKindLikeAt(
        int row, int col, M3Element fromElem, float timing, bool beforeDamage, M3DirectionGroup? directionGroup = null)
    {
        // Unless timing is -1, a piece with no lives left at that time counts as absent, so
        // outlines open up where it will be gone.
        if (GetElementAt(row, col, beforeDamage) is not { } element
            || (element.kind != fromElem.kind && !ElementsConfig.IsTilesTogether(element.kind, fromElem.kind))
            || (timing != -1 && element.GetLivesAtTiming(timing, false) <= 0))
        {
            return null;
        }

        M3Direction side = fromElem.Position.DirectionTo(new Position(row, col));
        // Only a straight side can be closed. With a group holding just up, a match on the right
        // is rejected, but one diagonally up-right still passes.
        bool isClosed = directionGroup is not null && side.IsStraight() && !directionGroup.directions.Contains(side);
        return isClosed ? null : element;
    }

    /// <summary>The element at a position, if it has the same kind of cover as <paramref name="fromElem"/>.</summary>
    public M3Element? GetElementBlockerOfKindLikeAt(int row, int col, M3Element fromElem, bool beforeDamage) =>
        GetElementAt(row, col, beforeDamage) is { blocker: { } cover } element
        && cover.elemBlockerKind == fromElem.blocker?.elemBlockerKind
            ? element
            : null;

    public TileConnections GetTileConnections(M3Element element, float timing, bool beforeDamage)
    {
        // These two take their joins from their stored directions, so neighbours, timing and
        // beforeDamage play no part.
        switch (element)
        {
            case M3MoldElem mold:
                return TileConnections.Where(mold.connectDirections.directions.Contains);
            case MatchAroundElement piece:
                // Stored straight joins are left out: with right and up-right stored, only
                // up-right is returned.
                return TileConnections.Where(
                    side => !side.IsStraight() && piece.connectDirections.directions.Contains(side));
        }

        // Null closes no side, which leaves the match to kind and timing.
        M3DirectionGroup? openSides = element switch
        {
            M3CupcakeElem slice => slice.connectDirections,
            _ when IsBush(element) && ElementsConfig.UseBushDirections => JoinsOf(element),
            _ => null,
        };
        return TileConnections.Where(side =>
        {
            Position near = element.Position + side;
            return GetElementOfKindLikeAt(near.Row, near.Column, element, timing, beforeDamage, openSides) is not null;
        });
    }

    public TileConnections GetBlockerTileConnections(M3Element element, bool beforeDamage) =>
        TileConnections.Where(side =>
        {
            Position near = element.Position + side;
            return GetElementBlockerOfKindLikeAt(near.Row, near.Column, element, beforeDamage) is not null;
        });

    private void RetileAround(M3Element element, float time, bool beforeDamage)
    {
        IEnumerable<M3Element?> alike = element.Position.Square()
            .Select(near => GetElementOfKindLikeAt(near.Row, near.Column, element, time, beforeDamage));
        visualizer.UpdateTileableElements([.. alike.OfType<M3Element>()], time);
    }

    /// <summary>
    /// Compares against the element's current cover, so the cover must be set before the call;
    /// without one the list is empty.
    /// </summary>
    private List<M3Element> CoversTilingWith(M3Element element, bool beforeDamage) =>
    [
        .. element.Position.Square()
            .Select(near => GetElementBlockerOfKindLikeAt(near.Row, near.Column, element, beforeDamage))
            .OfType<M3Element>(),
    ];
}
