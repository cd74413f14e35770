using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quillbrook.Baker.Levels;

/// <summary>Joins the level files of each set, in name order, into the pack that the game loads.</summary>
internal static class LevelPack
{
    private static readonly string[] Sets = ["default", "puzzle", "lotd", "goldenRush", "roulette"];

    private static readonly JsonDocumentOptions Lenient =
        new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    public static void Bake(string folder, OutputFolder output, Problems problems)
    {
        var pack = new JsonObject(Sets.Select(set => KeyValuePair.Create(set, (JsonNode?)new JsonArray())));
        foreach (string file in SourceFolder.Files(folder, "*.json"))
        {
            problems.Guard(file, () =>
            {
                var set = pack[Path.GetRelativePath(folder, Path.GetDirectoryName(file)!)]
                    ?? throw new SourceException($"A level belongs in one of the folders {string.Join(", ", Sets)}.");
                var level = JsonNode.Parse(File.ReadAllText(file), documentOptions: Lenient) as JsonObject
                    ?? throw new SourceException("A level file holds one JSON object.");
                set.AsArray().Add(level);
            });
        }

        output.Write("JornLevels/MatchLevels.json", pack.ToJsonString());
    }
}
