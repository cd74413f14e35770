namespace Quillbrook.Board.Engine;

// A mold takes no hits: it leaves once enough of what its counter shows has been destroyed elsewhere.
public sealed partial class M3EngineLine
{
    // Seconds from a destruction to the counter's change, and from its last change to the mold's end.
    public float MoldTrackDelay = 0.25f;
    public float MoldRemoveDelay = 0.25f;

    internal OrderedDictionary<M3MoldElem, M3MoldGroup> molds = [];
    internal List<M3MoldElem> counterMolds = [];

    public void TrackMoldsOnDelay(M3MoldKind kind, float delay, int count)
    {
        if (kind != M3MoldKind.None && counterMolds.Count > 0)
        {
            FeedMolds(kind, delay, count);
        }
    }

    // Apart, so that the closure's frame is made only where a mold counts: every destroyed element comes here.
    private void FeedMolds(M3MoldKind kind, float delay, int count)
    {
        List<M3MoldElem> fed = counterMolds.FindAll(counter => counter.targetKind == kind && counter.targetCount > 0);
        foreach (M3MoldElem counter in fed)
        {
            int left = counter.targetCount = Math.Max(0, counter.targetCount - count);
            counter.flowDelay = delay + MoldTrackDelay;
            mainFlow.InsertCallback(counter.flowDelay, () => visualizer.UpdateMoldCounter(counter, left));
        }

        foreach (M3MoldElem counter in fed)
        {
            if (counter.targetCount == 0 && molds.TryGetValue(counter, out M3MoldGroup? group))
            {
                RemoveMold(group, counter.flowDelay + MoldRemoveDelay);
            }
        }
    }

    /// <summary>The pieces that this one is joined to, diagonals included.</summary>
    public List<M3MoldElem> GetNearMoldsFrom(M3MoldElem? mold) => mold is null
        ? []
        : [.. ElementsAt(mold.connectDirections.directions.Select(side => mold.Position + side)).OfType<M3MoldElem>()];

    /// <summary>The whole patch, breadth first from this piece.</summary>
    public List<M3MoldElem> GetFullMoldFrom(M3MoldElem mold)
    {
        List<M3MoldElem> patch = [mold];
        for (int i = 0; i < patch.Count; i++)
        {
            patch.AddRange([.. GetNearMoldsFrom(patch[i]).Except(patch)]);
        }

        return patch;
    }

    private void RemoveMold(M3MoldGroup group, float time)
    {
        // Every counter of the patch goes with it, or a second one would remove it again.
        counterMolds.RemoveAll(group.ContainsMold);
        group.elements.ForEach(piece => molds.Remove(piece));
        ClearGroup(group.elements, time);
        visualizer.CreateDestroyAnimationForMoldGroup(group, time, MaxRowCount, MaxColCount);
        OnElementDestroy(group.elements[0], M3DamageType.Default, 0, 0, time, isMerge: false);
    }
}
