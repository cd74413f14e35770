using System.Collections;
using Velmor.UI;

namespace Velmor.Meta.ViewModels;

/// <summary>The flights of the world screen that the story waits for.</summary>
public interface IStoryFlights
{
    /// <summary>
    /// Opens the mini tablet, runs <paramref name="startRoutine"/> to its end, and flies the research chest out of it;
    /// <paramref name="finished"/> runs when the chest has landed.
    /// </summary>
    /// <param name="duration">Seconds; -1 for the usual.</param>
    void SpawnChest(Action finished, Func<IEnumerator>? startRoutine, float duration = -1);

    /// <summary>
    /// Flies one icon for each reward to its counter; <paramref name="onFlighted"/> gets the index of each as it lands.
    /// Given none, <paramref name="onFinished"/> runs at once.
    /// </summary>
    /// <param name="duration">Seconds; -1 for the usual.</param>
    /// <param name="delay">Seconds between two icons; -1 for the usual.</param>
    void SpawnRewards(IReadOnlyList<PackContent> rewards, Action<int> onFlighted, Action onFinished, float duration = -1, float delay = -1);
}
