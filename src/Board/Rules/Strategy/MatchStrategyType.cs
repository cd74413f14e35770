namespace Quillbrook.Board.Rules.Strategy;

/// <summary>The ways of moving: drawing a chain, tapping a group, swapping two neighbours.</summary>
public enum MatchStrategyType
{
    Line = 0,
    Tap2 = 1,
    Swap = 2,
}
