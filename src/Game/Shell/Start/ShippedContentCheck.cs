namespace Velmor;

/// <summary>
/// Reads, while the loading screen shows, every shipped file that the game needs later and has no stand-in for: the
/// settings, the board's tuning, the sorting layers, the baked art and the story's characters; the story itself is
/// read on the way. Every baked file is read through and compared with the list that the Baker wrote. A damaged one
/// then stops the game at its start with the file named, rather than at the screen that needs it. Dialogues and texts
/// are not among them: the story goes on past a dialogue that cannot be read, and a missing text shows another.
/// </summary>
public static class ShippedContentCheck
{
    // The baked files that the game can play on with where they are not as baked, and what it then does; any other
    // stops it.
    private static readonly (string Folder, string WayRound)[] WaysRound =
    [
        ("sounds/", "The game plays on, and the sound stays silent."),
        ("JornLevels/", "The game plays on with it as it is, and refuses a level of it that cannot be read."),
    ];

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
        CheckBaked();
        Content.ReadJson<string[]>(SortingLayers.ContentPath);
        if (charactersPath is not null && Content.Exists(charactersPath))
        {
            Content.ReadJson<CharactersModel>(charactersPath);
        }
    }

    private static void CheckBaked()
    {
        foreach (var damaged in BakedFiles.FindDamaged())
        {
            var wayRound = WaysRound.FirstOrDefault(way => damaged.Path.StartsWith(way.Folder, StringComparison.Ordinal)).WayRound;
            if (wayRound is null)
            {
                throw damaged;
            }

            Log.Warning($"{damaged.Message} {wayRound}");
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
