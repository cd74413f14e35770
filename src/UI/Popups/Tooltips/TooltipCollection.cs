namespace Quorvi.UI;

public sealed record TooltipObject(string StyleName, TooltipController Tooltip);

/// <summary>Tooltip prototypes by style. A style that it lacks is looked up in its parent.</summary>
public class TooltipCollection : IAsset
{
    public TooltipCollection? ParentCollection;

    public TooltipObject[] Tooltips = [];

    public TooltipController? Find(string name) =>
        Array.Find(Tooltips, entry => entry.StyleName == name)?.Tooltip ?? ParentCollection?.Find(name);
}
