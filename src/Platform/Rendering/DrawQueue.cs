using System.Runtime.InteropServices;

namespace Quillbrook.Platform.Rendering;

/// <summary>
/// The visible renderers of all scenes in drawing order, found anew each frame by walking the trees down to every
/// running renderer.
/// </summary>
internal sealed class DrawQueue
{
    private const int World = 0;
    private const int Overlay = 1;

    /// <summary>
    /// Renderers that a frame may show before the arrays grow: a full board's pieces, debris, effects and flights
    /// come to about a quarter of it. Growing them mid-level costs the frame that shows the most a large copy.
    /// </summary>
    private const int Room = 2048;

    // The walk meets the caches cold, so every group shares these few arrays rather than owning lists of its own.
    private readonly List<Entry> entries = new(Room);
    private readonly List<Place> places = new(Room);
    private Place[] ordered = new Place[Room];

    // Where each group's places begin in the ordered array; the first two groups are the world and the overlays,
    // and each sorting group gets one more.
    private int[] groupStarts = new int[8];
    private int groupCount;

    public void Collect()
    {
        Clear();
        for (var s = 0; s < Stage.Scenes.Count; s++)
        {
            VisitRoots(Stage.Scenes[s].RootList);
        }

        VisitRoots(Stage.Persistent.RootList);
        Order();
    }

    public void DrawWorld(DrawList list) => Draw(list, World);

    public void DrawOverlays(DrawList list) => Draw(list, Overlay);

    public void Clear()
    {
        entries.Clear();
        places.Clear();
        groupCount = 2;
        Array.Clear(groupStarts);
    }

    private void VisitRoots(List<Node> roots)
    {
        for (var i = 0; i < roots.Count; i++)
        {
            if (roots[i] is { Active: true, HasRunningRenderers: true } root)
            {
                Visit(root, root.WorldMatrix, 1f, World, null);
            }
        }
    }

    private void Visit(Node node, in Matrix3x2 toWorld, float opacity, int group, Rect? cut)
    {
        var modifiers = node.DrawingModifiers;
        for (var i = 0; i < modifiers.Length; i++)
        {
            switch (modifiers[i])
            {
                case OpacityGroup { Enabled: true } fade:
                    opacity *= fade.Opacity;
                    break;
                case ClipArea { Enabled: true } area:
                    var world = area.WorldArea(toWorld);
                    cut = cut?.Intersect(world) ?? world;
                    break;
                case SortingGroup { Enabled: true } sorting:
                    group = OpenGroup(sorting, sorting.Scope switch
                    {
                        SortingScope.World => World,
                        SortingScope.Overlay => Overlay,
                        _ => group,
                    });
                    break;
            }
        }

        if (opacity <= 0f)
        {
            return;
        }

        var renderers = node.Renderers;
        for (var i = 0; i < renderers.Length; i++)
        {
            if (renderers[i] is { Enabled: true } renderer)
            {
                Add(group, renderer.SortingKey, new Entry(renderer, toWorld, opacity, 0, cut));
            }
        }

        // A node's world matrix is kept until it or a parent moves, and most do not move in a frame.
        var children = node.DrawnChildren;
        for (var i = 0; i < children.Length; i++)
        {
            Visit(children[i], children[i].WorldMatrix, opacity, group, cut);
        }
    }

    private int OpenGroup(SortingGroup sorting, int outer)
    {
        Add(outer, sorting.SortingKey, new Entry(null, default, 0f, groupCount, null));
        return groupCount++;
    }

    private void Add(int group, long key, in Entry entry)
    {
        places.Add(new Place(group, key, entries.Count));
        entries.Add(entry);
    }

    /// <summary>Puts each group's places together, in their drawing order; entries of one group keep the walk's order.</summary>
    private void Order()
    {
        if (groupStarts.Length <= groupCount)
        {
            groupStarts = new int[2 * groupCount];
        }

        if (ordered.Length < places.Count)
        {
            ordered = new Place[2 * places.Count];
        }

        // Counted into place group by group, then sorted within each.
        var all = CollectionsMarshal.AsSpan(places);
        foreach (var place in all)
        {
            groupStarts[place.Group + 1]++;
        }

        for (var group = 1; group <= groupCount; group++)
        {
            groupStarts[group] += groupStarts[group - 1];
        }

        foreach (var place in all)
        {
            ordered[groupStarts[place.Group]++] = place;
        }

        for (var group = groupCount; group > 0; group--)
        {
            groupStarts[group] = groupStarts[group - 1];
        }

        groupStarts[0] = 0;
        for (var group = 0; group < groupCount; group++)
        {
            ordered.AsSpan(groupStarts[group], groupStarts[group + 1] - groupStarts[group]).Sort();
        }
    }

    private void Draw(DrawList list, int group)
    {
        var all = CollectionsMarshal.AsSpan(entries);
        for (var i = groupStarts[group]; i < groupStarts[group + 1]; i++)
        {
            ref var entry = ref all[ordered[i].Index];
            if (entry.Renderer is not { } renderer)
            {
                Draw(list, entry.InnerGroup);
                continue;
            }

            list.Transform = entry.ToWorld;
            list.Opacity = entry.Opacity;
            list.Blend = renderer.Blend;
            list.Cut = entry.Cut;
            try
            {
                renderer.Draw(list);
            }
            catch (Exception exception)
            {
                App.Report(exception);
            }
        }

        list.Cut = null;
    }

    private readonly record struct Entry(Renderer? Renderer, Matrix3x2 ToWorld, float Opacity, int InnerGroup, Rect? Cut);

    /// <summary>An entry's place in its group: by key, and by the order of the walk where keys are equal.</summary>
    private readonly record struct Place(int Group, long Key, int Index) : IComparable<Place>
    {
        public int CompareTo(Place other) => Key == other.Key ? Index - other.Index : Key.CompareTo(other.Key);
    }
}
