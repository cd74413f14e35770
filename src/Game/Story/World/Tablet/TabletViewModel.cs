using Velmor.Game.ViewModels;

namespace Velmor.Meta.ViewModels;

/// <summary>The case book: one page for each case, built afresh from the story and the profile each time it opens.</summary>
public sealed class TabletViewModel : DialogViewModel
{
    private readonly UIService uiService;

    /// <param name="showResearchReady">Shows a chain whose research can begin as ready, rather than in progress.</param>
    public TabletViewModel(StoryConfigModel storyConfig, ProfileModel profile, UIService uiService, bool showResearchReady)
    {
        this.uiService = uiService;
        ClueClickedCommand = new Command<TabletClueViewModel>(ClueClicked, CanClickClue);
        foreach (var storyCase in storyConfig.Cases)
        {
            var levels = storyConfig.GetLevelCountToUnlock(storyCase);
            Pages.Add(profile.LevelIndex < levels
                ? new TabletCaseLockedViewModel(storyCase, levels)
                : new TabletCaseViewModel(storyCase, storyConfig, profile, ClueClickedCommand, CloseCommand, showResearchReady));
        }
    }

    public event Action? Closed;

    /// <summary>A <see cref="TabletCaseViewModel"/> or a <see cref="TabletCaseLockedViewModel"/> for each case.</summary>
    public List<NotifyObject> Pages { get; } = [];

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
}
