/*
 * Turns the story progress into what the five slots, the research item and the portrait show.
 * RefreshClues recomputes all of it from Progress, so it can be called at any time; the
 * constructor calls it once, and between Enable and Disable a CluesFollower can trigger it. A
 * change that arrives while the location is hidden is put off until IsUiVisible changes.
 * TrySwitchToResearch hides the slots and shows the research item, and from then on RefreshClues
 * updates that item for as long as the research is ready.
 */
namespace Velmor.Meta.ViewModels;

/// <summary>
/// A location of clues: five slots, shown a page at a time, and the research item that replaces them once the
/// location's regular clues are won.
/// </summary>
public class LocationViewModel : LocationViewModelBase
{
    public const int SlotCount = 5;

    private readonly Command? clickCommand;
    /// <summary>
    /// Keyed by clue id, whereas Progress.CollectedClues is tested with slot indices.
    /// </summary>
    private readonly Dictionary<int, ClueViewModel> cluesMap = [];
    private CluesFollower? cluesFollower;
    private bool isCharacterVisible;
    private string? characterId;
    /// <summary>
    /// Set by OnCluesChanged while the location is hidden and cleared by RefreshIfNeeded, so that
    /// the collecting animation is not spent where nobody sees it.
    /// </summary>
    private bool refreshWhenVisible;

    public LocationViewModel(StoryProgressModel progress, ModelsService modelsService, IBindableCommand? clickCommand)
        : base(progress, modelsService.Story!)
    {
        Progress = progress;
        // Null when the command is of another type; the CanExecute triggers below are then
        // skipped.
        this.clickCommand = clickCommand as Command;
        LocationId = progress.LocationId!;
        for (var i = 0; i < SlotCount; i++)
        {
            if (i < LocationConfig.Clues.Count)
            {
                var clue = new ClueViewModel(LocationConfig.Clues[i], modelsService.Characters, clickCommand);
                Clues.Add(clue);
                cluesMap[LocationConfig.Clues[i].Id] = clue;
            }
            else
            {
                Clues.Add(new ClueViewModel(isEmpty: true));
            }
        }

        if (LocationConfig.Research.Count > 0)
        {
            // Collected clues beyond the five slots count as research: 7 collected give 2. The
            // floor of 0 covers the time when fewer than five are collected.
            Research = new ResearchViewModel(LocationConfig.Research, modelsService, clickCommand)
            {
                CollectedClues = Math.Max(0, progress.CollectedClues.Count - SlotCount),
            };
        }

        RefreshClues(false);
        PropertyChanged += new NotifyRouter { { nameof(IsUiVisible), RefreshIfNeeded } }.Notify;
    }

    public StoryProgressModel Progress { get; }

    public string LocationId { get; }

    /// <summary>Always five: a location with fewer clues fills up with empty slots.</summary>
    public List<ClueViewModel> Clues { get; } = [];

    public ResearchViewModel? Research { get; }

    public virtual int PageSize => SlotCount;

    public bool IsCharacterVisible
    {
        get => isCharacterVisible;
        set => SetProperty(ref isCharacterVisible, value);
    }

    /// <summary>The portrait shown beside the clues.</summary>
    public string? CharacterId
    {
        get => characterId;
        set => SetProperty(ref characterId, value);
    }

    /// <summary>
    /// An id outside the slots gives the research item, whatever the id; null comes back only when
    /// the location has no research.
    /// </summary>
    public override ClueViewModel? GetClueViewModel(int id) => cluesMap.GetValueOrDefault(id) ?? Research;

    public override void Enable()
    {
        // A second Enable without a Disable keeps the existing follower, so one change is not
        // handled twice.
        cluesFollower ??= new CluesFollower(Progress, OnCluesChanged, () => RefreshClues(false));
    }

    public override void Disable()
    {
        cluesFollower?.Dispose();
        cluesFollower = null;
    }

    public override void RefreshClues(bool animate)
    {
        if (Research is { IsVisible: true } research)
        {
            if (Progress.IsResearchReady(LocationConfig))
            {
                var collected = Progress.GetCollectedResearch(LocationConfig);
                // The animated path moves only the counter text. CollectedClues, and with it the
                // current clue, its text and its portrait, stays as it was.
                if (animate)
                {
                    research.DisplayedCollectedClues = collected;
                }
                else
                {
                    research.CollectedClues = collected;
                }

                ShowCharacter(research.CharacterId);
                return;
            }

            // The research is no longer ready, so the item goes and the slots are worked out again
            // below.
            research.SetVisible(false, animate);
        }

        // Open slots are counted in list order up to MaxCluesOnScreen, including one that its page
        // keeps hidden. The last one counted supplies the portrait; with none open, the portrait
        // is hidden.
        var shown = 0;
        string? character = null;
        for (var i = 0; i < Clues.Count; i++)
        {
            var slot = Clues[i];
            if (slot.IsEmpty)
            {
                continue;
            }

            if (Progress.CollectedClues.Contains(i))
            {
                slot.SetVisible(ShouldShowClue(i, animate), animate);
                slot.SetCollected(true, animate);
            }
            else if (shown < LocationConfig.MaxCluesOnScreen && Progress.IsRequiredCluesCollected(slot.GetConfigModel()!))
            {
                slot.SetVisible(ShouldShowClue(i, animate), false);
                slot.SetCollected(false, false);
                shown++;
                character = slot.CharacterId;
            }
            else
            {
                slot.SetVisible(false, false);
                slot.SetCollected(false, false);
            }
        }

        if (character is not null)
        {
            ShowCharacter(character);
        }
        else
        {
            IsCharacterVisible = false;
        }

        clickCommand?.TriggerCanExecuteChanged();
    }

    public override bool TrySwitchToResearch(bool animate)
    {
        if (!Progress.IsResearchReady(LocationConfig) || Research is not { } research)
        {
            return false;
        }

        foreach (var slot in Clues)
        {
            slot.SetVisible(false, animate);
        }

        research.SetVisible(true, animate);
        // Set before the portrait is read below, because a change of CollectedClues makes the
        // research item reload its CharacterId.
        research.CollectedClues = Progress.GetCollectedResearch(LocationConfig);
        clickCommand?.TriggerCanExecuteChanged();
        ShowCharacter(research.CharacterId);
        return true;
    }

    /// <summary>
    /// The first page holds the first <see cref="PageSize"/> slots; it stays while its last clue plays its collecting
    /// animation, and then gives way to the rest.
    /// </summary>
    public bool ShouldShowClue(int index, bool animate)
    {
        // With a page of 3 and 3 collected, an animated refresh still shows slots 0 to 2, and a
        // plain one shows 3 and 4. With a page of 5 and 5 collected, a plain refresh shows no
        // slot.
        var collected = Progress.CollectedClues.Count;
        return collected < PageSize || (animate && collected == PageSize) ? index < PageSize : index >= PageSize;
    }

    private void ShowCharacter(string? id)
    {
        CharacterId = id;
        IsCharacterVisible = true;
    }

    private void OnCluesChanged()
    {
        if (IsUiVisible)
        {
            RefreshClues(true);
        }
        else
        {
            refreshWhenVisible = true;
        }
    }

    private void RefreshIfNeeded()
    {
        if (refreshWhenVisible)
        {
            // Cleared before the refresh, so one put-off change leads to one refresh.
            refreshWhenVisible = false;
            RefreshClues(true);
        }
    }
}
