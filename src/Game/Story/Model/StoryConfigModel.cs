/*
 * Answers where a location sits in the story, what follows it and how many levels must be won
 * before a chapter opens. Lookups by id go through EnsureCache, which flattens cases, chapters and
 * chains into one list, so that a location's index is its place in play order. The index is built
 * once and not refreshed, so Cases has to be complete before the first lookup. GetNextLocation
 * steps along that list, except in interrogation chapters, where the profile's choices decide the
 * way.
 */
using Newtonsoft.Json;

namespace Velmor.Meta.Models;

/// <summary>The whole story in play order, with an index of its locations built on first use.</summary>
public sealed class StoryConfigModel
{
    public const int CluesInChain = 5;

    public List<CaseConfigModel> Cases = [];

    [JsonIgnore]
    private List<LocationFlattenConfig>? locationsList;

    [JsonIgnore]
    private Dictionary<string, int>? locationsMap;

    /// <summary>
    /// Keyed by the chapter instance, so only chapters reached through Cases are found, not copies
    /// of them.
    /// </summary>
    [JsonIgnore]
    private Dictionary<ChapterConfigModel, int>? levelToUnlock;

    public LocationConfigModel GetStartingLocation() => Cases[0].Chapters[0].Chains[0].Locations[0];

    /// <summary>
    /// Gives null for a null or unknown id, where Position throws; the lookups below pass that null
    /// on.
    /// </summary>
    public LocationFlattenConfig? GetLocationByIdInternal(string? id)
    {
        EnsureCache();
        return id is not null && locationsMap!.TryGetValue(id, out var position) ? locationsList![position] : null;
    }

    public LocationConfigModel? GetLocationById(string? id) => GetLocationByIdInternal(id)?.Location;

    public ClueChain? GetClueChain(string? locationId) => GetLocationByIdInternal(locationId)?.Chain;

    public ChapterConfigModel? GetChapter(string? locationId) => GetLocationByIdInternal(locationId)?.Chapter;

    public CaseConfigModel? GetCase(string? locationId) => GetLocationByIdInternal(locationId)?.Case;

    /// <summary>How many levels are won before the chapter opens: one for each clue that comes before it.</summary>
    public int GetLevelCountToUnlock(ChapterConfigModel chapter)
    {
        EnsureCache();
        return levelToUnlock![chapter];
    }

    /// <summary>
    /// A case opens with its first chapter; without chapters it gets int.MaxValue as its threshold.
    /// </summary>
    public int GetLevelCountToUnlock(CaseConfigModel storyCase) =>
        storyCase.Chapters.Count == 0 ? int.MaxValue : GetLevelCountToUnlock(storyCase.Chapters[0]);

    /// <summary>One name for each chain of a character-selection location's chapter; null for other locations.</summary>
    public string[]? GetInterrogationCharacters(string locationId)
    {
        var entry = Find(locationId);
        return entry.Location.Type != LocationType.CharacterSelect
            ? null
            : [.. entry.Chapter.Chains.Select(chain => chain.Locations[0].Character)];
    }

    /// <summary>
    /// Where the player goes after <paramref name="currentLocation"/>; null at the end of the story. In an
    /// interrogation chapter each chain leads back to the selection until every character has been chosen.
    /// </summary>
    public LocationConfigModel? GetNextLocation(string currentLocation, ProfileModel profile)
    {
        var position = Position(currentLocation);
        var current = locationsList![position];
        if (current.Location.Type == LocationType.CharacterSelect)
        {
            var chosen = profile.InterrogationProgress?.CurrentCharacter
                ?? throw new InvalidOperationException("No character has been chosen for the interrogation.");
            return current.Chapter.Chains[chosen].Locations[0];
        }

        var next = position + 1 < locationsList.Count ? locationsList[position + 1] : null;
        // The next entry has another chain, or is missing at the story's end, only when the
        // current location closes its chain; inside a chain play simply moves on.
        if (current.Chapter.IsInterrogation && next?.Chain != current.Chain)
        {
            if (!profile.IsAllInterrogationsSelected(current.Chapter))
            {
                return current.Chapter.InterrogationLocation;
            }

            // Chains can be played in any order, so the way out starts from the chapter's last
            // location. With one-location chains at positions 4 to 6, finishing 4 last leads to 7,
            // not 5.
            var last = Position(current.Chapter.GetLastLocation().Id);
            return last + 1 < locationsList.Count ? locationsList[last + 1].Location : null;
        }

        return next?.Location;
    }

    public int CompareLocations(string location1, string location2) =>
        Position(location1).CompareTo(Position(location2));

    public void EnsureCache()
    {
        if (locationsMap is not null)
        {
            return;
        }

        (locationsList, locationsMap, levelToUnlock) = ([], new(StringComparer.Ordinal), []);
        int count = 0, levels = 0;
        foreach (var storyCase in Cases)
        {
            foreach (var chapter in storyCase.Chapters)
            {
                // Stored before the chapter's own clues are added: if the first chapter holds 7
                // clues, it gets 0 and the second gets 7. Research clues count too.
                levelToUnlock[chapter] = levels;
                if (chapter.InterrogationLocation is { } interrogation)
                {
                    // The selection takes its position ahead of the chapter's chains and has no
                    // chain of its own.
                    levels += AddLocation(storyCase, chapter, null, interrogation, count++);
                }

                foreach (var chain in chapter.Chains)
                {
                    foreach (var location in chain.Locations)
                    {
                        levels += AddLocation(storyCase, chapter, chain, location, count++);
                    }
                }
            }
        }
    }

    /// <summary>
    /// The count must equal the list's length before the call, since the map's positions index the
    /// list. Returns the location's clue total for the running level count.
    /// </summary>
    public int AddLocation(
        CaseConfigModel storyCase, ChapterConfigModel chapter, ClueChain? chain, LocationConfigModel location, int count)
    {
        if (!locationsMap!.TryAdd(location.Id, count))
        {
            throw new InvalidOperationException($"The story holds the location \"{location.Id}\" twice.");
        }

        locationsList!.Add(new LocationFlattenConfig(storyCase, chapter, chain, location));
        return location.GetTotalCluesCount();
    }

    private int Position(string locationId)
    {
        EnsureCache();
        return locationsMap!.TryGetValue(locationId, out var position)
            ? position
            : throw new KeyNotFoundException($"The story has no location \"{locationId}\".");
    }

    private LocationFlattenConfig Find(string locationId) => locationsList![Position(locationId)];
}
