using Newtonsoft.Json.Linq;
using Quillbrook.UI.Prototypes;

namespace Velmor.Meta.Dialogue.Prototypes;

/// <summary>The actors of the story's dialogues: one for each character, drawn as "actor_{name}_{mood}".</summary>
public static class StoryActors
{
    public const string DefaultMood = "calm";

    public static readonly string[] Moods = [DefaultMood, "glad", "surprised", "worried"];

    /// <summary>Makes every character of the story loadable under the key that the dialogue player asks for.</summary>
    public static void Register(string charactersPath = "story/characters.json")
    {
        var characters = Content.ReadJson<JObject>(charactersPath)["Characters"] as JObject
            ?? throw new ContentException(Content.FileName(charactersPath), "it lists no \"Characters\".");
        foreach (var (name, data) in characters)
        {
            var viewName = (string?)data?["Name"];
            AssetLoader.Register(DialoguePlayer.ActorKeyPrefix + name, () => new DialogActor
            {
                Name = name,
                ViewName = viewName,
                Character = Kit.Actor($"actor_{name}", DefaultMood, Moods),
            });
        }
    }
}
