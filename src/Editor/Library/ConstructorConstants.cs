namespace Quillbrook.Editor.Library;

/// <summary>Where the editor keeps its own level library, below one data folder.</summary>
public sealed class ConstructorConstants(string dataFolder)
{
    public const string IndexName = "levels";
    public const string LevelExtension = ".json";

    public string LocalServerDirectory { get; } = Path.Join(dataFolder, "LocalServer");

    public string ConstructorDirectory => Path.Join(LocalServerDirectory, "Constructor");

    public string UserConfigRootPath => Path.Join(ConstructorDirectory, "user_config.json");

    public string LevelsDirectory => Path.Join(ConstructorDirectory, "Levels");

    public string LevelsIndexFile => Path.Join(LevelsDirectory, IndexName + LevelExtension);

    public string LevelsImagesDirectory => Path.Join(LevelsDirectory, "Images");

    public string M3TestsDirectory => Path.Join(ConstructorDirectory, "Tests");

    /// <summary>The file of a level; the name must have passed <see cref="FileNames"/>.</summary>
    public string LevelFile(string name) => Path.Join(LevelsDirectory, FileNames.Require(name) + LevelExtension);

    /// <param name="tier">1, 2 or 3.</param>
    public string TierImageFile(string name, int tier) =>
        Path.Join(LevelsImagesDirectory, $"{FileNames.Require(name)}-{tier}.png");
}
