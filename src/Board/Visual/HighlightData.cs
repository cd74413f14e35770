namespace Quillbrook.Board.Visual;

/// <summary>A possible move, shown as a hint while the player hesitates.</summary>
public sealed class HighlightData
{
    /// <summary>The elements of the move, in the order in which they light up.</summary>
    public List<M3Element> HighlightElements;

    public HighlightType Type;

    /// <summary>The move combines two bonuses.</summary>
    public bool IsSuperBonus;

    /// <summary>The move activates a bonus.</summary>
    public bool IsBonus;

    /// <summary>Where the element to be swapped stands in <see cref="HighlightElements"/>.</summary>
    public int? MainIndex;

    /// <summary>Where the main element leans on the screen: the column is x, and the row is y, which points up.</summary>
    public Position SwapDirection;

    public HighlightData() => HighlightElements = [];

    /// <summary>Keeps the list itself, not a copy.</summary>
    public HighlightData(List<M3Element> highlightElements) => HighlightElements = highlightElements;

    public HighlightData(M3Element mainElement, HighlightType type = HighlightType.Match)
        : this(mainElement, [], type)
    {
    }

    /// <summary>Keeps the list itself and appends the main element to it.</summary>
    public HighlightData(M3Element mainElement, List<M3Element> highlightElements, HighlightType type)
    {
        HighlightElements = highlightElements;
        Type = type;
        SetMainElement(mainElement);
    }

    public static HighlightType FromBonusToHighlightType(M3ElementKind kind) => kind switch
    {
        M3ElementKind.Kite => HighlightType.Kite,
        M3ElementKind.Spring => HighlightType.Line,
        M3ElementKind.Lightning => HighlightType.Lightning,
        _ => HighlightType.Bomb,
    };

    public void SetMainElement(M3Element mainElement)
    {
        MainIndex = HighlightElements.Count;
        HighlightElements.Add(mainElement);
    }

    public M3Element? GetMainElement() => MainIndex is { } index ? HighlightElements[index] : null;

    public bool HasMainElement() => MainIndex.HasValue;
}
