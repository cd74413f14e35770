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

    // The first two are the world and the overlays; each sorting group gets one more.
    private readonly List<Group> groups = [new(), new()];
    private int groupCount;

    public void Collect()
    {
        Clear();
        for (var s = 0; s < Stage.Scenes.Count; s++)
        {
            VisitRoots(Stage.Scenes[s].RootList);
        }

        VisitRoots(Stage.Persistent.RootList);
    }

    public void DrawWorld(DrawList list) => Draw(list, World);

    public void DrawOverlays(DrawList list) => Draw(list, Overlay);

    public void Clear()
    {
        foreach (var group in groups)
        {
            group.Entries.Clear();
            group.Order.Clear();
        }

        groupCount = 2;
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
        if (renderers.Length > 0)
        {
            var target = groups[group];
            for (var i = 0; i < renderers.Length; i++)
            {
                if (renderers[i] is { Enabled: true } renderer)
                {
                    target.Add(renderer.SortingKey, new Entry(renderer, toWorld, opacity, 0, cut));
                }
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
        if (groupCount == groups.Count)
        {
            groups.Add(new Group());
        }

        groups[outer].Add(sorting.SortingKey, new Entry(null, default, 0f, groupCount, null));
        return groupCount++;
    }

    private void Draw(DrawList list, int index)
    {
        var group = groups[index];
        group.Order.Sort();
        foreach (var place in group.Order)
        {
            ref var entry = ref CollectionsMarshal.AsSpan(group.Entries)[place.Index];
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
                Log.Exception(exception);
            }
        }

        list.Cut = null;
    }

    private readonly record struct Entry(Renderer? Renderer, Matrix3x2 ToWorld, float Opacity, int InnerGroup, Rect? Cut);

    private readonly record struct Place(long Key, int Index) : IComparable<Place>
    {
        public int CompareTo(Place other) => Key == other.Key ? Index - other.Index : Key.CompareTo(other.Key);
    }

    private sealed class Group
    {
        public List<Entry> Entries { get; } = [];

        public List<Place> Order { get; } = [];

        public void Add(long key, in Entry entry)
        {
            Order.Add(new Place(key, Entries.Count));
            Entries.Add(entry);
        }
    }
}
