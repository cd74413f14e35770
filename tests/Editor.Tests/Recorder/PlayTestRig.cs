using System.Collections;

namespace Quillbrook.Editor.Tests.Recorder;

/// <summary>
/// The board engine on a headless host, standing in for the editor: a small library of levels, play-tests that start
/// and stop, and the recorder's and player's modules, told of play-tests as the editor tells them.
/// </summary>
internal sealed class PlayTestRig : IPlayTestHost, IDisposable
{
    private readonly Dictionary<string, TestTier[]> library = [];
    private bool isOpen;

    public PlayTestRig(MatchStrategyType mode = MatchStrategyType.Swap, int frameRate = 60)
    {
        Board = new BoardFixture(mode, seed: 7, frameRate);
        var modules = new Node("Recorder");
        RecorderModule = modules.Add(new TestRecorderController(this));
        PlayerModule = modules.Add(new TestPlayerController(this));
        Stage.Active.Add(modules);
        Board.Host.Step();
    }

    public BoardFixture Board { get; }

    public TestRecorderController RecorderModule { get; }

    public TestPlayerController PlayerModule { get; }

    public TestHost Host => Board.Host;

    public M3EngineLine Engine => Board.Engine;

    public bool IsLevelRunning { get; private set; }

    public string? CurrentLevelName { get; private set; }

    public int CurrentTier { get; set; }

    public void AddLevel(string name, params TestTier[] tiers) => library[name] = tiers;

    public bool HasLevel(string name) => library.ContainsKey(name);

    public bool OpenLevel(string name)
    {
        if (!library.ContainsKey(name))
        {
            return false;
        }

        CurrentLevelName = name;
        return true;
    }

    /// <summary>Levels that the board would refuse, as the editor refuses a tier without colours.</summary>
    public HashSet<string> Unplayable { get; } = [];

    public string? PlayLevel(int fromTier)
    {
        if (Unplayable.Contains(CurrentLevelName!))
        {
            return "The tier has no marble colours.";
        }

        (IsLevelRunning, isOpen) = (true, false);
        Engine.StartRoutine(OpenRoutine(TestTier.ToLevel(library[CurrentLevelName!][fromTier..])));
        return null;
    }

    public void StopLevel(bool immediately) => IsLevelRunning = false;

    /// <summary>What the views were refused, in order.</summary>
    public List<string> Refusals { get; } = [];

    public void ShowRefusal(string text)
    {
        Log.Error(text);
        Refusals.Add(text);
    }

    /// <summary>What the views told of as done, in order.</summary>
    public List<string> Notices { get; } = [];

    public void ShowNotice(string text) => Notices.Add(text);

    /// <summary>The user's play button: the modules hear of it first.</summary>
    public void StartPlayTest()
    {
        RecorderModule.OnSwitchingToMatchScreen();
        PlayerModule.OnSwitchingToMatchScreen();
        PlayLevel(CurrentTier);
        Host.RunUntil(() => isOpen, 10);
        Board.Settle();
    }

    /// <summary>The user's return to the editor.</summary>
    public void ReturnToEditor()
    {
        RecorderModule.OnSwitchingToConstructorScreen();
        PlayerModule.OnSwitchingToConstructorScreen();
        StopLevel(true);
    }

    /// <summary>Arms the recorder on a level, plays it with the bot for some moves or to its end, and keeps the record.</summary>
    public MatchTest Record(string levelName, int moves)
    {
        OpenLevel(levelName);
        RecorderModule.StartRecording();
        StartPlayTest();
        var bot = new Bot(Board, BotStyle.GoalSeeking, seed: 3);
        for (int i = 0; i < moves && RecorderModule.Recorder.State == TestRecorder.RecorderState.Recording; i++)
        {
            // Not the bot's own turn, which checks that each move is counted: a finished tier restarts the count.
            Board.Play(bot.ChooseMove());
        }

        if (RecorderModule.Recorder.State == TestRecorder.RecorderState.Recording)
        {
            RecorderModule.Stop(reset: false);
        }

        ReturnToEditor();
        return RecorderModule.Recorder.Record ?? throw new InvalidOperationException("The play left no record.");
    }

    /// <summary>Replays a test at a speed and returns the player's comparison of it.</summary>
    public LevelCompareResult Replay(MatchTestData test, float speed = 1)
    {
        var player = PlayerModule.Player;
        player.Speed = speed;
        player.Play(test, Engine);
        Host.RunUntil(() => player.State == TestPlayer.PlayerState.Finished, 600);
        return TestLevelStateComparer.Compare(player.Result, test.Data.FinalState);
    }

    public void Dispose() => Board.Dispose();

    private IEnumerator OpenRoutine(M3Level level)
    {
        yield return Engine.StopM3Engine();
        yield return Engine.OpenNewLevel(level, fromConstructor: false);
        yield return Engine.RunLevel();
        Engine.LetPlayerPlay(true);
        isOpen = true;
    }
}
