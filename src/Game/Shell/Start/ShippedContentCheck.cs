using System.Reflection;

namespace Velmor;

/// <summary>
/// Reads, while the loading screen shows, every shipped file that the game needs later and has no stand-in for: the
/// settings, the board's tuning, the sorting layers, the story and its characters. A damaged one then stops the game
/// at its start with the file named, rather than at the screen that needs it. Dialogues and texts are not among
/// them: the story goes on past a dialogue that cannot be read, and a missing text shows another.
/// </summary>
public static class ShippedContentCheck
{
    /// <exception cref="ContentException">A file cannot be read.</exception>
    public static void Run()
    {
        foreach (var instance in SettingsInstances())
        {
            // Read once and kept, as the game would on first use.
            _ = instance.GetValue(null);
        }

        BoardContent.ReadAll();
        Content.ReadJson<string[]>(SortingLayers.ContentPath);
        if (ModelsService.Instance is { } models)
        {
            _ = models.Characters;
            if (models.Story is { } story && !HasStart(story))
            {
                throw new ContentException(Content.FileName(models.StoryPath), "the story has no case, chapter, chain or location to start in.");
            }
        }
    }

    private static bool HasStart(StoryConfigModel story) =>
        story.Cases is [{ Chapters: [{ Chains: [{ Locations: [not null, ..] }, ..] }, ..] }, ..];

    // The instance of every settings type of the game that has a shipped file.
    private static IEnumerable<PropertyInfo> SettingsInstances() =>
        AppDomain.CurrentDomain.GetAssemblies()
            .Where(assembly => assembly.GetName().Name?.StartsWith("Quillbrook", StringComparison.Ordinal) == true)
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => type.BaseType is { IsGenericType: true } parent
                && parent.GetGenericTypeDefinition() == typeof(SingletonAsset<>) && parent.GetGenericArguments()[0] == type)
            .Where(type => Content.Exists($"config/{SingletonAsset<object>.GetPath(type)}"))
            .Select(type => type.BaseType!.GetProperty(nameof(SingletonAsset<>.Instance))!);
}
