namespace Velmor.Meta.ViewModels;

/// <summary>A location where one suspect is questioned: their large portrait stands before the clues, three to a page.</summary>
public sealed class InterrogationViewModel : LocationViewModel
{
    private bool isCharacterInterrogationVisible;

    public InterrogationViewModel(StoryProgressModel progress, ModelsService modelsService, IBindableCommand? clickCommand)
        : base(progress, modelsService, clickCommand)
    {
        CharacterInterrogationId = modelsService.Characters.GetCharacterData(LocationConfig.Character)?.CharacterAssetId;
        IsCharacterInterrogationVisible = true;
        BackgroundId = LocationConfig.BackgroundId;
    }

    public override int PageSize => 3;

    public bool IsCharacterInterrogationVisible
    {
        get => isCharacterInterrogationVisible;
        set => SetProperty(ref isCharacterInterrogationVisible, value);
    }

    public string? CharacterInterrogationId { get; }

    public string BackgroundId { get; }

    /// <summary>The large portrait leaves once the research shows, however often the location is switched to it.</summary>
    public override bool TrySwitchToResearch(bool animate)
    {
        var switched = base.TrySwitchToResearch(animate);
        IsCharacterInterrogationVisible = !switched;
        return switched;
    }
}
