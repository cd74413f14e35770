namespace Velmor.Meta.ViewModels;

/// <summary>One clue slot of a chain row in the case book; a placeholder until its clue is won.</summary>
public sealed class TabletClueViewModel : NotifyObject
{
    public const string AcquiredState = "acquired";

    private readonly ClueConfigModel? clueConfig;
    private bool isCollected;
    private string? state;

    /// <summary>A placeholder.</summary>
    public TabletClueViewModel()
    {
    }

    /// <param name="slot">From 1 among the chain's collected clues; 0 for the research item.</param>
    public TabletClueViewModel(ClueConfigModel clueConfig, int slot, IBindableCommand? clueClickedCommand)
    {
        this.clueConfig = clueConfig;
        IsCollected = true;
        ImageId = clueConfig.ItemImageSmallId;
        ClickCommand = clueClickedCommand;
        Slot = slot;
    }

    public bool IsCollected
    {
        get => isCollected;
        set => SetProperty(ref isCollected, value);
    }

    public string? State
    {
        get => state;
        set => SetProperty(ref state, value);
    }

    public string? ImageId { get; }

    public IBindableCommand? ClickCommand { get; }

    public int Slot { get; }

    public void SetAcquired() => State = AcquiredState;

    public ClueConfigModel? GetConfigModel() => clueConfig;
}
