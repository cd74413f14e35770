using System.Runtime.CompilerServices;

namespace Quillbrook.Platform.Rendering;

/// <summary>
/// Something with a place in the drawing order: by layer, then by order, then by its place in the scene tree, a parent
/// behind its children and an earlier child behind a later one.
/// </summary>
public abstract class Sortable : Component
{
    private string sortingLayer = SortingLayers.Default;
    private int layerRank;

    /// <summary>The name of one of the <see cref="SortingLayers"/>.</summary>
    public string SortingLayer
    {
        get => sortingLayer;
        set => (sortingLayer, layerRank) = (value, SortingLayers.RankOf(value));
    }

    /// <summary>Within a layer, higher is in front.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Layer and order as one number; higher is in front.</summary>
    public long SortingKey
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => ((long)layerRank << 32) + SortingOrder;
    }

    internal override bool ShapesDrawing => true;
}
