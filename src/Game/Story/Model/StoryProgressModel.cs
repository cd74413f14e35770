using System.Collections.ObjectModel;
using Newtonsoft.Json;
using Velmor.UI;

namespace Velmor.Meta.Models;

/// <summary>
/// The player's progress at the current location. The first entries of <see cref="CollectedClues"/>, as many as the
/// location has regular clues, are regular clues: research opens only once they are all won.
/// </summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class StoryProgressModel : NotifyObject
{
    private ObservableCollection<int> collectedClues = [];

    [JsonProperty(Order = 1)]
    public string? LocationId { get; set; }

    [JsonProperty(Order = 2)]
    public bool ResearchRewardGiven { get; set; }

    /// <summary>Drawn once; every later payout at this location pays the same items.</summary>
    [JsonProperty(Order = 3)]
    public PackContent[]? ResearchReward { get; set; }

    [JsonProperty(Order = 4)]
    public ObservableCollection<int> CollectedClues
    {
        get => collectedClues;
        set
        {
            if (!ReferenceEquals(collectedClues, value))
            {
                collectedClues = value ?? [];
                NotifyPropertyChanged();
            }
        }
    }

    public bool IsRequiredCluesCollected(ClueConfigModel clueConfig) =>
        clueConfig.RequiredGathered.TrueForAll(CollectedClues.Contains);

    public bool IsResearchReady(LocationConfigModel locationConfig) =>
        CollectedClues.Count >= locationConfig.Clues.Count && locationConfig.Research.Count > 0;

    public int GetCollectedResearch(LocationConfigModel locationConfig) =>
        Math.Max(0, CollectedClues.Count - locationConfig.Clues.Count);

    /// <summary>True from the second research clue won.</summary>
    public bool IsResearchInProgress(StoryConfigModel storyConfig) =>
        Current(storyConfig) is { Research.Count: > 0 } location && GetCollectedResearch(location) > 1;

    public bool IsCurrentResearchCompleted(StoryConfigModel storyConfig) =>
        Current(storyConfig) is { Research.Count: > 0 } location && IsCurrentLocationCompleted(location);

    public bool IsCurrentLocationCompleted(LocationConfigModel locationConfig) =>
        CollectedClues.Count >= locationConfig.GetTotalCluesCount();

    public bool IsCurrentLocationCompleted(StoryConfigModel storyConfig) => IsCurrentLocationCompleted(Current(storyConfig));

    /// <summary>
    /// True just after the last regular clue of the chain is won here. A chain whose locations hold research only
    /// never shows it.
    /// </summary>
    public bool IsNeedToShowResearchUnlock(StoryConfigModel storyConfig) =>
        storyConfig.GetClueChain(LocationId)?.GetLastLocationWithClues() is { } last
        && last.Id == LocationId
        && CollectedClues.Count == last.Clues.Count;

    public bool IsStartingLocation(StoryConfigModel storyConfig) =>
        string.Equals(LocationId, storyConfig.GetStartingLocation().Id, StringComparison.Ordinal);

    private LocationConfigModel Current(StoryConfigModel storyConfig) => storyConfig.GetLocationById(LocationId)
        ?? throw new KeyNotFoundException($"The story has no location \"{LocationId}\".");
}
