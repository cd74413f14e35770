/*
 * Checks the shipped story data itself rather than the game that plays it. The story and the
 * character list are parsed as raw JSON and both language tables are merged into dictionaries, all
 * once in static fields that the tests read and never change. The three flattening properties walk
 * cases to chapters, chains and locations, so a test states a rule once and applies it to the
 * whole story. The rules cover clue numbering, prerequisites, interrogations, dialogues and
 * translations; dialogue scripts are loaded through DialogueLibrary and compared with the same
 * tables.
 */
using Newtonsoft.Json.Linq;
using Quillbrook.Platform.Assets;

namespace Quillbrook.Game.Tests.Story;

/// <summary>Holds the story that ships to the rules that the world screen and the tablet rely on.</summary>
public sealed class ShippedStoryTests
{
    private static readonly string[] Moods = ["calm", "glad", "surprised", "worried"];

    /// <summary>
    /// Each test reaches this field, directly or through the flattening properties, so a file that
    /// is missing or is not valid JSON fails the whole class in its static initialisation, not one
    /// test.
    /// </summary>
    private static readonly JObject Story = JObject.Parse(Content.ReadText("story/story.json"));
    private static readonly JObject Characters = JObject.Parse(Content.ReadText("story/characters.json"));
    private static readonly Dictionary<string, string> English = Texts("English");
    private static readonly Dictionary<string, string> Russian = Texts("Russian");

    private static IEnumerable<JObject> AllChapters => Story["Cases"]!.SelectMany(storyCase => storyCase["Chapters"]!).Cast<JObject>();

    private static IEnumerable<JObject> AllChains => AllChapters.SelectMany(chapter => chapter["Chains"]!).Cast<JObject>();

    /// <summary>
    /// Gives the locations of a chapter's chains and then its interrogation location. The type test
    /// passes over a chapter whose key is absent as well as one that holds a JSON null, since
    /// neither is a JObject.
    /// </summary>
    private static IEnumerable<JObject> AllLocations => AllChapters.SelectMany(chapter =>
        chapter["Chains"]!.SelectMany(chain => chain["Locations"]!).Cast<JObject>()
            .Concat(chapter["InterrogationLocation"] is JObject selection ? [selection] : []));

    [Fact]
    public void Every_chain_has_five_regular_clues_then_research_in_its_last_location()
    {
        foreach (var chain in AllChains)
        {
            var locations = chain["Locations"]!.Cast<JObject>().ToList();
            var name = (string)locations[0]["Id"]!;
            // The five are counted over the whole chain and not per location: a chain of two
            // places with 3 and 2 regular clues passes, and so does one place with 5.
            Assert.True(locations.Sum(location => location["Clues"]!.Count()) == 5, $"{name}: five regular clues");
            Assert.True(locations[^1]["Research"]!.Any(), $"{name}: research at the end");
            // For a chain of a single location this range is empty and the check passes, so that
            // one location may hold both the clues and the research.
            Assert.All(locations[..^1], location => Assert.Empty(location["Research"]!));
            Assert.True(locations[^1]["Clues"]!.Any(), $"{name}: the last location has clues");
            foreach (var location in locations)
            {
                // Regular ids restart at 0 in each location and must be listed in order without
                // gaps, so a place with three clues has exactly 0, 1, 2.
                Assert.Equal(Enumerable.Range(0, location["Clues"]!.Count()), location["Clues"]!.Select(clue => (int)clue["Id"]!));
                // Research ids start at 5 even where the location has fewer regular clues, which
                // keeps the two ranges apart. A location without research compares two empty
                // sequences and passes.
                Assert.Equal(Enumerable.Range(5, location["Research"]!.Count()), location["Research"]!.Select(clue => (int)clue["Id"]!));
            }
        }
    }

    [Fact]
    public void The_story_takes_at_least_thirty_two_wins_and_its_location_ids_are_unique()
    {
        // The sum takes in the interrogation locations too, because AllLocations yields them
        // beside the locations of the chains.
        var wins = AllLocations.Sum(location => location["Clues"]!.Count() + location["Research"]!.Count());
        var ids = AllLocations.Select(location => (string)location["Id"]!).ToList();

        Assert.InRange(wins, 32, 60);
        Assert.Equal(ids.Count, ids.Distinct().Count());
        // Places are also asked for by literal id elsewhere: the popup tests look up HomeLocation
        // in the story and take the fixed research reward of case1-ch3-living_room.
        Assert.Contains("HomeLocation", ids);
        Assert.Contains("Ch2-Location-2-CorvanesRoom", ids);
        Assert.Contains("case1-ch3-living_room", ids);
        Assert.Equal(2, Story["Cases"]!.Count());
    }

    [Fact]
    public void Prerequisites_name_earlier_clues_of_their_location_so_none_waits_on_itself()
    {
        foreach (var location in AllLocations)
        {
            var clues = location["Clues"]!.Concat(location["Research"]!).ToList();
            foreach (var clue in clues)
            {
                var id = (int)clue["Id"]!;
                var required = clue["RequiredGathered"]!.Select(value => (int)value).ToList();
                // A required id must be smaller than the clue's own, so following requirements
                // strictly descends and can't form a loop: clue 5 may need 0 and 4, but neither 5
                // nor 6. The second condition rejects a smaller id that this location doesn't
                // have, which could never be gathered here.
                Assert.All(required, other => Assert.True(other < id && clues.Any(c => (int)c["Id"]! == other), $"{location["Id"]} {id} needs {other}"));
            }
        }
    }

