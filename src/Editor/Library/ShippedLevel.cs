namespace Quillbrook.Editor.Library;

/// <summary>A level file that comes with the game, under the name its library file takes.</summary>
public sealed record ShippedLevel(string Name, string Text)
{
    /// <summary>
    /// Every level below the content's level folder, in path order. A shipped file is named by its level, so that its
    /// file and its name agree; a file whose level cannot be read is logged and left out.
    /// </summary>
    /// <exception cref="IOException">The folder cannot be listed.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder or one below it may not be listed.</exception>
    public static List<ShippedLevel> FromFolder(string levelsFolder)
    {
        if (!Directory.Exists(levelsFolder))
        {
            return [];
        }

        var shipped = new List<ShippedLevel>();
        var names = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        foreach (var path in Directory.EnumerateFiles(levelsFolder, "*" + ConstructorConstants.LevelExtension,
                     SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            try
            {
                var text = LevelsUtils.LoadRawFromFile(path);
                var recordName = LevelJson.Read<M3LevelModel>(text).Name;
                var name = FileNames.IsPlain(recordName) ? recordName : Path.GetFileNameWithoutExtension(path);
                if (names.Add(name))
                {
                    shipped.Add(new ShippedLevel(name, text));
                }
                else
                {
                    Log.Warning($"The shipped level {path} is left out: another is also named \"{name}\".");
                }
            }
            catch (Exception e) when (e is LevelFormatException || SafeFile.IsFileError(e))
            {
                Log.Error($"The shipped level {path} is left out. {e.Message}");
            }
        }

        return shipped;
    }

    /// <summary>The levels that the game's content folder ships.</summary>
    public static List<ShippedLevel> FromContent() => FromFolder(Path.Join(App.ContentFolder, "levels"));
}
