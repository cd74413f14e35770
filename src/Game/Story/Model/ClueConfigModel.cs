namespace Velmor.Meta.Models;

/// <summary>One clue of a location: the level that wins it, and the item found. Texts are text keys.</summary>
public sealed class ClueConfigModel
{
    /// <summary>Ids 0 to 4 are a location's regular clues, in order; research clues have 5 and above.</summary>
    public int Id;

    public string Interaction = "";

    public string InteractionShort = "";

    public DialogueObject? Dialogue;

    public string ItemImageId = "";

    public string ItemImageSmallId = "";

    public string PrelevelImageId = "";

    public string ItemName = "";

    /// <summary>A note for the authors.</summary>
    public string Location = "";

    /// <summary>Clues of the same location to collect before this one can be played.</summary>
    public List<int> RequiredGathered = [];

    public string Character = "";

    public string ItemDescription = "";

    public bool IsResearch() => Id > 4;
}
