using Quillbrook.Editor.Recorder.Data;
using Quillbrook.Platform.Controls;

namespace Quillbrook.Editor.Recorder.Views;

/// <summary>The playback bar: which test replays, its clock and progress, its speed, and stop.</summary>
public sealed class TestPlayerView : Component
{
    /// <summary>Replay speeds of the three speed buttons, as factors of game time.</summary>
    public static readonly float[] Speeds = [1, 2, 10];

    /// <summary>What the bar says before any test has been replayed, in place of a name and a clock.</summary>
    public const string NothingPlayed = "Press Play on a test to replay it here.";

    public List<Button> SpeedButtons = [];
    public Button? StopButton;
    public Label? Name;
    public Label? Timer;

    /// <summary>Filled from the left as the replay goes on.</summary>
    public Image? ProgressBar;

    /// <summary>The name, the clock and the progress, which show only once a test has been replayed.</summary>
    public List<Node> Details = [];

    public Label? EmptyText;

    private TestsVisualizer? visualizer;
    private TestPlayerController? playerController;
    private int speedIndex;

    public int SpeedIndex => speedIndex;

    /// <param name="level">0, 1 or 2 for 1, 2 and 10 times the speed; anything else is 1.</param>
    public void SetSpeed(int level)
    {
        speedIndex = level is 1 or 2 ? level : 0;
        playerController?.Player.Speed = Speeds[speedIndex];
        Refresh();
    }

    /// <summary>Ends the replay, storing no verdict.</summary>
    public void StopClicked()
    {
        if (playerController?.Player.State is TestPlayer.PlayerState.Preparing or TestPlayer.PlayerState.Playing)
        {
            playerController.Stop(true);
        }
    }

    protected override void OnCreated()
    {
        for (int i = 0; i < SpeedButtons.Count; i++)
        {
            int level = i;
            SpeedButtons[i].Clicked += () => SetSpeed(level);
        }

        StopButton?.Clicked += StopClicked;
    }

    protected override void OnStarted()
    {
        playerController = Stage.FindOfType<TestPlayerController>();
        if (playerController != null)
        {
            playerController.Player.StateChanged += OnStateChanged;
            playerController.Player.ActionExecuted += OnActionExecuted;
            speedIndex = Math.Max(0, Array.IndexOf(Speeds, playerController.Player.Speed));
        }

        Refresh();
    }

    protected override void OnUpdate()
    {
        visualizer ??= Stage.FindOfType<TestsVisualizer>();
        var player = playerController?.Player;
        var played = player?.Record != null;
        Details.ForEach(node => node.Active = played);
        EmptyText?.Node.Active = !played;
        Timer?.Text = ReplayClockText.Format(player?.Time ?? 0);
        ProgressBar?.FillAmount = player switch
        {
            { State: TestPlayer.PlayerState.Finished } => 1,
            { State: TestPlayer.PlayerState.Playing, Record.Data.Length: > 0 } playing =>
                (float)Math.Clamp(playing.Time / playing.Record.Data.Length, 0, 1),
            _ => 0,
        };
    }

    protected override void OnDestroyed()
    {
        if (playerController != null)
        {
            playerController.Player.StateChanged -= OnStateChanged;
            playerController.Player.ActionExecuted -= OnActionExecuted;
        }
    }

    private void OnStateChanged(TestPlayer.PlayerState previous, TestPlayer.PlayerState next) => Refresh();

    private void OnActionExecuted(MatchTestAction action) => visualizer?.VisualizeAction(action);

    private void Refresh()
    {
        for (int i = 0; i < SpeedButtons.Count; i++)
        {
            SpeedButtons[i].Interactable = i != speedIndex;
        }

        var player = playerController?.Player;
        Name?.Text = string.IsNullOrWhiteSpace(player?.Record?.Data.VisualName) ? "no name" : player.Record.Data.VisualName;
        StopButton?.Interactable = player?.State == TestPlayer.PlayerState.Playing;
    }
}
