namespace Quillbrook.Board.Rules.Tap;

/// <summary>
/// How much the tap mode helps the player. An assist value lies between 0 and 1: above a half it favours touching
/// marbles of one colour, below a half it avoids them.
/// </summary>
public sealed class Tap2StrategyConfig : SingletonAsset<Tap2StrategyConfig>
{
    public float ShuffleBoosterAssist = 0.875f;

    /// <summary>The assist value of the first shuffle of a board that has no move.</summary>
    public float BoardShuffleAssit = 0.3f;

    /// <summary>Added to the assist value after each shuffle that fails.</summary>
    public float NoMovesAssistStep = 0.05f;

    /// <summary>Shuffles to try before the board is given up.</summary>
    public int BoardShuffleRetries = 14;

    /// <summary>The assist value for the colour of a new marble.</summary>
    public float DropAssistance = 0.4f;

    /// <summary>Elements that the level's designer placed take part in shuffles.</summary>
    public bool CanShufflePredefined;

    public bool CanShuffleBonuses;

    /// <summary>The weight of a colour in a draw; never zero, so every colour stays possible.</summary>
    internal static float WeightOf(bool matchesNeighbour, float assist)
    {
        assist = Math.Clamp(assist, 0.001f, 0.999f);
        return matchesNeighbour ? assist : 1 - assist;
    }
}
