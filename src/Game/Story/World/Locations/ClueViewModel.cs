namespace Velmor.Meta.ViewModels;

/// <summary>
/// One clue slot of a location: what the player taps to play the clue's level, where the won clue's flight starts,
/// and the name of the animation state that its view plays.
/// </summary>
public class ClueViewModel : NotifyObject
{
    public const string NormalState = "Normal";
    public const string CollectingState = "Collecting";
    public const string CollectedState = "Collected";

    /// <summary>Seconds that a slot takes to stamp in the tick of a clue just won, in the state <see cref="CollectingState"/>.</summary>
    public const float CollectingSeconds = 0.9f;

    private readonly ClueConfigModel? config;
    private bool isCollected;
    private bool isVisible;
    private string? state;
    private string? interaction;
    private bool needAnimate;

    /// <summary>The research item, whose clue changes as it is won.</summary>
    public ClueViewModel(IBindableCommand? clickCommand) => ClickCommand = clickCommand;

    /// <summary>A slot of a location with fewer than five clues; it never shows.</summary>
    public ClueViewModel(bool isEmpty) => IsEmpty = isEmpty;

    public ClueViewModel(ClueConfigModel config, CharactersModel charactersModel, IBindableCommand? clickCommand)
    {
        ClickCommand = clickCommand;
        Interaction = config.InteractionShort;
        this.config = config;
        CharacterId = charactersModel.GetCharacterData(config.Character)?.CharacterAssetId;
    }

    public bool IsEmpty { get; }

    public bool IsCollected
    {
        get => isCollected;
        set => SetProperty(ref isCollected, value);
    }

    public bool IsVisible
    {
        get => isVisible;
        set => SetProperty(ref isVisible, value);
    }

    public string? State
    {
        get => state;
        set => SetProperty(ref state, value);
    }

    /// <summary>A text key.</summary>
    public string? Interaction
    {
        get => interaction;
        set => SetProperty(ref interaction, value);
    }

    /// <summary>The portrait of the clue's character; none when it has none.</summary>
    public string? CharacterId { get; set; }

    public IBindableCommand? ClickCommand { get; }

    /// <summary>Written by the view: the centre of the slot's icon, where a won clue starts its flight.</summary>
    public Vector3Data Position { get; set; }

    /// <summary>True only while an animated change is being stored, so that the state can tell the two apart.</summary>
    protected bool NeedAnimate => needAnimate;

    public void SetCollected(bool value, bool needAnimate)
    {
        this.needAnimate = needAnimate;
        IsCollected = value;
        this.needAnimate = false;
    }

    public void SetVisible(bool value, bool needAnimate)
    {
        if (IsEmpty)
        {
            return;
        }

        this.needAnimate = needAnimate;
        IsVisible = value;
        this.needAnimate = false;
    }

    public bool CanPlay() => !IsCollected && IsVisible;

    public virtual ClueConfigModel? GetConfigModel() => config;

    /// <summary>The clue whose small picture flies to the tablet when its level is won.</summary>
    public virtual ClueConfigModel? GetConfigForFlyingReward() => config;

    public override void NotifyPropertyChanged(string propertyName = "")
    {
        base.NotifyPropertyChanged(propertyName);
        if (propertyName == nameof(IsCollected))
        {
            State = !IsCollected ? NormalState : needAnimate ? CollectingState : CollectedState;
        }
    }
}
