using System.Reflection;
using Quillbrook.Editor.Recorder.Data;

namespace Quillbrook.Editor.Recorder;

/// <summary>
/// Replays a recorded test on the editor's engine: opens its level, starts a play-test with the recording's seed,
/// feeds the actions to the move strategy at their recorded times and snapshots the board as the recorder did.
/// Driven on fixed steps, so the speed changes how many steps a frame runs, never the times at which actions fall due.
/// </summary>
public sealed partial class TestPlayer(IPlayTestHost host)
{
    public enum PlayerState
    {
        Waiting = 0,
        Preparing = 1,
        Playing = 2,
        BeforeFinish = 3,
        Finished = 4,
        Preview = 5,
    }

    /// <summary>Fixed steps after <see cref="Play"/> at which the level opens, the play-test starts and time runs.</summary>
    private const int OpenLevelStep = 10, PlayLevelStep = 30, StartPlayingStep = 60;

    private float speed = 1;
    private PlayerState state;
    private M3EngineLine? engine;
    private Queue<MatchTestAction>? actionsQueue;
    private TestLevelState levelState = new();
    private int stateFramesCounter;
    private Action<M3Element, M3Element>? strategyProcessSwapMethod;
    private int pendingCallbacks;

    public event Action<PlayerState, PlayerState>? StateChanged;

    public event Action<MatchTestAction>? ActionExecuted;

    public PlayerState State => state;

    public MatchTestData? Record { get; private set; }

    /// <summary>The snapshots of the replay.</summary>
    public TestLevelState Result => levelState;

    /// <summary>Seconds of replayed play time.</summary>
    public double Time { get; private set; }

    /// <summary>Why the last replay ended without a verdict; null when it had one.</summary>
    public string? Failure { get; private set; }

    public TestResult? PreviewTestResult { get; private set; }

    /// <summary>-1 is the board when play ended.</summary>
    public int PreviewTier { get; private set; } = -1;

    public bool PreviewResultState { get; private set; }

    /// <summary>A factor of game time; at least 0.1.</summary>
    public float Speed
    {
        get => speed;
        set
        {
            speed = MathF.Max(0.1f, value);
            if (state == PlayerState.Playing)
            {
                Clock.TimeScale = speed;
            }
        }
    }

    public bool CanLoadLevel => !host.IsLevelRunning && state is PlayerState.Waiting or PlayerState.Finished;

    /// <exception cref="InvalidOperationException">Already playing, or a play-test runs.</exception>
    public void Play(MatchTestData recordData, M3EngineLine target)
    {
        if (state == PlayerState.Playing)
        {
            throw new InvalidOperationException("Can't start playback because it's already playing.");
        }

        if (!CanLoadLevel)
        {
            throw new InvalidOperationException("Can't start playback now.");
        }

        Reset();
        engine = target;
        Record = recordData;
        target.TierCompleted += TierCompleted;
        target.TestingMode = true;
        target.TestPlaybackMode = true;
        target.GameCompleted += GameCompleted;
        levelState = new TestLevelState();
        strategyProcessSwapMethod = FindSwapStep(target.GetStartegy);
        actionsQueue = new Queue<MatchTestAction>(recordData.Data.Actions.OrderBy(action => action.Time));
        SetState(PlayerState.Preparing);
    }

    /// <summary>One fixed step of <paramref name="delta"/> seconds.</summary>
    public void Update(float delta)
    {
        stateFramesCounter++;
        switch (state)
        {
            case PlayerState.Preparing:
                Prepare();
                break;
            case PlayerState.Playing:
                Advance(delta);
                break;
            case PlayerState.Preview:
                ShowPendingPreview();
                break;
        }
    }

    /// <param name="reset">Drop the replay, rather than snapshot the board and finish it.</param>
    /// <exception cref="InvalidOperationException">Nothing is playing.</exception>
    public void Stop(bool reset)
    {
        switch (state)
        {
            case PlayerState.Preparing or PlayerState.Playing:
                if (!reset && engine != null)
                {
                    levelState.ScreenState = TestLevelState.CaptureState(engine);
                }

                Release();
                if (reset)
                {
                    Reset();
                    return;
                }

                SetState(PlayerState.BeforeFinish);
                host.StopLevel(true);
                SetState(PlayerState.Finished);
                break;
            case PlayerState.Preview:
                if (reset)
                {
                    Reset();
                }

                break;
            default:
                throw new InvalidOperationException("Can't stop playback because it wasn't started yet.");
        }
    }

    public void Reset()
    {
        Time = 0;
        PreviewResultState = false;
        Record = null;
        PreviewTestResult = null;
        PreviewTier = -1;
        actionsQueue = null;
        levelState = new TestLevelState();
        Failure = null;
        pendingPreview = null;
        if (state == PlayerState.Preview)
        {
            engine = null;
        }

        SetState(PlayerState.Waiting);
    }

    public void TierCompleted(int index)
    {
        if (state == PlayerState.Playing && engine != null)
        {
            TestRecorder.StoreTier(levelState, index, TestLevelState.CaptureState(engine));
        }
    }

