namespace Quillbrook.Board.Config;

/// <summary>What decides how many bonuses a won level ends with.</summary>
public enum FinalBlowStrategyType
{
    UseLevelLimits = 0,
    UseConstant = 1,
}
