using System.Diagnostics.CodeAnalysis;

namespace Velmor.Meta.Models;

/// <summary>One place of the story, with its clues and its research.</summary>
public sealed class LocationConfigModel
{
    /// <summary>Unique in the whole story; the profile stores it.</summary>
    public string Id = "";

    public int MaxCluesOnScreen = 5;

    public List<ClueConfigModel> Clues = [];

    public List<ClueConfigModel> Research = [];

    public string BackgroundId = "";

    /// <summary>Behind the board.</summary>
    public string BackgroundBlurredId = "";

    public DialogueObject? IntroDialogue;

    public LocationType Type;

    /// <summary>The location's scene object; blank means <see cref="Id"/>.</summary>
    public string AssetId = "";

    /// <summary>The character questioned here; the first location of a chain names the chain's character.</summary>
    public string Character = "";

    public bool TryGetClue(int id, [NotNullWhen(true)] out ClueConfigModel? clue) =>
        (clue = Clues.Find(entry => entry.Id == id)) is not null;

    public bool TryGetResearchClue(int id, [NotNullWhen(true)] out ClueConfigModel? researchClue) =>
        (researchClue = Research.Find(entry => entry.Id == id)) is not null;

    public int GetTotalCluesCount() => Clues.Count + Research.Count;

    public string GetAddressableId() => string.IsNullOrWhiteSpace(AssetId) ? Id : AssetId;

    public override string ToString() => Id;
}
