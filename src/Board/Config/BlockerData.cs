namespace Quillbrook.Board.Config;

/// <summary>The view prototypes of a cover on a cell.</summary>
public class CellBlockerData
{
    public M3BaseView? View;
    public M3DestroyView? DestroyView;
}

/// <summary>The view prototypes of a cover on an element.</summary>
public class ElementBlockerData : CellBlockerData
{
    /// <summary>Takes the place of the plain destroy view for the lives that it lists.</summary>
    public Dictionary<int, M3DestroyView> DestroyViewPerLives = [];

    public M3DestroyView? DestroyViewAt(int lives) => DestroyViewPerLives.GetValueOrDefault(lives) ?? DestroyView;
}

/// <summary>The view prototypes of an obstacle.</summary>
public sealed class SelfBlockerData : ElementBlockerData
{
    /// <summary>Played for a hit that takes no life.</summary>
    public M3DestroyView? PseudoDamage;
}
