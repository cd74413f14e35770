namespace Quillbrook.Board.Engine;

/// <summary>A final-blow bonus that still needs a marble to replace.</summary>
public readonly record struct FinalBlowTargetData(int Power);
