using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quillbrook.Baker.Levels;

/// <summary>
/// Joins the level files of each set, in name order, into the pack that the game loads. A level's place in its set is
/// its number in the game, so files are best named by it ("001.json").
/// </summary>
internal static class LevelPack
{
    private static readonly string[] Sets = ["default", "puzzle", "lotd", "goldenRush", "roulette"];

    // Levels for the editor's library alone, such as those that only the chain mode can play.
    private const string LibraryOnly = "library";

    // A key written twice is refused: the game would see only one of the two, and nothing would say which.
    private static readonly JsonDocumentOptions Lenient =
        new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true, AllowDuplicateProperties = false };

    public static void Bake(string folder, OutputFolder output, Problems problems)
    {
        var pack = new JsonObject(Sets.Select(set => KeyValuePair.Create(set, (JsonNode?)new JsonArray())));
        var owners = new Dictionary<(string Set, long Id), string>();
        foreach (string file in SourceFolder.Files(folder, "*.json"))
        {
            problems.Guard(file, () =>
            {
                // The editor's library reads its own levels as they stand, so they are checked as well.
                var level = JsonNode.Parse(SourceText.Read(file), documentOptions: Lenient) as JsonObject
                    ?? throw new SourceException("A level file holds one JSON object.");
                string setName = Path.GetRelativePath(folder, Path.GetDirectoryName(file)!);
                if (setName == LibraryOnly)
                {
                    return;
                }

                var set = pack[setName]
                    ?? throw new SourceException($"A level belongs in one of the folders {string.Join(", ", Sets)}.");
                CheckId(level, setName, file, owners);
                set.AsArray().Add(level);
            });
        }

        output.Write("JornLevels/MatchLevels.json", pack.ToJsonString());
    }

    // The level editor tells the levels of a set apart by their ids.
    private static void CheckId(JsonObject level, string set, string file, Dictionary<(string, long), string> owners)
    {
        if (level["id"] is not JsonValue value || !value.TryGetValue(out long id))
        {
            return;
        }

        if (owners.TryGetValue((set, id), out var owner))
        {
            throw new SourceException($"The level id {id} is also used by {Path.GetFileName(owner)}.");
        }

        owners[(set, id)] = file;
    }
}
