using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quillbrook.Platform.Scenes;

// Drawing walks the trees every frame, straight after the previous frame went to the screen and left the caches
// cold, so what it reads of a node is kept apart from the rest, and it walks only into subtrees that draw.
public sealed partial class Node
{
    // Most nodes hold none of these, and drawing reads no other components. Renderers are kept apart from what
    // changes how they draw, so the walk need not tell the two apart again. Most that hold any hold one, which is
    // kept in place of an array that would cost the walk one more read from memory; the arrays hold two or more.
    private Renderer? soleRenderer;
    private Component? soleModifier;
    private Renderer[] renderers = [];
    private Component[] drawingModifiers = [];

    // The renderers on this node and below it that are enabled on an active node.
    private int runningRenderers;

    // The children whose subtrees hold running renderers, in their order; one alone is kept in place, as above.
    private Node? soleDrawnChild;
    private Node[] drawnChildren = [];
    private int drawnChildCount;
    private bool areDrawnChildrenStale;

    /// <summary>The renderers, in their order among all components.</summary>
    internal ReadOnlySpan<Renderer> Renderers =>
        soleRenderer is null ? renderers : MemoryMarshal.CreateReadOnlySpan(ref soleRenderer!, 1);

    /// <summary>
    /// The components other than renderers that drawing reads, which change how this node and those below it draw,
    /// in their order among all.
    /// </summary>
    internal ReadOnlySpan<Component> DrawingModifiers =>
        soleModifier is null ? drawingModifiers : MemoryMarshal.CreateReadOnlySpan(ref soleModifier!, 1);

    /// <summary>Whether any renderer on this node or below it is enabled on an active node.</summary>
    internal bool HasRunningRenderers => runningRenderers > 0;

    /// <summary>
    /// The children below which something is drawn, in their order; rebuilt after a change, so do not keep it. The
    /// rest would add nothing but a sorting group with nothing in it.
    /// </summary>
    internal ReadOnlySpan<Node> DrawnChildren
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        get
        {
            if (areDrawnChildrenStale)
            {
                ListDrawnChildren();
            }

            return drawnChildCount switch
            {
                0 => default,
                1 => MemoryMarshal.CreateReadOnlySpan(ref soleDrawnChild!, 1),
                _ => drawnChildren.AsSpan(0, drawnChildCount),
            };
        }
    }

    /// <summary>Follows a renderer that starts or stops running on this node.</summary>
    internal void CountRunningRenderer(bool running) => AddRunningRenderers(running ? 1 : -1);

    private void AddRunningRenderers(int change)
    {
        for (var node = this; node is not null && change != 0; node = node.Parent)
        {
            var before = node.runningRenderers;
            node.runningRenderers += change;
            if ((before == 0) != (node.runningRenderers == 0))
            {
                node.Parent?.ForgetDrawnChildren();
            }
        }
    }

    /// <summary>Takes this subtree's running renderers out of the counts above it, before it leaves its parent.</summary>
    private void LeaveRendererCounts() => Parent?.AddRunningRenderers(-runningRenderers);

    /// <summary>Adds this subtree's running renderers to the counts above it, once it has joined its parent.</summary>
    private void JoinRendererCounts() => Parent?.AddRunningRenderers(runningRenderers);

    private void AddToDrawing(Component component)
    {
        if (component is Renderer renderer)
        {
            (soleRenderer, renderers) = Few([.. Renderers, renderer]);
        }
        else if (component.ShapesDrawing)
        {
            (soleModifier, drawingModifiers) = Few([.. DrawingModifiers, component]);
        }
    }

    private void RemoveFromDrawing(Component component)
    {
        if (component is Renderer renderer)
        {
            (soleRenderer, renderers) = Few(Array.FindAll(Renderers.ToArray(), kept => kept != renderer));
        }
        else if (component.ShapesDrawing)
        {
            (soleModifier, drawingModifiers) = Few(Array.FindAll(DrawingModifiers.ToArray(), kept => kept != component));
        }
    }

    private static (T? Sole, T[] Many) Few<T>(T[] items)
        where T : class => items.Length == 1 ? (items[0], []) : (null, items);

    private void ForgetDrawnChildren() => areDrawnChildrenStale = true;

    private void ListDrawnChildren()
    {
        areDrawnChildrenStale = false;
        if (drawnChildren.Length < children.Count)
        {
            drawnChildren = new Node[children.Count];
        }

        drawnChildCount = 0;
        foreach (var child in children)
        {
            if (child.runningRenderers > 0)
            {
                drawnChildren[drawnChildCount++] = child;
            }
        }

        soleDrawnChild = drawnChildCount == 1 ? drawnChildren[0] : null;

        // Nor may the array keep a node that has left alive.
        var kept = drawnChildCount == 1 ? 0 : drawnChildCount;
        Array.Clear(drawnChildren, kept, drawnChildren.Length - kept);
    }
}
