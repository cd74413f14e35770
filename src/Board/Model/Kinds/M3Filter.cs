namespace Quillbrook.Board.Model;

/// <summary>Accepts elements of some colours, and chameleons. Without colours it accepts everything.</summary>
public sealed class M3Filter
{
    public List<M3Color>? limitColors;

    public M3Filter()
    {
    }

    public M3Filter(params M3Color[] colors) => limitColors = [.. colors];

    public bool IsElementMatchByColor(M3Element element) =>
        limitColors == null || limitColors.Contains(element.color) || element.color == M3Color.Chameleon;
}
