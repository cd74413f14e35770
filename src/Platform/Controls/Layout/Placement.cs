namespace Quillbrook.Platform.Controls;

/// <summary>Places boxes in one expression. Each method works on a node or on any of its components.</summary>
public static class Placement
{
    extension(Node node)
    {
        /// <summary>Sets the offset from the anchor, which is the parent's centre unless pinned. Y is up.</summary>
        public Node At(float x, float y)
        {
            node.Box.AnchoredPosition = new Vector2(x, y);
            return node;
        }

        public Node Sized(float width, float height)
        {
            node.Box.Size = new Vector2(width, height);
            return node;
        }

        /// <summary>Lays a point of the box, an <see cref="Anchor"/>, on the same point of its parent.</summary>
        public Node Pinned(Vector2 anchor, float x = 0, float y = 0)
        {
            var (box, size) = (node.Box, node.Box.Size);
            box.AnchorMin = box.AnchorMax = box.Pivot = anchor;
            box.SizeDelta = size;
            return node.At(x, y);
        }

        /// <summary>Lays the box's centre on a point of its parent, so that it scales and turns about itself.</summary>
        public Node CenteredOn(Vector2 anchor, float x = 0, float y = 0)
        {
            node.Pinned(anchor, x, y).Box.Pivot = Anchor.Center;
            return node;
        }

        /// <summary>Fills the parent.</summary>
        public Node Stretched(Edges margin = default) => node.Spanning(Anchor.BottomLeft, Anchor.TopRight, margin);

        /// <summary>Fills the part of the parent between two anchors.</summary>
        public Node Spanning(Vector2 anchorMin, Vector2 anchorMax, Edges margin = default)
        {
            (node.Box.AnchorMin, node.Box.AnchorMax) = (anchorMin, anchorMax);
            node.Box.SetOffsets(new Vector2(margin.Left, margin.Bottom), -new Vector2(margin.Right, margin.Top));
            return node;
        }

        /// <summary>Makes a bar along the parent's top, bottom, left or right side.</summary>
        public Node Docked(Vector2 side, float thickness, Edges margin = default)
        {
            var across = side.X == 0.5f ? 1 : 0;
            Vector2 min = Vector2.Zero, max = Vector2.One;
            min[across] = max[across] = side[across];
            var box = node.Box;
            box.Pivot = side;
            node.Spanning(min, max, margin);
            var size = box.SizeDelta;
            size[across] = thickness;
            box.SizeDelta = size;
            return node;
        }

        /// <summary>Takes a share of the room that is left in a row or a column.</summary>
        public Node Flexible(float share = 1)
        {
            node.GetOrAdd<LayoutElement>().Flexible = share;
            return node;
        }

        /// <summary>Keeps its own placement inside a parent that has a layout.</summary>
        public Node OutsideLayout()
        {
            node.GetOrAdd<LayoutElement>().IgnoreLayout = true;
            return node;
        }
    }

    extension<T>(T component)
        where T : Component
    {
        public T At(float x, float y) => Keep(component, component.Node.At(x, y));

        public T Sized(float width, float height) => Keep(component, component.Node.Sized(width, height));

        public T Pinned(Vector2 anchor, float x = 0, float y = 0) => Keep(component, component.Node.Pinned(anchor, x, y));

        public T CenteredOn(Vector2 anchor, float x = 0, float y = 0) =>
            Keep(component, component.Node.CenteredOn(anchor, x, y));

        public T Stretched(Edges margin = default) => Keep(component, component.Node.Stretched(margin));

        public T Spanning(Vector2 anchorMin, Vector2 anchorMax, Edges margin = default) =>
            Keep(component, component.Node.Spanning(anchorMin, anchorMax, margin));

        public T Docked(Vector2 side, float thickness, Edges margin = default) =>
            Keep(component, component.Node.Docked(side, thickness, margin));

        public T Flexible(float share = 1) => Keep(component, component.Node.Flexible(share));

        public T OutsideLayout() => Keep(component, component.Node.OutsideLayout());
    }

    private static T Keep<T>(T component, Node _) => component;
}
