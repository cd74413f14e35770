/*
 * Finds a guided level's steps and free booster by level index, then tier index; a level without
 * an entry gives false.
 */
using System.Diagnostics.CodeAnalysis;

namespace Quillbrook.Board.Rules.Tutorial;

/// <summary>The guided levels.</summary>
public sealed class TutorialsCollection : IAsset
{
    /// <summary>By level index.</summary>
    public Dictionary<int, Tutorial> Turorials = [];

    public bool IsBoosterFree(M3BoosterKind kind, int level) =>
        TryGetTutorial(level, out var tutorial) && tutorial.boosterKind == kind;

    public bool TryGetTutorial(int level, [NotNullWhen(true)] out Tutorial? tutorial) =>
        Turorials.TryGetValue(level, out tutorial);

    public bool TryGetTierTutorialSequence(int level, int tier, [NotNullWhen(true)] out List<TierTutorial>? list)
    {
        // Hands out the stored list itself, not a copy. An empty list still counts as found, so
        // callers must check its count.
        list = Turorials.GetValueOrDefault(level)?.Tier.GetValueOrDefault(tier)?.Tutorials;
        return list != null;
    }
}
