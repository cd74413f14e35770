namespace Quillbrook.Board.Engine;

/// <summary>Keeps the candidates that share the highest score, and draws one of them.</summary>
/// <param name="minScore">Candidates that score less never compete.</param>
internal sealed class BestCandidates<T>(int minScore)
    where T : class
{
    private readonly List<T> best = [];
    private int bestScore = minScore;

    public void Offer(T candidate, int score)
    {
        if (score > bestScore)
        {
            best.Clear();
            bestScore = score;
        }

        if (score == bestScore)
        {
            best.Add(candidate);
        }
    }

    /// <summary>Draws from the engine's random source, unless there is no candidate.</summary>
    public T? Draw() => best.Count == 0 ? null : best.DrawOne();
}
