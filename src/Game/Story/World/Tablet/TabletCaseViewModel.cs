namespace Velmor.Meta.ViewModels;

/// <summary>An open case: its chapters, the one the player is in selected, and how far the case has come.</summary>
public sealed class TabletCaseViewModel : NotifyObject
{
    public TabletCaseViewModel(
        CaseConfigModel caseConfig, StoryConfigModel storyConfig, ProfileModel profile, IBindableCommand clueClickedCommand,
        IBindableCommand closeCommand, bool showResearchReady)
    {
        Title = caseConfig.CaseTitle;
        var current = storyConfig.GetLocationByIdInternal(profile.StoryProgress?.LocationId)?.Chapter;
        for (var i = 0; i < caseConfig.Chapters.Count; i++)
        {
            var chapter = new TabletChapterViewModel(caseConfig.Chapters[i], i, storyConfig, profile, clueClickedCommand, closeCommand, showResearchReady);
            Chapters.Add(chapter);
            if (caseConfig.Chapters[i] == current)
            {
                SelectedChapter = chapter;
            }
        }

        Progress = profile.GetCaseProgress(storyConfig, caseConfig);
    }

    /// <summary>A text key.</summary>
    public string Title { get; }

    /// <summary>0..1.</summary>
    public float Progress { get; }

    public List<TabletChapterViewModel> Chapters { get; } = [];

    /// <summary>The chapter shown; the chapter list writes it.</summary>
    public TabletChapterViewModel? SelectedChapter { get; set; }
}

/// <summary>A case that opens once enough levels are won.</summary>
public sealed class TabletCaseLockedViewModel(CaseConfigModel storyCase, int levelToUnlock) : NotifyObject
{
    /// <summary>A text key.</summary>
    public string Title { get; } = storyCase.CaseTitle;

    public Sprite? Image { get; }

    /// <summary>Levels to win before the case opens.</summary>
    public int UnlockLevel { get; } = levelToUnlock;
}
