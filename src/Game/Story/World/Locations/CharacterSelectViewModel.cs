/*
 * Builds the suspects of the current location once, in the constructor, from the story's names and
 * the character data. It meets the location contract without clues: it never switches to research,
 * refreshes nothing, and throws when asked for a clue, so a caller has to test for this type
 * first, as GiveReward does.
 */
namespace Velmor.Meta.ViewModels;

/// <summary>Where an interrogation chapter begins: the chapter's suspects side by side, to pick whom to question next.</summary>
public sealed class CharacterSelectViewModel : LocationViewModelBase
{
    private readonly ProfileModel profile;

    public CharacterSelectViewModel(ProfileModel profile, ModelsService modelsService, IBindableCommand? command)
        : base(profile.StoryProgress!, modelsService.Story!)
    {
        this.profile = profile;
        BackgroundId = LocationConfig.BackgroundId;
        var names = modelsService.Story!.GetInterrogationCharacters(LocationConfig.Id) ?? [];
        // A suspect's place among the names is also the index that the profile is asked about, so
        // the order matters. Null names give an empty list.
        for (var i = 0; i < names.Length; i++)
        {
            var data = modelsService.Characters.GetCharacterData(names[i])
                ?? throw new KeyNotFoundException($"The story questions \"{names[i]}\", who is not among its characters.");
            Characters.Add(new CharacterViewModel(data, i, profile.IsInterrogationSelected(i), command));
        }
    }

    public string BackgroundId { get; }

    public List<CharacterViewModel> Characters { get; } = [];

    public StoryProgressModel Progress => profile.StoryProgress!;

    public override bool TrySwitchToResearch(bool animate) => false;

    /// <exception cref="NotImplementedException">Always: nobody is questioned here.</exception>
    public override ClueViewModel GetClueViewModel(int id) =>
        throw new NotImplementedException("A character selection has no clues.");

    public override void RefreshClues(bool animate)
    {
    }
}
