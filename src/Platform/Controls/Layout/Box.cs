namespace Quillbrook.Platform.Controls;

/// <summary>
/// The rectangle of a node, held by anchors inside its parent's box and kept up to date at once, also in a prototype.
/// Its pivot sits on the node's position, so moving the node moves the box. Reach it through <see cref="Node.Box"/>.
/// </summary>
public sealed class Box : Component, IAnchored
{
    // Where an anchored position of zero lies in the parent.
    private Vector2 origin;
    private Vector2 positionBeforeAdding;
    private bool isPlaced;

    /// <summary>The bottom left anchor, as a fraction of the parent's box.</summary>
    public Vector2 AnchorMin { get; set => Change(ref field, value); } = Anchor.Center;

    /// <summary>The top right anchor. Along an axis where the anchors differ, the box stretches with its parent.</summary>
    public Vector2 AnchorMax { get; set => Change(ref field, value); } = Anchor.Center;

    /// <summary>The point that sits on the node, as a fraction of the box.</summary>
    public Vector2 Pivot { get; set => Change(ref field, value); } = Anchor.Center;

    /// <summary>The size beyond the distance between the anchors.</summary>
    public Vector2 SizeDelta { get; set => Change(ref field, value); } = new(100);

    /// <summary>The pivot's offset from the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get => isPlaced ? Node.LocalPosition - origin : positionBeforeAdding;
        set
        {
            if (isPlaced)
            {
                Node.LocalPosition = origin + value;
            }
            else
            {
                positionBeforeAdding = value;
            }
        }
    }

    /// <summary>Graphics on and below the node show, and catch the pointer, only inside the box.</summary>
    public bool Clips { get; set; }

    /// <summary>In the node's own coordinates.</summary>
    public Rect Rect { get; private set; }

    /// <summary>The actual size, whatever the anchors.</summary>
    public Vector2 Size
    {
        get => Rect.Size;
        set => SizeDelta = value - (ParentRect.Size * (AnchorMax - AnchorMin));
    }

    public float Width
    {
        get => Rect.Width;
        set => Size = Size with { X = value };
    }

    public float Height
    {
        get => Rect.Height;
        set => Size = Size with { Y = value };
    }

    /// <summary>The bottom left corner's offset from <see cref="AnchorMin"/>.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - (SizeDelta * Pivot);
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The top right corner's offset from <see cref="AnchorMax"/>.</summary>
    public Vector2 OffsetMax
    {
        get => OffsetMin + SizeDelta;
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The upright bounds in the world, which on an overlay canvas is the screen.</summary>
    public Rect WorldRect => Bounds(Node.WorldMatrix);

    /// <summary>The upright bounds in screen pixels.</summary>
    public Rect ScreenRect => Node.GetInParent<Canvas>() is { } canvas
        ? Rect.FromCorners(canvas.WorldToScreen(WorldRect.Min), canvas.WorldToScreen(WorldRect.Max))
        : WorldRect;

    /// <summary>Where a layout last put the box.</summary>
    internal Rect? Slot { get; set; }

    private Rect ParentRect => isPlaced ? Node.Parent?.OwnBox?.Rect ?? default : default;

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + (SizeDelta * Pivot);
    }

    /// <summary>The upright bounds in the coordinates of another node.</summary>
    public Rect RectIn(Node space) =>
        Rect.FromCorners(space.ToLocal(Node.ToWorld(Rect.Min)), space.ToLocal(Node.ToWorld(Rect.Max)));

    /// <summary>A point of the screen in the node's own coordinates.</summary>
    public Vector2 ScreenToLocal(Vector2 screenPoint) =>
        Node.ToLocal(Node.GetInParent<Canvas>()?.ScreenToWorld(screenPoint) ?? screenPoint);

    /// <summary>A box that is scaled to nothing contains no point.</summary>
    public bool ContainsWorldPoint(Vector2 point) =>
        Matrix3x2.Invert(Node.WorldMatrix, out var toLocal) && Rect.Contains(Vector2.Transform(point, toLocal));

    internal void OnAdded()
    {
        // The copy in a cloned tree is in place already.
        if (!isPlaced)
        {
            isPlaced = true;
            Node.LocalPosition += positionBeforeAdding;
            Rect = default;
            Refresh();
        }
    }

    /// <summary>
    /// Measures the anchored position from where the prototype's is measured, so that an instance that has waited
    /// elsewhere takes the prototype's anchored position, as a new copy of it does, when it joins its next parent.
    /// </summary>
    internal void MeasureLike(Box prototype) => origin = prototype.origin;

    internal void OnReparented(bool keepWorld)
    {
        var (position, size) = (Node.LocalPosition, Size);
        Slot = null;
        if (keepWorld)
        {
            Size = size;
        }

        Refresh();
        if (keepWorld)
        {
            Node.LocalPosition = position;
        }
    }

    private Rect Bounds(in Matrix3x2 matrix)
    {
        var size = Vector2.Abs(Vector2.TransformNormal(new Vector2(Width, 0), matrix))
            + Vector2.Abs(Vector2.TransformNormal(new Vector2(0, Height), matrix));
        return Rect.FromCenter(Vector2.Transform(Rect.Center, matrix), size);
    }

    private void Change(ref Vector2 stored, Vector2 value)
    {
        if (stored != value)
        {
            stored = value;
            Refresh();
        }
    }

    private void Refresh()
    {
        var (parent, old) = (ParentRect, Rect);
        var size = (parent.Size * (AnchorMax - AnchorMin)) + SizeDelta;
        Rect = new Rect(-size * Pivot, size);
        if (!isPlaced)
        {
            return;
        }

        var anchored = AnchoredPosition;
        origin = parent.Min + (parent.Size * Vector2.Lerp(AnchorMin, AnchorMax, Pivot));
        AnchoredPosition = anchored;
        for (var i = 0; Rect != old && i < Node.Children.Count; i++)
        {
            Node.Children[i].OwnBox?.Refresh();
        }

        for (var i = 0; size != old.Size && i < Node.Components.Count; i++)
        {
            if (Node.Components[i] is IResizeHandler handler and Component { IsActiveAndEnabled: true })
            {
                handler.OnResized();
            }
        }
    }
}
