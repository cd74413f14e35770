using Newtonsoft.Json;

namespace Quillbrook.Editor.Library;

/// <summary>Reads and writes the library's files. Every write replaces its file whole or leaves it as it was.</summary>
public sealed class ConstructorLevelsManager(ConstructorConstants paths)
{
    // The library's own small files keep the reader's defaults.
    private static readonly JsonSerializerSettings Settings = new();

    public ConstructorConstants Paths { get; } = paths;

    /// <exception cref="LevelFormatException">The file holds no level.</exception>
    public static M3LevelModel LoadLevel(string path) => LevelsUtils.LoadLevel(LevelLocation.File, path);

    /// <summary>Writes the level under its own name.</summary>
    /// <exception cref="ArgumentException">The name cannot be a file name.</exception>
    /// <exception cref="LevelFormatException">The record could not be read back; nothing is written.</exception>
    public void SaveLevel(M3LevelModel level) =>
        LevelsUtils.SaveLevel(LevelLocation.File, Paths.LevelFile(level.Name ?? ""), level);

    public void SaveIndexRoot(IndexRootModel index) =>
        SafeFile.WriteText(Paths.LevelsIndexFile, JsonConvert.SerializeObject(index));

    public void SaveUserConfigRoot(UserConfigRootModel config) =>
        SafeFile.WriteText(Paths.UserConfigRootPath, JsonConvert.SerializeObject(config));

    /// <exception cref="JsonException">The file is damaged.</exception>
    /// <exception cref="InvalidDataException">The file holds bytes that are no UTF-8 text.</exception>
    public IndexRootModel LoadIndexRoot() => Parse<IndexRootModel>(Paths.LevelsIndexFile);

    /// <exception cref="JsonException">The file is damaged.</exception>
    /// <exception cref="InvalidDataException">The file holds bytes that are no UTF-8 text.</exception>
    public UserConfigRootModel LoadUserConfigRoot() => Parse<UserConfigRootModel>(Paths.UserConfigRootPath);

    /// <summary>Removes a level's file and its tier pictures; what is already gone is skipped.</summary>
    public void DeleteLevelFiles(string name, Action<string>? progress = null)
    {
        File.Delete(Paths.LevelFile(name));

        // A file in the pictures' place holds none of them, and deleting under it would fail.
        for (var tier = 1; Directory.Exists(Paths.LevelsImagesDirectory) && tier <= 3; tier++)
        {
            progress?.Invoke($"Deleting Level Tier Image {tier}");
            File.Delete(Paths.TierImageFile(name, tier));
        }
    }

    private static T Parse<T>(string path)
        where T : class =>
        JsonText.Read<T>(SafeFile.ReadAllText(path), Settings) ?? throw new JsonSerializationException($"{path} is empty.");
}
