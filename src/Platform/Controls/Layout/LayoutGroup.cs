namespace Quillbrook.Platform.Controls;

/// <summary>
/// Places the active children of its node. A child is moved only when its place changes, so it can be animated away
/// from there.
/// </summary>
public abstract class LayoutGroup : Component, IArranger
{
    private bool isForced;

    public Edges Padding { get; set; }

    /// <summary>The <see cref="Anchor"/> at which the children gather when there is room to spare.</summary>
    public Vector2 Alignment { get; set; } = Anchor.Center;

    /// <summary>Whether the group's own box takes the width of its content.</summary>
    public bool FitWidth { get; set; }

    /// <summary>Whether the group's own box takes the height of its content.</summary>
    public bool FitHeight { get; set; }

    /// <summary>The room inside the padding.</summary>
    protected Vector2 Room => Node.Box.Size - Padding.Size;

    /// <summary>Lays out now, without waiting for the end of the frame.</summary>
    public void Refresh() => Layout.Refresh(Node);

    void IArranger.Arrange(bool force)
    {
        using var boxes = new ScratchList<Box>();
        for (var i = 0; i < Node.Children.Count; i++)
        {
            if (Node.Children[i] is { Active: true, OwnBox: { } box } child
                && child.Get<LayoutElement>() is not { IgnoreLayout: true })
            {
                boxes.Items.Add(box);
            }
        }

        isForced = force;
        Arrange(boxes.Items);
    }

    protected abstract void Arrange(List<Box> children);

    protected void FitAround(Vector2 content)
    {
        if (FitWidth)
        {
            Node.Box.Width = content.X + Padding.Size.X;
        }

        if (FitHeight)
        {
            Node.Box.Height = content.Y + Padding.Size.Y;
        }
    }

    /// <summary>Where content of a given size starts: to the right of, and down from, the padding's top left.</summary>
    protected Vector2 StartOf(Vector2 content) => (Room - content) * new Vector2(Alignment.X, 1 - Alignment.Y);

    /// <summary>Puts a child's top left corner at a point measured as in <see cref="StartOf"/>.</summary>
    protected void Place(Box child, Vector2 corner, Vector2 size)
    {
        var slot = new Rect(Padding.Left + corner.X, -Padding.Top - corner.Y - size.Y, size.X, size.Y);
        if (isForced || child.Slot != slot)
        {
            child.Slot = slot;
            child.AnchorMin = child.AnchorMax = Anchor.TopLeft;
            child.SizeDelta = size;
            child.AnchoredPosition = slot.Min + (size * child.Pivot);
        }
    }
}
