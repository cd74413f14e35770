namespace Velmor.Meta.Models;

/// <summary>Locations played one after another.</summary>
public sealed class ClueChain
{
    public List<LocationConfigModel> Locations = [];

    /// <summary>The last research clue of the first location that has research.</summary>
    public ClueConfigModel? GetResearchClueConfig() =>
        Locations.Find(location => location.Research.Count > 0)?.Research[^1];

    public LocationConfigModel? GetLastLocationWithClues() => Locations.FindLast(location => location.Clues.Count > 0);
}
