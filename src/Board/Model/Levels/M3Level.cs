namespace Quillbrook.Board.Model;

/// <summary>Up to three boards, played one after another. It has tiers once Create or Config has run.</summary>
public sealed class M3Level
{
    private const string FirstVersion = "0.0.0.1";

    public string version = "";
    public string levelName = "";
    public int udid = -1;
    public M3Tier firstTier = null!;
    public M3Tier secondTier = null!;
    public M3Tier thirdTier = null!;
    public bool IsHard;

    /// <summary>The id of the assisting character, or 0.</summary>
    public int AssignedCharacter;
    public M3Tier? lastOpenedTier;
    public bool haveUnsavedChanges;

    private M3LevelModel? lastSavedVersion;

    public string Name => levelName;

    /// <summary>Stays the same only while the process runs: never store it.</summary>
    public int NameHash => levelName.GetHashCode(StringComparison.Ordinal);

    public void Create(int rows, int columns)
    {
        firstTier = EmptyTier(rows, columns);
        secondTier = EmptyTier(rows, columns);
        thirdTier = EmptyTier(rows, columns);
    }

    /// <summary>Builds the level. A record that needed repair sets <see cref="haveUnsavedChanges"/>.</summary>
    /// <exception cref="LevelFormatException">The record is damaged; the level is left as it was.</exception>
    public void Config(M3LevelModel model)
    {
        LevelValidator.Check(model);
        CommitLastSavedVersion(model);
        udid = model.Udid;
        IsHard = model.IsHard;
        levelName = model.Name ?? "";
        version = string.IsNullOrEmpty(model.Version) ? FirstVersion : model.Version;
        AssignedCharacter = model.Character;
        (firstTier ??= new M3Tier()).Config(model.FirstTier ?? EmptyTierRecord());
        (secondTier ??= new M3Tier()).Config(model.SecondTier ?? EmptyTierRecord());
        (thirdTier ??= new M3Tier()).Config(model.ThirdTier ?? EmptyTierRecord());
        haveUnsavedChanges |= version != model.Version
            || firstTier.mustBeResaved || secondTier.mustBeResaved || thirdTier.mustBeResaved;
    }

    public M3LevelModel ToModel() => new()
    {
        Udid = udid,
        IsHard = IsHard,
        Version = version,
        Name = levelName,
        FirstTier = firstTier.ToModel(),
        SecondTier = secondTier.ToModel(),
        ThirdTier = thirdTier.ToModel(),
        Character = AssignedCharacter,
    };

    public void CommitLastSavedVersion(M3LevelModel model) => lastSavedVersion = model.Clone();

    /// <summary>Goes back to the record last loaded or committed. A level that has none stays as it is.</summary>
    public void RevertLastSavedVersion()
    {
        if (lastSavedVersion != null)
        {
            haveUnsavedChanges = false;
            Config(lastSavedVersion);
        }
    }

    /// <summary>The first tier's designed goals, then its automatic ones.</summary>
    public List<M3TaskHolder> GetFirstTierTasks() =>
        [.. firstTier.DesignedTasks.Where(task => task.IsValid), .. firstTier.autoTasks];

    private static M3TierModel EmptyTierRecord() => EmptyTier(M3Tier.DefaultSize, M3Tier.DefaultSize).ToModel();

    private static M3Tier EmptyTier(int rows, int columns)
    {
        var tier = new M3Tier();
        tier.Create(rows, columns);
        return tier;
    }
}
