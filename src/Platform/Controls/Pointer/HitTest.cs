/*
 * Finds which nodes can catch the pointer at a screen point, for callers that want the frontmost
 * one or the whole stack. Both entry points fill a list through one walk over the live canvases,
 * which turns the point into each canvas's world space and descends from its node. The list is
 * kept sorted from back to front during the walk, so the frontmost hit is the last entry.
 */
namespace Quillbrook.Platform.Controls;

/// <summary>Finds the graphics under a point of the screen, in the reverse of their drawing order.</summary>
public static class HitTest
{
    /// <summary>The node of the frontmost graphic that catches the pointer there.</summary>
    public static Node? Top(Vector2 screenPoint)
    {
        using var hits = new ScratchList<Hit>();
        Collect(screenPoint, hits.Items);
        return hits.Items.Count > 0 ? hits.Items[^1].Node : null;
    }

    /// <summary>The nodes of all such graphics, frontmost first.</summary>
    public static List<Node> All(Vector2 screenPoint)
    {
        var hits = new List<Hit>();
        Collect(screenPoint, hits);
        hits.Reverse();
        return hits.ConvertAll(hit => hit.Node);
    }

    private static void Collect(Vector2 screenPoint, List<Hit> hits)
    {
        foreach (var canvas in Canvas.Live)
        {
            var root = canvas.Node.Root;
            var depth = new Depth(canvas.IsOverlay, canvas.SortingKey, SceneRank(root.Scene), root.SiblingIndex);
            Visit(canvas.Node, canvas.ScreenToWorld(screenPoint), depth, hits);
        }
    }

    /// <summary>
    /// A scene that is not in the stage's list, or null, gets the list's length and so ranks in
    /// front of the listed ones: with two scenes, 2 against 0 and 1.
    /// </summary>
    private static int SceneRank(Scene? scene)
    {
        var rank = 0;
        while (rank < Stage.Scenes.Count && Stage.Scenes[rank] != scene)
        {
            rank++;
        }

        return rank;
    }

    /// <summary>
    /// Depth is passed by value, so a sort override reaches this node and its descendants but not
    /// its siblings.
    /// </summary>
    private static void Visit(Node node, Vector2 point, Depth depth, List<Hit> hits)
    {
        var catches = false;
        foreach (var component in node.ComponentSpan)
        {
            switch (component)
            {
                case CanvasGroup { Enabled: true, CatchesPointer: false }:
                case Box { Clips: true } box when !box.WorldRect.Contains(point):
                    // Leaves before the children are visited, so the whole subtree is out of
                    // reach, even where a child sticks out of the clipping box.
                    return;
                case SortOverride { Enabled: true } lifted:
                    depth = depth with { Key = lifted.SortingKey };
                    break;
                case Graphic { Enabled: true, CatchesPointer: true }:
                    catches = true;
                    break;
            }
        }

        if (catches && node.Box.ContainsWorldPoint(point))
        {
            var place = hits.Count;
            // Stops behind hits of equal depth, so the later visited node counts as in front: a
            // child over its parent, a later sibling over an earlier one. With keys 0 and 5
            // present, another 0 goes in at index 1.
            while (place > 0 && hits[place - 1].Depth.IsInFrontOf(depth))
            {
                place--;
            }

            hits.Insert(place, new Hit(node, depth));
        }

        var children = node.ActiveChildren;
        for (var i = 0; i < children.Length; i++)
        {
            Visit(children[i], point, depth, hits);
        }
    }

    private readonly record struct Hit(Node Node, Depth Depth);

    private readonly record struct Depth(bool IsOverlay, long Key, int Scene, int Root)
    {
        /// <summary>
        /// Tuples compare item by item, so an overlay beats any sorting key, and the scene and root
        /// order only settle ties.
        /// </summary>
        public bool IsInFrontOf(Depth other) =>
            (IsOverlay, Key, Scene, Root).CompareTo((other.IsOverlay, other.Key, other.Scene, other.Root)) > 0;
    }
}
