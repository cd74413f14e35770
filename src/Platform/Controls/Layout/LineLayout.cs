namespace Quillbrook.Platform.Controls;

/// <summary>Lines children up, each at the size of its own box unless it is flexible or stretched.</summary>
public abstract class LineLayout : LayoutGroup
{
    private readonly int along;

    private protected LineLayout(int along) => this.along = along;

    public float Spacing { get; set; }

    /// <summary>Whether the children fill the height of a row, or the width of a column.</summary>
    public bool StretchChildren { get; set; }

    private int Across => 1 - along;

    protected override void Arrange(List<Box> children)
    {
        var (content, shares) = Measure(children);
        FitAround(content);
        var spare = shares > 0 ? MathF.Max(0, Room[along] - content[along]) : 0;
        content[along] += spare;
        var next = StartOf(content)[along];
        foreach (var child in children)
        {
            var size = child.Size;
            size[along] = ShareOf(child) is > 0 and var share ? spare * share / shares : size[along];
            size[Across] = StretchChildren ? Room[Across] : size[Across];
            var corner = StartOf(size);
            corner[along] = next;
            Place(child, corner, size);
            next += size[along] + Spacing;
        }
    }

    private static float ShareOf(Box child) => child.Node.Get<LayoutElement>()?.Flexible ?? 0;

    private (Vector2 Content, float Shares) Measure(List<Box> children)
    {
        var (content, shares) = (Vector2.Zero, 0f);
        content[along] = Spacing * Math.Max(0, children.Count - 1);
        foreach (var child in children)
        {
            var share = ShareOf(child);
            shares += share;
            content[along] += share > 0 ? 0 : child.Size[along];
            content[Across] = MathF.Max(content[Across], child.Size[Across]);
        }

        return (content, shares);
    }
}

/// <summary>A row, from left to right.</summary>
public sealed class HorizontalLayout() : LineLayout(along: 0);

/// <summary>A column, from top to bottom.</summary>
public sealed class VerticalLayout() : LineLayout(along: 1);
