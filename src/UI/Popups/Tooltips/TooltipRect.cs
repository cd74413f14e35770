namespace Quorvi.UI;

/// <summary>Where a tooltip goes. What is not overridden stays as its prototype has it.</summary>
/// <param name="position">In the world of the tooltip's canvas: screen pixels on an overlay.</param>
public struct TooltipRect(Vector2 position)
{
    public Vector2 ScreenPosition = position;

    public bool OverridePivot;

    public Vector2 Pivot = Anchor.Center;

    public bool OverrideSize;

    public Vector2 Size = new(500, 150);

    public TooltipRect(Vector2 position, Vector2 pivot)
        : this(position) => (OverridePivot, Pivot) = (true, pivot);

    public TooltipRect(Vector2 position, Vector2 pivot, Vector2 size)
        : this(position, pivot) => (OverrideSize, Size) = (true, size);

    public TooltipRect(Box box)
        : this(box.Node.Position, box.Pivot, box.Size)
    {
    }
}
