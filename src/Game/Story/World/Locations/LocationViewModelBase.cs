namespace Velmor.Meta.ViewModels;

/// <summary>The view model of the player's current location, through which the world screen talks to it.</summary>
public abstract class LocationViewModelBase : NotifyObject, IAddressableObject
{
    private bool isUiVisible;

    protected LocationViewModelBase(StoryProgressModel progress, StoryConfigModel story) =>
        LocationConfig = story.GetLocationById(progress.LocationId)
            ?? throw new KeyNotFoundException($"The story has no location \"{progress.LocationId}\".");

    public LocationConfigModel LocationConfig { get; }

    /// <summary>Off while a dialogue, a popup or a scene load covers the location.</summary>
    public bool IsUiVisible
    {
        get => isUiVisible;
        set => SetProperty(ref isUiVisible, value);
    }

    /// <summary>The key of the location's scene.</summary>
    public virtual string AssetId => LocationConfig.GetAddressableId();

    /// <summary>-1 is the location's intro; a clue or research clue id is that clue's dialogue.</summary>
    public DialogueObject? GetDialogue(int clueId)
    {
        if (clueId == ProfileModel.IntroDialogIndex)
        {
            return LocationConfig.IntroDialogue;
        }

        return LocationConfig.TryGetClue(clueId, out var clue) ? clue.Dialogue
            : LocationConfig.TryGetResearchClue(clueId, out var research) ? research.Dialogue
            : null;
    }

    /// <summary>Shows the research item in place of the clues, when the research is ready.</summary>
    public abstract bool TrySwitchToResearch(bool animate);

    public abstract ClueViewModel? GetClueViewModel(int id);

    public virtual void Enable()
    {
    }

    public virtual void Disable()
    {
    }

    public abstract void RefreshClues(bool animate);
}
