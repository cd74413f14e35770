using Quillbrook.Editor.Recorder.Data;

namespace Quillbrook.Editor.Recorder;

/// <summary>
/// Turns one play-test into a recorded test. Armed before the play-test, it takes the level, the tier and the seed
/// when the play-test starts, stamps each move with the play time in fixed steps and snapshots the board at the end
/// of each tier and of play.
/// </summary>
public sealed partial class TestRecorder(IPlayTestHost host)
{
    public enum RecorderState
    {
        Idle = 0,
        Recording = 1,
    }

    private RecorderState state;
    private M3EngineLine? engine;
    private List<MatchTestAction> actions = [];
    private TestLevelState levelState = new();
    private int middlewareId;
    private string? levelName;
    private int startTier;

    public event Action<RecorderState, RecorderState>? StateChanged;

    public RecorderState State => state;

    /// <summary>The finished record after a kept stop.</summary>
    public MatchTest? Record { get; private set; }

    /// <summary>Seconds of recorded play time.</summary>
    public double Time { get; private set; }

    public bool CanStartNewRecord => !host.IsLevelRunning && state != RecorderState.Recording;

    /// <exception cref="InvalidOperationException">Already recording, or the play-test has already started.</exception>
    public void Start(M3EngineLine target)
    {
        if (state == RecorderState.Recording)
        {
            throw new InvalidOperationException("Already recording.");
        }

        if (!CanStartNewRecord)
        {
            throw new InvalidOperationException("Can't start recording after level has started.");
        }

        Reset();
        engine = target;
        middlewareId = target.GetStartegy.AddMiddleware(new RecorderMiddleware(this));
        target.TestingMode = true;
        target.TierCompleted += TierCompleted;
        target.GameCompleted += GameCompleted;
        target.BeforePreLoseScreen += Losing;
        TakeLevelAndSeed();
        SetState(RecorderState.Recording);
    }

    /// <summary>
    /// The play-test is starting: what it plays is only known now, as the editor may have changed its level since the
    /// recording was armed.
    /// </summary>
    public void PlayTestStarting()
    {
        if (state == RecorderState.Recording)
        {
            TakeLevelAndSeed();
        }
    }

    /// <summary>One fixed step; time counts only while the play-test runs.</summary>
    public void Update(float delta)
    {
        if (state == RecorderState.Recording && host.IsLevelRunning)
        {
            Time += delta;
        }
    }

    /// <param name="reset">Drop the recording rather than keep it.</param>
    /// <exception cref="InvalidOperationException">Keeping a recording that is not running.</exception>
    public void Stop(bool reset)
    {
        if (reset)
        {
            Reset();
        }
        else
        {
            if (state != RecorderState.Recording || engine == null)
            {
                throw new InvalidOperationException("Not recording.");
            }

            levelState.ScreenState = TestLevelState.CaptureState(engine);
            Record = new MatchTest
            {
                Actions = actions,
                Length = Time,
                LevelName = levelName,
                StartTier = startTier,
                FinalState = levelState,
            };
        }

        if (engine != null)
        {
            engine.TestingMode = false;
            engine.TierCompleted -= TierCompleted;
            engine.GameCompleted -= GameCompleted;
            engine.BeforePreLoseScreen -= Losing;
            engine.GetStartegy.RemoveMiddlware(middlewareId);
            engine = null;
            M3EngineRandom.Instance.ResetSeed();
        }

        SetState(RecorderState.Idle);
    }

    /// <summary>A recording not yet saved follows its level to its new name, as the stored tests do.</summary>
    public void LevelRenamed(string oldName, string newName)
    {
        if (levelName == oldName)
        {
            levelName = newName;
        }

        if (Record?.LevelName == oldName)
        {
            Record.LevelName = newName;
        }
    }

    /// <summary>Clears the recording and the record; the state stays.</summary>
    public void Reset()
    {
        actions = [];
        Record = null;
        Time = 0;
        levelState = new TestLevelState();
        levelName = null;
        startTier = 0;
    }

    public void AddActionAt(Position position, MatchTestActionType type) => Add(position, null, type);

    public void AddActionAt(Position position, Position position2, MatchTestActionType type) =>
        Add(position, position2, type);

    public void AddAction(MatchTestActionType type) => Add(null, null, type);

    /// <exception cref="ArgumentOutOfRangeException">A level has at most three tiers.</exception>
    public void TierCompleted(int index)
    {
        if (state != RecorderState.Recording || engine == null)
        {
            return;
        }

        StoreTier(levelState, index, TestLevelState.CaptureState(engine));
    }

    /// <summary>The level was won: the record is kept.</summary>
    public void GameCompleted() => Stop(false);

    /// <summary>A lost play is dropped.</summary>
    public void Losing() => Stop(true);

    public void BeforeLevelStopped()
    {
        if (state == RecorderState.Recording)
        {
            Stop(true);
        }
    }

    internal static void StoreTier(TestLevelState into, int index, TestLevelTierState tier)
    {
        if (index is < 0 or > 2)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"Invalid tier index {index}");
        }

        if (index < into.Tiers.Count)
        {
            into.Tiers[index] = tier;
        }
        else
        {
            into.Tiers.Add(tier);
        }
    }

    private void TakeLevelAndSeed()
    {
        levelName = host.CurrentLevelName;
        startTier = host.CurrentTier;
        M3EngineRandom.Instance.SetSeed(MatchTest.Seed);
    }

    private void Add(Position? position, Position? position2, MatchTestActionType type)
    {
        if (state != RecorderState.Recording)
        {
            throw new InvalidOperationException("Not recording.");
        }

        actions.Add(new MatchTestAction { Time = Time, Position = position, Position2 = position2, Type = type });
    }

    private void SetState(RecorderState next)
    {
        var previous = state;
        if (previous == next)
        {
            return;
        }

        state = next;
        StateChanged?.Invoke(previous, next);
    }
}
