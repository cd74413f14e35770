/*
 * Spreads vines by covering one element beside an existing vine. HandleVineGrow collects the
 * candidates, DrawGrowthSpot picks among those of lowest priority, and WrapInVine changes the
 * model, the goal and the timed visuals. Each wrapped element joins the vines list, so later
 * growth can start from it too.
 */
namespace Quillbrook.Board.Engine;

// Vines wrap one neighbour after every move that cuts none of them.
public sealed partial class M3EngineLine
{
    internal List<M3Element> vines = [];
    internal bool vineDestroyedThisTurn;

    public bool ElementCanBeBlockedByVine(M3Element element) => ElementCanBeEatenByBush(element);

    /// <summary>Vines and bushes take the lowest first, sparing what the player values most.</summary>
    public int GetVineSpotPriority(M3Element element) => element.kind switch
    {
        M3ElementKind.Heart or M3ElementKind.HeartPair => 3,
        M3ElementKind.Souvenir or M3ElementKind.BigSouvenir => 2,
        _ => ElemKindIsExplosiveBonus(element.kind) ? 1 : 0,
    };

    public void HandleVineGrow(float delay)
    {
        if (vines.Count == 0)
        {
            return;
        }

        if (vineDestroyedThisTurn)
        {
            // Clearing the flag here makes a cut vine cost a single growth; the next call can grow
            // again.
            vineDestroyedThisTurn = false;
            return;
        }

        List<M3Element> spots = [.. GrowthSpotsBeside(vines)];
        if (spots.Count > 0)
        {
            WrapInVine(DrawGrowthSpot(spots), delay);
        }
    }

    /// <summary>An element beside two plants comes twice.</summary>
    private IEnumerable<M3Element> GrowthSpotsBeside(IEnumerable<M3Element> plants) =>
        ElementsAt(plants.SelectMany(plant => plant.Position.Sides())).Where(ElementCanBeEatenByBush);

    private M3Element DrawGrowthSpot(List<M3Element> spots)
    {
        // Needs a non-empty list, since Min throws on an empty one. For priorities 3, 1 and 1 the
        // draw is between the two 1s.
        int lowest = spots.Min(GetVineSpotPriority);
        return spots.FindAll(spot => GetVineSpotPriority(spot) == lowest).DrawOne();
    }

    private void WrapInVine(M3Element element, float delay)
    {
        vines.Add(element);
        // Set before CoversTilingWith runs below, which matches neighbours against this cover.
        element.blocker = NewCover(M3ElementBlockerKind.Vine, 1);
        visualizer.ShowVineAppearEffect(delay, BoardPoint(element.Position), out float duration);
        // The vine's view waits for the effect: delay 0.2 and duration 0.5 give 0.7.
        visualizer.CreateVineBlockerView(delay + duration, element);
        RaiseGoal(M3TaskKind.Vine, 1, delay);
        visualizer.UpdateTilableElementsBlockers(CoversTilingWith(element, beforeDamage: false), delay + duration);
    }
}
