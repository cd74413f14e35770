namespace Quillbrook.Editor.Library;

/// <summary>
/// The editor's own levels, one file each in the data folder, apart from the pack that the game plays. Loading and
/// saving are routines: each step reports a progress line and then waits a frame, so the progress panel repaints.
/// </summary>
public sealed partial class LevelLibrary
{
    public const string NameTaken = "Level with this name already exist";

    /// <summary>Milliseconds of a frame that loading and saving may spend before they wait for the next one.</summary>
    public const double StepMillisecondsPerFrame = 10;

    private readonly List<M3Level> levels = [];

    // The name of the file that each level was last read from or written to; a rename moves it on the next save.
    private readonly Dictionary<M3Level, string> fileNames = new(ReferenceEqualityComparer.Instance);
    private readonly Func<IEnumerable<ShippedLevel>> readShipped;

    // Why nothing may be saved: a save would make the library without the levels that come with the game, for good.
    private string? unmade;

    /// <param name="readShipped">
    /// Reads the levels shipped with the game, which are written out when the library is first made; asked only then.
    /// It may throw a file error when they cannot be listed.
    /// </param>
    public LevelLibrary(ConstructorConstants paths, Func<IEnumerable<ShippedLevel>> readShipped)
    {
        Files = new ConstructorLevelsManager(paths);
        this.readShipped = readShipped;
    }

    /// <param name="shipped">The levels shipped with the game, written out when the library is first made.</param>
    public LevelLibrary(ConstructorConstants paths, IEnumerable<ShippedLevel> shipped)
        : this(paths, () => shipped)
    {
    }

    public ConstructorLevelsManager Files { get; }

    public ConstructorConstants Paths => Files.Paths;

    /// <summary>Every level, in load order, new levels last.</summary>
    public IReadOnlyList<M3Level> Levels => levels;

    /// <summary>The identity that the next new level receives; kept in the index file.</summary>
    public int NextUdid { get; private set; }

    /// <summary>Size of the tiers of a new level.</summary>
    public int NewLevelRows { get; init; } = M3Tier.DefaultSize;

    /// <inheritdoc cref="NewLevelRows"/>
    public int NewLevelColumns { get; init; } = M3Tier.DefaultSize;

    /// <summary>Receives the progress line of each step of a load or save.</summary>
    public Action<string>? Progress { get; set; }

    /// <summary>Told the old and the new name once a renamed level is written under its new name.</summary>
    public Action<string, string>? Renamed { get; set; }

    /// <summary>What the last load could not read or write; each line says what was done with the file it names.</summary>
    public IReadOnlyList<string> LoadProblems => loadProblems;

    public M3Level? Find(string name) => levels.Find(level => level.levelName == name);

    public M3Level? GetLevelWithHash(int hash) => levels.Find(level => level.NameHash == hash);

    /// <summary>The name of the level's file in the level folder, or null before it was first saved.</summary>
    public string? FileNameOf(M3Level level) => fileNames.GetValueOrDefault(level);

    private void Report(string text) => Progress?.Invoke(text);
}
