using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Velmor.Match;

/// <summary>
/// Builds a level of the pack's main set for play, or says why it cannot be played, so that a damaged pack is refused
/// at the lead instead of opening an empty board that costs a life.
/// </summary>
public static class MainLevels
{
    /// <summary>The place in the main set that a stored index plays: the first level for one outside the set.</summary>
    public static int PlacePlayed(int index, int count) => index >= 0 && index < count ? index : 0;

    /// <summary>The number of main levels, or 0 when the pack cannot be read.</summary>
    public static int Count()
    {
        try
        {
            return MatchManager.LevelsManager.Levels.Default?.Length ?? 0;
        }
        catch (Exception e) when (IsPackFault(e))
        {
            return 0;
        }
    }

    /// <summary>The number of main levels once the pack is read, else 0; never reads it.</summary>
    public static int CountIfRead() => MatchManager.LevelsManager.MainLevels.Levels?.Default?.Length ?? 0;

    /// <summary>
    /// The level at <paramref name="index"/>, built; false, with the fault logged as an error, when the pack cannot
    /// be read or the level cannot be built or played.
    /// </summary>
    public static bool TryBuild(int index, [NotNullWhen(true)] out M3Level? level)
    {
        level = null;
        var pack = MatchManager.LevelsManager.MainLevels.Name;
        MatchLevelsModel read;
        try
        {
            read = MatchManager.LevelsManager.Levels;
        }
        catch (Exception e) when (IsPackFault(e))
        {
            return Refuse($"The level pack {pack} cannot be read: {e.Message}");
        }

        M3LevelModel?[] levels = read.Default ?? [];
        if (levels.Length == 0)
        {
            return Refuse($"The level pack {pack} holds no main level.");
        }

        var place = PlacePlayed(index, levels.Length);
        var number = (place + 1).ToString(CultureInfo.InvariantCulture);
        if (levels[place] is not { } record)
        {
            return Refuse(read.WhyUnreadable(place) is { } fault
                ? $"Level {number} of {pack} cannot be read: {fault}"
                : $"Level {number} of {pack} is not a level record.");
        }

        var built = new M3Level();
        try
        {
            built.Config(record);
        }
        catch (LevelFormatException e)
        {
            return Refuse($"Level {number} of {pack} cannot be played: {e.Message}");
        }

        if (TierCheck.FindProblem(built, M3LevelKind.Main) is { } problem)
        {
            return Refuse($"Level {number} of {pack} cannot be played. {problem}");
        }

        level = built;
        return true;
    }

    private static bool IsPackFault(Exception e) => e is LevelFormatException or ContentException || SafeFile.IsFileError(e);

    private static bool Refuse(string fault)
    {
        Log.Error(fault);
        return false;
    }
}
