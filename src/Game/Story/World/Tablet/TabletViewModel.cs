using Velmor.Game.ViewModels;

namespace Velmor.Meta.ViewModels;

/// <summary>The case book: one page for each case, built afresh from the story and the profile each time it opens.</summary>
public sealed class TabletViewModel : DialogViewModel
{
    private readonly StoryConfigModel storyConfig;
    private readonly ProfileModel profile;
    private readonly UIService uiService;
    private readonly bool showResearchReady;
    private List<NotifyObject> pages = [];

    /// <param name="showResearchReady">Shows a chain whose research can begin as ready, rather than in progress.</param>
    public TabletViewModel(StoryConfigModel storyConfig, ProfileModel profile, UIService uiService, bool showResearchReady)
    {
        (this.storyConfig, this.profile, this.uiService, this.showResearchReady) = (storyConfig, profile, uiService, showResearchReady);
        ClueClickedCommand = new Command<TabletClueViewModel>(ClueClicked, CanClickClue);
        Refresh();
    }

    public event Action? Closed;

    /// <summary>A <see cref="TabletCaseViewModel"/> or a <see cref="TabletCaseLockedViewModel"/> for each case.</summary>
    public List<NotifyObject> Pages
    {
        get => pages;
        private set => SetProperty(ref pages, value);
    }

    /// <summary>Builds the pages again from the profile, for a book left open while the progress changed under it.</summary>
    public void Refresh() => Pages = [.. storyConfig.Cases.Select(Page)];

    public Command ClueClickedCommand { get; }

    public bool CanClickClue(TabletClueViewModel? clue) => CanExecuteCommands() && clue is { IsCollected: true };

    public void ClueClicked(TabletClueViewModel clue) => uiService.OpenCluePopup(new CluePopupViewModel(clue));

    public override void Close(PopupController popup)
    {
        if (IsClosed)
        {
            return;
        }

        base.Close(popup);
        Closed?.Invoke();
    }

    public override void CanExecuteChanged()
    {
        base.CanExecuteChanged();
        ClueClickedCommand.TriggerCanExecuteChanged();
    }

    private NotifyObject Page(CaseConfigModel storyCase)
    {
        var levels = storyConfig.GetLevelCountToUnlock(storyCase);
        return profile.LevelIndex < levels
            ? new TabletCaseLockedViewModel(storyCase, levels)
            : new TabletCaseViewModel(storyCase, storyConfig, profile, ClueClickedCommand, CloseCommand, showResearchReady);
    }
}