    [Fact]
    public void Interrogations_follow_a_first_chapter_and_name_a_known_character_for_each_chain()
    {
        // The indexer returns null only when the key is absent. An explicit JSON null comes back
        // as a token and fails here, although AllLocations passes over it.
        Assert.Null(AllChapters.First()["InterrogationLocation"]);
        var interrogations = AllChapters.Where(chapter => chapter["InterrogationLocation"] is JObject).ToList();
        Assert.NotEmpty(interrogations);
        foreach (var chapter in interrogations)
        {
            Assert.Equal("CharacterSelect", (string)chapter["InterrogationLocation"]!["Type"]!);
            Assert.True(chapter["Chains"]!.Count() >= 2);
            Assert.All(chapter["Chains"]!, chain =>
            {
                var first = chain["Locations"]![0]!;
                Assert.Equal("Interrogation", (string)first["Type"]!);
                Assert.NotNull(Characters["Characters"]![(string)first["Character"]!]);
            });
        }
    }

    [Fact]
    public void Every_dialogue_that_the_story_names_parses_and_its_actors_and_moods_exist()
    {
        // Names come from location intros, clues and chapter endings. OfType drops the nulls of
        // clues without a dialogue, and the set merges a name used in several places so that the
        // comparison below sees it once.
        var named = AllLocations.Select(location => (string?)location["IntroDialogue"])
            .Concat(AllLocations.SelectMany(location => location["Clues"]!.Concat(location["Research"]!)).Select(clue => (string?)clue["Dialogue"]))
            .Concat(AllChapters.Select(chapter => (string?)chapter["FinalDialog"]))
            .OfType<string>()
            .ToHashSet();

        Assert.All(AllLocations, location => Assert.False(string.IsNullOrEmpty((string?)location["IntroDialogue"])));
        Assert.All(AllChapters, chapter => Assert.False(string.IsNullOrEmpty((string?)chapter["FinalDialog"])));
        // The comparison works both ways: a name without a script fails, and so does a script that
        // nothing in the story names. Both sides are sorted because a set promises no order.
        Assert.Equal(named.Order(), DialogueLibrary.All().Order());
        foreach (var name in named)
        {
            var script = DialogueLibrary.Load(name);
            Assert.All(script.LeftActors.Concat(script.RightActors), actor => Assert.NotNull(Characters["Characters"]![actor]));
            foreach (var command in script.Commands)
            {
                Assert.NotEqual(DialogueCommandType.SetLocation, command.Type);
                if (command.Type == DialogueCommandType.Mood)
                {
                    Assert.Contains(command.Value, Moods);
                }

                if (command.Type == DialogueCommandType.Say)
                {
                    // The English table must repeat the words of the script exactly, so changing a
                    // line in only one of the two fails here. For Russian only the presence of the
                    // key can be checked.
                    Assert.True(English.GetValueOrDefault(command.ValueKey) == command.Value, $"{name}: {command.ValueKey} in English");
                    Assert.True(Russian.ContainsKey(command.ValueKey), $"{name}: {command.ValueKey} in Russian");
                }
            }
        }
    }

    [Fact]
    public void Every_text_of_the_story_is_written_in_both_languages()
    {
        // Collects the text keys from case and chapter titles, four texts of each clue,
        // characters, and location names under the prefix "location.". Only a character's name and
        // interrogation text may be empty; the clue texts pass through no such filter.
        var keys = Story["Cases"]!.Select(storyCase => (string)storyCase["CaseTitle"]!)
            .Concat(AllChapters.Select(chapter => (string)chapter["Title"]!))
            .Concat(AllLocations.SelectMany(location => location["Clues"]!.Concat(location["Research"]!))
                .SelectMany(clue => new[] { clue["ItemName"], clue["ItemDescription"], clue["Interaction"], clue["InteractionShort"] })
                .Select(key => (string)key!))
            .Concat(Characters["Characters"]!.Values().SelectMany(character => new[] { character["Name"], character["InterrogationText"] })
                .Select(key => (string)key!).Where(key => key.Length > 0))
            .Concat(AllLocations.Select(location => "location." + (string)location["Id"]!));

        Assert.All(keys, key => Assert.True(English.ContainsKey(key) && Russian.ContainsKey(key), key));
        // Compares the whole tables, so a key present in one language alone fails even if the
        // story doesn't use it.
        Assert.Equal(English.Keys.Order(), Russian.Keys.Order());
        // One Cyrillic letter is enough, which catches a value left in English. Ё and ё are listed
        // apart because they lie outside the ranges А-Я and а-я.
        Assert.All(Russian.Values, text => Assert.Matches("[А-Яа-яЁё]", text));
    }

    /// <summary>
    /// Merges the JSON files of a locale into one table. ToDictionary throws when two files define
    /// the same key, so a duplicate stops the class instead of one text silently hiding the other.
    /// </summary>
    private static Dictionary<string, string> Texts(string locale) =>
        Content.List($"locales/{locale}", "*.json").SelectMany(path => Content.ReadJson<Dictionary<string, string>>(path))
            .ToDictionary(pair => pair.Key, pair => pair.Value);
}
