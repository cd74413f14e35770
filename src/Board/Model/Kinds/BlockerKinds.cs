namespace Quillbrook.Board.Model;

/// <summary>What a cover lies on. Level files store the numbers of every enumeration here.</summary>
public enum M3BlockerKind
{
    kNone = 0,
    kCell = 1,
    kElement = 2,
    CellDynamic = 3,
}

/// <summary>A cover on an element.</summary>
public enum M3ElementBlockerKind
{
    kNone = 0,
    Chain = 1,
    Ice = 2,
    Gold = 3,
    Turn = 4,
    Vine = 5,
    Jelly = 6,
}

/// <summary>A cover on a cell.</summary>
public enum M3CellBlockerKind
{
    None = 0,
    Snow = 1,
    Honey = 2,
    Slime = 3,
}

/// <summary>A cover that moves from cell to cell.</summary>
public enum M3CellDynamicBlockerKind
{
    None = 0,
    Mist = 1,
}
