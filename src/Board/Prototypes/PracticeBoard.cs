namespace Quillbrook.Board.Prototypes;

/// <summary>
/// Plays a few moves on a throwaway board of the real engine and visualiser, out of sight and silent, and takes it
/// down again, all within one call. The first move of a process, and its first bonuses, otherwise pay in their own
/// frame for what the runtime does when code first runs: binding call sites, interface dispatch and generic lookups,
/// which compiling the code ahead does not do.
/// </summary>
/// <remarks>
/// It leaves the game as it found it: the rules' and the looks' random sources, the shared engine and the static
/// level indices, the view pool's container, the scenes and the tweens. Only what the runtime has learnt stays, and
/// the board's tuning and the prototypes that it built, which the game makes the same way when it first needs them.
/// </remarks>
public static class PracticeBoard
{
    // The practice's own; what it draws does not matter, only that it draws from none of the game's sources.
    private const int Seed = 17;

    // Whether this process has played it: what the runtime learns lasts as long as the process.
    private static bool played;

    /// <summary>Plays the practice the first time that it is called in the process, and does nothing after.</summary>
    public static void PlayOnce()
    {
        if (!played)
        {
            played = true;
            Play();
        }
    }

    /// <returns>What it played, or nothing when it failed: a failure is logged, and the game goes on without it.</returns>
    public static PracticeOutcome? Play()
    {
        var (shared, kind, level, tier) = (M3EngineLine.SharedEngine, M3EngineLine.LevelKind, M3EngineLine.LevelIndex, M3EngineLine.TierIndex);
        var (looks, seeds, timeScale) = (Rand.Source, Rand.Seeds, Clock.TimeScale);
        var tweens = Tweens.Made;
        var root = new Node("Practice");
        var rules = M3EngineRandom.Borrow(Seed);
        var quiet = AudioManager.Hush();
        var parked = ViewPool.Shared.ParkUnder(root.AddChild("Pool"));
        (Rand.Source, Rand.Seeds) = (new Random(Seed), new Random(Seed));
        try
        {
            return new PracticeRun(root, tweens).Play();
        }
        catch (Exception failure)
        {
            Log.Warning($"The board's practice failed, and the game goes on without it: {failure}");
            return null;
        }
        finally
        {
            // The board goes first, while what it gives back on the way still goes to its own pool and sources.
            Tweens.KillSince(tweens);
            root.DestroyNow();
            parked.Dispose();
            quiet.Dispose();
            rules.Dispose();
            (Rand.Source, Rand.Seeds, Clock.TimeScale) = (looks, seeds, timeScale);
            (M3EngineLine.SharedEngine, M3EngineLine.LevelKind, M3EngineLine.LevelIndex, M3EngineLine.TierIndex) = (shared, kind, level, tier);
        }
    }
}

/// <summary>What a practice played: the moves made, and whether it won, final blow and all.</summary>
public readonly record struct PracticeOutcome(int MovesMade, bool IsWon);
