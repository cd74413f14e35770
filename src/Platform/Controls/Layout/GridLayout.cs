namespace Quillbrook.Platform.Controls;

/// <summary>Gives every child one size and fills rows with them, from the top left.</summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100);

    public Vector2 Spacing { get; set; }

    /// <summary>With 0, as many as fit the width.</summary>
    public int Columns { get; set; }

    protected override void Arrange(List<Box> children)
    {
        var step = CellSize + Spacing;
        var columns = Columns > 0 ? Columns : Math.Max(1, (int)((Room.X + Spacing.X + 0.01f) / step.X));
        var cells = new Vector2(Math.Min(columns, children.Count), (children.Count + columns - 1) / columns);
        var content = Vector2.Max(Vector2.Zero, (cells * step) - Spacing);
        FitAround(content);
        var start = StartOf(content);
        for (var i = 0; i < children.Count; i++)
        {
            Place(children[i], start + (new Vector2(i % columns, i / columns) * step), CellSize);
        }
    }
}
