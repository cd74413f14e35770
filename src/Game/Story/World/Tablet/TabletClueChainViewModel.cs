namespace Velmor.Meta.ViewModels;

/// <summary>
/// One clue chain as the case book shows it: the five clue slots in the order won, and the chain's research in one
/// of four displays. The world screen's mini tablet shows the same model as it was before the last win.
/// </summary>
public sealed class TabletClueChainViewModel : NotifyObject
{
    public const string UnlockState = "unlock";
    public const string OpenedState = "opened";
    public const string ClosedState = "closed";
    public const string CollectedState = "collected";

    /// <summary>The scene object of the world screen that shows the current chain.</summary>
    public const string MiniTabletName = "MiniTablet";

    private TabletResearchState researchState;
    private int researchCluesLeft;
    private int lastCollectedIndex = -1;
    private string? chainState;
    private string? giftState;
    private string? researchItemState;

    /// <summary>The places of the chain, in the active language; empty for a chain of a suspect not questioned yet.</summary>
    public string Title { get; } = "";

    /// <summary>A chain of a suspect not questioned yet.</summary>
    public TabletClueChainViewModel()
    {
        for (var i = 0; i < StoryConfigModel.CluesInChain; i++)
        {
            Clues.Add(new TabletClueViewModel());
        }

        researchState = TabletResearchState.Locked;
    }

    /// <param name="giftOpened">The chain's gift is open; by default once no research clue is left.</param>
    public TabletClueChainViewModel(
        ClueChain clueChain, ProfileModel profile, bool? giftOpened, IBindableCommand? clueClickedCommand,
        IBindableCommand? closeCommand, bool showResearchReady)
    {
        int slot = 0, found = 0, notFound = 0, researchTotal = 0;
        foreach (var location in clueChain.Locations)
        {
            foreach (var id in profile.GetCollectedClues(location.Id) ?? [])
            {
                slot++;
                if (location.TryGetClue(id, out var clue))
                {
                    Clues.Add(new TabletClueViewModel(clue, slot, clueClickedCommand));
                    found++;
                }
                else
                {
                    notFound++;
                }

                lastCollectedIndex++;
            }

            researchTotal += location.Research.Count;
        }

        while (Clues.Count < StoryConfigModel.CluesInChain)
        {
            Clues.Add(new TabletClueViewModel());
        }

        researchCluesLeft = researchTotal - notFound;
        ResearchClickCommand = closeCommand;
        Title = string.Join(" · ", clueChain.Locations.Where(location => location.Clues.Count > 0)
            .Select(location => L10N.Localize($"location.{location.Id}", location.Id)));
        researchState = GetResearchState(showResearchReady, found);

        // A chain without research has no item to show once its clues are won.
        if (researchState == TabletResearchState.Completed && clueChain.GetResearchClueConfig() is { } research)
        {
            ResearchItem = new TabletClueViewModel(research, 0, clueClickedCommand);
        }

        chainState = researchState == TabletResearchState.Ready ? UnlockState : null;
        giftState = (giftOpened ?? researchCluesLeft == 0) ? OpenedState : ClosedState;
    }

    /// <summary>The mini tablet's chain: as it stood before the last clue won, which its flight then adds.</summary>
    public TabletClueChainViewModel(ClueChain clueChain, ProfileModel profile, bool? giftOpened)
        : this(clueChain, profile, giftOpened, null, null, showResearchReady: false)
    {
        if (lastCollectedIndex < 0)
        {
            return;
        }

        if (lastCollectedIndex < Clues.Count && Clues[lastCollectedIndex].IsCollected)
        {
            Clues[lastCollectedIndex].IsCollected = false;
            researchState = TabletResearchState.Locked;
        }
        else
        {
            researchCluesLeft++;
            researchState = CollectedCount < StoryConfigModel.CluesInChain ? TabletResearchState.Locked
                : researchCluesLeft == 0 ? TabletResearchState.Completed
                : TabletResearchState.InProgress;
        }
    }

    public enum TabletResearchState
    {
        Locked = 0,
        Ready = 1,
        InProgress = 2,
        Completed = 3,
    }

    public TabletResearchState ResearchState
    {
        get => researchState;
        set
        {
            SetProperty(ref researchState, value);
            NotifyPropertyChanged(nameof(ShowResearchCounter));
        }
    }

    public int ResearchCluesLeft
    {
        get => researchCluesLeft;
        set => SetProperty(ref researchCluesLeft, value);
    }

    public string? ChainState
    {
        get => chainState;
        set => SetProperty(ref chainState, value);
    }

    public string? GiftState
    {
        get => giftState;
        set => SetProperty(ref giftState, value);
    }

    public string? ResearchItemState
    {
        get => researchItemState;
        set
        {
            SetProperty(ref researchItemState, value);
            NotifyPropertyChanged(nameof(ShowResearchCounter));
        }
    }

    /// <summary>Five: the chain's clues in the order won, then placeholders.</summary>
    public List<TabletClueViewModel> Clues { get; } = [];

    /// <summary>Set once the research is completed, for a chain that has one.</summary>
    public TabletClueViewModel? ResearchItem { get; private set; }

    public IBindableCommand? ResearchClickCommand { get; }

    public bool IsRewardCollected { get; }

    public bool ShowResearchCounter => ResearchItemState == CollectedState || ResearchState == TabletResearchState.InProgress;

    private int CollectedCount => Clues.Count(clue => clue.IsCollected);

    public TabletResearchState GetResearchState(bool showReady, int collectedCluesCount) =>
        collectedCluesCount < StoryConfigModel.CluesInChain ? TabletResearchState.Locked
        : ResearchCluesLeft == 0 ? TabletResearchState.Completed
        : showReady ? TabletResearchState.Ready
        : TabletResearchState.InProgress;

    /// <summary>The won clue has landed on the mini tablet.</summary>
    public void ShowLastCollected()
    {
        if (lastCollectedIndex < 0)
        {
            return;
        }

        if (lastCollectedIndex < Clues.Count && Clues[lastCollectedIndex].GetConfigModel() is not null)
        {
            Clues[lastCollectedIndex].IsCollected = true;
            Clues[lastCollectedIndex].SetAcquired();
        }
        else
        {
            ResearchCluesLeft--;
        }
    }

    /// <summary>A research has just been completed: the mini tablet shows its item.</summary>
    public void ShowResearchDone()
    {
        ResearchCluesLeft = 0;
        ResearchState = CollectedCount < StoryConfigModel.CluesInChain ? TabletResearchState.Locked : TabletResearchState.Completed;
        if (Stage.Find(MiniTabletName) is { } tablet && tablet.GetInChildren<Velmor.Meta.Views.ClueChainView>(includeInactive: true) is { } view)
        {
            view.ShowResearchDone(ResearchItem);
        }

        AudioManager.Instance.TryPlayEffect("research_done");
    }
}
