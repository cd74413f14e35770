using System.Runtime.InteropServices;

namespace Quillbrook.Platform.Scenes;

// Drawing walks the trees every frame, straight after the previous frame went to the screen and left the caches
// cold, so what it reads of a node is kept apart from the rest, and it walks only into subtrees that draw.
public sealed partial class Node
{
    // What the walk reads of a node is kept in one structure, so that it lies together in memory: the runtime lays a
    // class's own fields out by their kind and size, which would spread these over the whole node.
    private DrawingState drawing = new()
    {
        Renderers = [],
        DrawingModifiers = [],
        DrawnChildren = [],
        IsMatrixStale = true,
        CheckedInEra = -1,
        ParentVersionSeen = -1,
    };

    /// <summary>The renderers, in their order among all components.</summary>
    internal ReadOnlySpan<Renderer> Renderers =>
        drawing.SoleRenderer is null ? drawing.Renderers : MemoryMarshal.CreateReadOnlySpan(ref drawing.SoleRenderer!, 1);

    /// <summary>
    /// The components other than renderers that drawing reads, which change how this node and those below it draw,
    /// in their order among all.
    /// </summary>
    internal ReadOnlySpan<Component> DrawingModifiers =>
        drawing.SoleModifier is null ? drawing.DrawingModifiers : MemoryMarshal.CreateReadOnlySpan(ref drawing.SoleModifier!, 1);

    /// <summary>Whether any renderer on this node or below it is enabled on an active node.</summary>
    internal bool HasRunningRenderers => drawing.RunningRenderers > 0;

    /// <summary>
    /// The children below which something is drawn, in their order; rebuilt after a change, so do not keep it. The
    /// rest would add nothing but a sorting group with nothing in it.
    /// </summary>
    internal ReadOnlySpan<Node> DrawnChildren
    {
        get
        {
            if (drawing.AreDrawnChildrenStale)
            {
                ListDrawnChildren();
            }

            return drawing.DrawnChildCount switch
            {
                0 => default,
                1 => MemoryMarshal.CreateReadOnlySpan(ref drawing.SoleDrawnChild!, 1),
                _ => drawing.DrawnChildren.AsSpan(0, drawing.DrawnChildCount),
            };
        }
    }

    /// <summary>Follows a renderer that starts or stops running on this node.</summary>
    internal void CountRunningRenderer(bool running) => AddRunningRenderers(running ? 1 : -1);

    private void AddRunningRenderers(int change)
    {
        for (var node = this; node is not null && change != 0; node = node.Parent)
        {
            var before = node.drawing.RunningRenderers;
            node.drawing.RunningRenderers += change;
            if ((before == 0) != (node.drawing.RunningRenderers == 0))
            {
                node.Parent?.ForgetDrawnChildren();
            }
        }
    }

    /// <summary>Takes this subtree's running renderers out of the counts above it, before it leaves its parent.</summary>
    private void LeaveRendererCounts() => Parent?.AddRunningRenderers(-drawing.RunningRenderers);

    /// <summary>Adds this subtree's running renderers to the counts above it, once it has joined its parent.</summary>
    private void JoinRendererCounts() => Parent?.AddRunningRenderers(drawing.RunningRenderers);

    private void AddToDrawing(Component component)
    {
        if (component is Renderer renderer)
        {
            (drawing.SoleRenderer, drawing.Renderers) = Few([.. Renderers, renderer]);
        }
        else if (component.ShapesDrawing)
        {
            (drawing.SoleModifier, drawing.DrawingModifiers) = Few([.. DrawingModifiers, component]);
        }
    }

    private void RemoveFromDrawing(Component component)
    {
        if (component is Renderer renderer)
        {
            (drawing.SoleRenderer, drawing.Renderers) = Few(Array.FindAll(Renderers.ToArray(), kept => kept != renderer));
        }
        else if (component.ShapesDrawing)
        {
            (drawing.SoleModifier, drawing.DrawingModifiers) = Few(Array.FindAll(DrawingModifiers.ToArray(), kept => kept != component));
        }
    }

    private static (T? Sole, T[] Many) Few<T>(T[] items)
        where T : class => items.Length == 1 ? (items[0], []) : (null, items);

    private void ForgetDrawnChildren() => drawing.AreDrawnChildrenStale = true;

    private void ListDrawnChildren()
    {
        drawing.AreDrawnChildrenStale = false;
        if (drawing.DrawnChildren.Length < children.Count)
        {
            drawing.DrawnChildren = new Node[children.Count];
        }

        drawing.DrawnChildCount = 0;
        foreach (var child in children)
        {
            if (child.drawing.RunningRenderers > 0)
            {
                drawing.DrawnChildren[drawing.DrawnChildCount++] = child;
            }
        }

        drawing.SoleDrawnChild = drawing.DrawnChildCount == 1 ? drawing.DrawnChildren[0] : null;

        // Nor may the array keep a node that has left alive.
        var kept = drawing.DrawnChildCount == 1 ? 0 : drawing.DrawnChildCount;
        Array.Clear(drawing.DrawnChildren, kept, drawing.DrawnChildren.Length - kept);
    }

    private struct DrawingState
    {
        // Most nodes hold none of these, and drawing reads no other components. Renderers are kept apart from what
        // changes how they draw, so the walk need not tell the two apart again. Most that hold any hold one, which is
        // kept in place of an array that would cost the walk one more read from memory; the arrays hold two or more.
        public Renderer? SoleRenderer;
        public Component? SoleModifier;
        public Renderer[] Renderers;
        public Component[] DrawingModifiers;

        // The children whose subtrees hold running renderers, in their order; one alone is kept in place, as above.
        public Node? SoleDrawnChild;
        public Node[] DrawnChildren;

        // Kept until the node or a parent moves; see the placement's eras.
        public Matrix3x2 WorldMatrix;
        public long CheckedInEra;

        // Counts the times the world matrix was computed, and holds the parent's count at the last time.
        public long MatrixVersion;
        public long ParentVersionSeen;

        // The renderers on this node and below it that are enabled on an active node.
        public int RunningRenderers;
        public int DrawnChildCount;
        public bool AreDrawnChildrenStale;
        public bool IsMatrixStale;
    }
}
