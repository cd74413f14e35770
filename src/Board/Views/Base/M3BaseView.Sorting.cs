/*
 * Controls what a view is drawn in front of, by an order within its layer and by the layer itself.
 * The first move of a sorting group stores its layer in a dictionary, and a reset writes the
 * stored layers back.
 */
namespace Quillbrook.Board.Views;

public partial class M3BaseView
{
    public const string BonusMergeTargetLayer = "Bonus Merge Target";

    public SortingGroup? sortingGroup;

    protected int currentSortOrder = -1;

    private readonly Dictionary<SortingGroup, string> defaultNativeSortingGroupLayers = [];

    public virtual void SetSortOrder(int order)
    {
        sortingGroup?.SortingOrder = order;
        // Kept even without a sorting group, because selection reads it to work out the lifted
        // order.
        currentSortOrder = order;
    }

    public virtual bool TryChangeLayerTo(string layer)
    {
        ChangeSpriteLayerTo(sortingGroup, layer);
        return true;
    }

    public virtual void ChangeSortLayerToBoosterDamaged() => ChangeSpriteLayerToMergeTarget();

    public virtual void ChangeLayerToBonusMergeTarget() { }

    public virtual void ResetSortLayer() => ResetSortLayerToDefault();

    public virtual void ResetSortLayerToDefault()
    {
        foreach (var (group, layer) in defaultNativeSortingGroupLayers)
        {
            group.SortingLayer = layer;
        }

        // Emptied so that the next move records the layer held then.
        defaultNativeSortingGroupLayers.Clear();
    }

    /// <summary>However often a group is moved, a reset restores the layer that it had at first.</summary>
    public void ChangeSpriteLayerTo(SortingGroup? renderer, string layerName)
    {
        if (renderer is not null)
        {
            // TryAdd keeps the first entry: after moves from A to B and then to C, a reset still
            // gives A. It has to run before the layer is overwritten.
            defaultNativeSortingGroupLayers.TryAdd(renderer, renderer.SortingLayer);
            renderer.SortingLayer = layerName;
        }
    }

    public void ChangeSpriteLayerToMergeTarget() => ChangeSpriteLayerTo(sortingGroup, BonusMergeTargetLayer);
}
