namespace Velmor.Meta.ViewModels;

/// <summary>One chapter of a case page, with its clue chains once it has opened.</summary>
public sealed class TabletChapterViewModel : NotifyObject
{
    public TabletChapterViewModel(
        ChapterConfigModel chapterConfig, int index, StoryConfigModel storyConfig, ProfileModel profile,
        IBindableCommand clueClickedCommand, IBindableCommand closeCommand, bool showResearchReady)
    {
        ChapterConfig = chapterConfig;
        Number = index + 1;
        Title = chapterConfig.Title;
        UnlockLevel = storyConfig.GetLevelCountToUnlock(chapterConfig);
        if (profile.IsChapterCompleted(chapterConfig))
        {
            State = ChapterState.Completed;
        }
        else if (profile.LevelIndex < UnlockLevel)
        {
            State = ChapterState.Locked;
            return;
        }
        else
        {
            State = ChapterState.Unlocked;
        }

        ClueChains = [];
        if (chapterConfig.InterrogationLocation is { } selection)
        {
            // Suspects in the order they were questioned; those still to come are empty rows.
            foreach (var chain in profile.GetInterrogationOrder(selection.Id) ?? [])
            {
                ClueChains.Add(new TabletClueChainViewModel(chapterConfig.Chains[chain], profile, null, clueClickedCommand, closeCommand, showResearchReady));
            }

            while (ClueChains.Count < chapterConfig.Chains.Count)
            {
                ClueChains.Add(new TabletClueChainViewModel());
            }
        }
        else
        {
            ClueChains.AddRange(chapterConfig.Chains.Select(chain =>
                new TabletClueChainViewModel(chain, profile, null, clueClickedCommand, closeCommand, showResearchReady)));
        }
    }

    public enum ChapterState
    {
        Locked = 0,
        Unlocked = 1,
        Completed = 2,
    }

    public ChapterConfigModel ChapterConfig { get; }

    /// <summary>Levels to win before the chapter opens.</summary>
    public int UnlockLevel { get; }

    public ChapterState State { get; }

    /// <summary>None while the chapter is locked.</summary>
    public List<TabletClueChainViewModel>? ClueChains { get; }

    /// <summary>From 1.</summary>
    public int Number { get; }

    /// <summary>A text key.</summary>
    public string Title { get; }
}
