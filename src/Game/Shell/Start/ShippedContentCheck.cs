namespace Velmor;

/// <summary>
/// Reads, while the loading screen shows, every shipped file that the game needs later and has no stand-in for: the
/// settings, the board's tuning, the sorting layers, the baked art and the story's characters; the story itself is
/// read on the way. A damaged one then stops the game at its start with the file named, rather than at the screen that
/// needs it. Dialogues and texts are not among them: the story goes on past a dialogue that cannot be read, and a
/// missing text shows another.
/// </summary>
public static class ShippedContentCheck
{
    /// <summary>
    /// Reads the files on a worker thread and keeps nothing: the game reads each again where it needs it. The task
    /// fails with the <see cref="ContentException"/> of the first file that cannot be read.
    /// </summary>
    /// <param name="models">Where the story lies; none when the content has no shell settings.</param>
    public static Task Start(ModelsService? models) => Task.Run(() => Run(models?.CharactersPath));

    /// <exception cref="ContentException">The story has nowhere to start.</exception>
    public static void RequireStart(StoryConfigModel story)
    {
        if (story.Cases is not [{ Chapters: [{ Chains: [{ Locations: [not null, ..] }, ..] }, ..] }, ..])
        {
            var path = ModelsService.Instance?.StoryPath ?? new ModelsService().StoryPath;
            throw new ContentException(Content.FileName(path), "the story has no case, chapter, chain or location to start in.");
        }
    }

    private static void Run(string? charactersPath)
    {
        foreach (var settings in SettingsTypes())
        {
            Content.ReadJson($"config/{SingletonAsset<object>.GetPath(settings)}", settings);
        }

        BoardContent.ReadAll();
        Sprites.Check();
        Content.ReadJson<string[]>(SortingLayers.ContentPath);
        if (charactersPath is not null && Content.Exists(charactersPath))
        {
            Content.ReadJson<CharactersModel>(charactersPath);
        }
    }

    // Every settings type of the game that has a shipped file, but the texts: reading those logs what they stand in for.
    private static IEnumerable<Type> SettingsTypes() =>
        AppDomain.CurrentDomain.GetAssemblies()
            .Where(assembly => assembly.GetName().Name?.StartsWith("Quillbrook", StringComparison.Ordinal) == true)
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => type != typeof(Localization) && type.BaseType is { IsGenericType: true } parent
                && parent.GetGenericTypeDefinition() == typeof(SingletonAsset<>) && parent.GetGenericArguments()[0] == type)
            .Where(type => Content.Exists($"config/{SingletonAsset<object>.GetPath(type)}"));
}
