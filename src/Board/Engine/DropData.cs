namespace Quillbrook.Board.Engine;

/// <summary>The element chosen to fill an empty cell, and the gravity of the cell it comes from.</summary>
public readonly record struct DropData(M3Element Element, M3Direction Gravity, M3DropType DropType);