    /// <summary>In playback mode the engine reports the end of the last tier here, in place of its win.</summary>
    public void GameCompleted()
    {
        if (state == PlayerState.Playing)
        {
            Stop(false);
        }
    }

    public void OnLevelStopped()
    {
        if (state is PlayerState.Preparing or PlayerState.Playing or PlayerState.Preview)
        {
            Stop(true);
        }
    }

    private void Prepare()
    {
        var test = Record!.Data;
        switch (stateFramesCounter)
        {
            case OpenLevelStep when !host.OpenLevel(test.LevelName ?? ""):
                Abandon($"The level \"{test.LevelName}\" of the test is not in the library.");
                break;
            case PlayLevelStep:
                M3EngineRandom.Instance.SetSeed(MatchTest.Seed);
                if (host.PlayLevel(test.StartTier) is { } problem)
                {
                    Abandon($"The level \"{test.LevelName}\" of the test cannot be played. {problem}");
                }

                break;
            case StartPlayingStep:
                Clock.TimeScale = speed;
                SetState(PlayerState.Playing);
                break;
        }
    }

    private void Advance(float delta)
    {
        // A diverging replay can lose, and a lost board never waits for the player again.
        if (engine!.GameState == M3GameState.Lose)
        {
            Stop(false);
            return;
        }

        Time += delta;
        if (actionsQueue!.TryPeek(out var next) && Time >= next.Time)
        {
            if (next.Type.IsPlayerTurnStateRequired() && !IsBoardAtRest)
            {
                // The clock stands still while a due action waits, so later ones keep their recorded spacing.
                Time -= delta;
            }
            else
            {
                Run(actionsQueue.Dequeue());
            }
        }

        if (actionsQueue.Count == 0 && Time >= Record!.Data.Length && IsBoardAtRest)
        {
            Stop(false);
        }
    }

    /// <summary>The board waits for the player, with no move of ours still swapping or a tier still switching.</summary>
    private bool IsBoardAtRest =>
        engine is { GameState: M3GameState.PlayerTurn, CanRestartLevel: true } && pendingCallbacks == 0;

    private void Run(MatchTestAction action)
    {
        var strategy = engine!.GetStartegy;
        switch (action.Type)
        {
            case MatchTestActionType.Click:
                strategy.ProcessElementClick(action.Position is { } at ? engine.GetElementAt(at) : null);
                break;
            case MatchTestActionType.EmptyClick:
                strategy.ProcessElementClick(null);
                break;
            case MatchTestActionType.Swap:
                RunSwap(action);
                break;
            default:
                throw new InvalidOperationException("Unknown action.");
        }

        ActionExecuted?.Invoke(action);
    }

    private void RunSwap(MatchTestAction action)
    {
        if (strategyProcessSwapMethod is not { } swapStep)
        {
            return;
        }

        var first = action.Position is { } a ? engine!.GetElementAt(a) : null;
        var second = action.Position2 is { } b ? engine!.GetElementAt(b) : null;
        if (first == second)
        {
            if (first != null)
            {
                swapStep(first, first);
            }

            return;
        }

        if (first == null || second == null)
        {
            // The board has diverged from the recording; the comparison will say where.
            Log.Warning($"The replayed swap from {action.Position} to {action.Position2} has no element to move.");
            return;
        }

        pendingCallbacks++;
        engine!.SwapElements(first, second, () =>
        {
            strategyProcessSwapMethod?.Invoke(first, second);
            pendingCallbacks--;
        });
    }

    /// <summary>Ends a replay that cannot be played, storing no verdict.</summary>
    private void Abandon(string reason)
    {
        Log.Error(reason);
        Release();
        if (host.IsLevelRunning)
        {
            host.StopLevel(true);
        }

        var record = Record;
        Reset();
        Record = record;
        Failure = reason;
        SetState(PlayerState.Finished);
    }

    private void Release()
    {
        if (engine != null)
        {
            engine.TierCompleted -= TierCompleted;
            engine.TestingMode = false;
            engine.TestPlaybackMode = false;
            engine.GameCompleted -= GameCompleted;
        }

        engine = null;
        strategyProcessSwapMethod = null;
        pendingCallbacks = 0;
        Clock.TimeScale = 1;
        M3EngineRandom.Instance.ResetSeed();
    }

    /// <summary>The strategy's own step that resolves two elements that have changed places, if it has one.</summary>
    private static Action<M3Element, M3Element>? FindSwapStep(IMatchStrategy strategy) =>
        strategy.GetType().GetMethod(
            "ProcessSwap", BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic,
            [typeof(M3Element), typeof(M3Element)]) is { } method
            ? method.CreateDelegate<Action<M3Element, M3Element>>(strategy)
            : null;

    private void SetState(PlayerState next)
    {
        var previous = state;
        if (previous == next)
        {
            return;
        }

        state = next;
        stateFramesCounter = 0;
        StateChanged?.Invoke(previous, next);
    }
}
