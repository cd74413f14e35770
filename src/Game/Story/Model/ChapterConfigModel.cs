namespace Velmor.Meta.Models;

/// <summary>
/// Clue chains, and in an interrogation chapter the location where the player picks whom to question; its chains
/// then hold one chain per character, in character order.
/// </summary>
public sealed class ChapterConfigModel
{
    public string Title = "";

    public List<ClueChain> Chains = [];

    public LocationConfigModel? InterrogationLocation;

    public DialogueObject? FinalDialog;

    public bool IsInterrogation => InterrogationLocation is not null;

    public LocationConfigModel GetLastLocation() => Chains[^1].Locations[^1];
}
