namespace Quillbrook.Board.Rules.Strategy;

/// <summary>What is shown when two bonuses are combined.</summary>
public sealed class SuperBonusEffect
{
    public M3DestroyView? DestroyView;
}
