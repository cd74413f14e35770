namespace Quillbrook.Board.Visual;

// Elements and covers that are drawn joined to their neighbours.
public sealed partial class TovariMatchVisualizer
{
    /// <summary>Puts a redraw just after the hits of the same moment.</summary>
    private const float RetileLag = 0.001f;

    /// <param name="timing">The flow time whose lives and neighbours are drawn, or -1 for the present ones.</param>
    public void UpdateTileableViewForElem(M3Element elem, float timing, bool beforeDamage)
    {
        if (InnerView<M3TileableBaseView>(elem) is { } tile)
        {
            var lives = timing == Now ? elem.lives : elem.GetLivesAtTiming(timing, false);
            Neighbours.Of(engine.GetTileConnections(elem, timing, beforeDamage)).Draw(tile, lives);
        }
    }

    public void UpdateTilableViewForElemBlocker(M3Element elem, bool beforeDamage)
    {
        if (GetElementView(elem)?.BlockerView is M3TileableBaseView tile && elem.blocker is { } blocker)
        {
            Neighbours.Of(engine.GetBlockerTileConnections(elem, beforeDamage)).Draw(tile, blocker.lives);
        }
    }

    public void UpdateTileableElements(IEnumerable<M3Element> updatingElements, float delay)
    {
        var timing = delay + RetileLag;
        foreach (var elem in updatingElements)
        {
            mainFlow.InsertCallback(timing, () => UpdateTileableViewForElem(elem, timing, beforeDamage: false));
        }
    }

    /// <param name="delay">A flow time, or -1 to redraw at once.</param>
    public void UpdateTilableElementsBlockers(IEnumerable<M3Element> updatingElements, float delay)
    {
        foreach (var elem in updatingElements)
        {
            if (delay == Now)
            {
                UpdateTilableViewForElemBlocker(elem, beforeDamage: false);
            }
            else
            {
                mainFlow.InsertCallback(delay, () => UpdateTilableViewForElemBlocker(elem, beforeDamage: false));
            }
        }
    }
}
