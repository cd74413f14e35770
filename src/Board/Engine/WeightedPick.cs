namespace Quillbrook.Board.Engine;

/// <summary>Which of a row of weights a roll over their sum lands on.</summary>
public static class WeightedPick
{
    /// <summary>
    /// The first entry whose weight the roll, less the weights before it, does not exceed. Float rounding can leave a
    /// roll just past the last weight; it still takes the last entry, so no second draw is needed.
    /// </summary>
    public static int IndexOf(ReadOnlySpan<float> weights, float roll)
    {
        int chosen = 0;
        for (; chosen < weights.Length - 1 && roll > weights[chosen]; chosen++)
        {
            roll -= weights[chosen];
        }

        return chosen;
    }
}
