/*
 * Switches a previewed test between its two boards and keeps the marked cells in step. A board
 * button goes through ShowBoard, which asks the player for a new preview. Refresh then derives the
 * buttons, the name and the marks from the player's state rather than from the click. It also runs
 * on the player's StateChanged and PreviewShown events, when the bar is enabled and when the
 * toggle changes.
 */
using Quillbrook.Platform.Controls;

namespace Quillbrook.Editor.Recorder.Views;

/// <summary>
/// The preview bar: switches the shown board between the recorded and the replayed one, and marks the cells where
/// they differ.
/// </summary>
public sealed class TestPreviewControlView : Component
{
    public Label? Name;

    /// <summary>Shows the recorded board.</summary>
    public Button? ExpectedButton;

    /// <summary>Shows the replayed board; only a test with a stored result has one.</summary>
    public Button? ActualButton;

    public Toggle? HighlightToggle;

    private TestsVisualizer? visualizer;
    private TestPlayerController? playerController;
    private M3EngineLine? engine;
    private bool highlightEnabled = true;

    public bool HighlightEnabled => highlightEnabled;

    public void OnShowExpectedClicked() => ShowBoard(replayed: false);

    public void OnShowActualClicked() => ShowBoard(replayed: true);

    public void OnHighlightToggleChanged(bool value)
    {
        highlightEnabled = value;
        Refresh();
    }

    protected override void OnCreated()
    {
        ExpectedButton?.Clicked += OnShowExpectedClicked;
        ActualButton?.Clicked += OnShowActualClicked;
        HighlightToggle?.ValueChanged += OnHighlightToggleChanged;
    }

    protected override void OnEnabled()
    {
        engine ??= M3EngineLine.SharedEngine;
        visualizer ??= Stage.FindOfType<TestsVisualizer>();
        // The null check keeps this to one subscription however often the bar is hidden and shown;
        // the handlers stay attached while it is disabled and come off in OnDestroyed.
        if (playerController == null && Stage.FindOfType<TestPlayerController>() is { } found)
        {
            playerController = found;
            found.Player.StateChanged += OnStateChanged;
            found.Player.PreviewShown += Refresh;
        }

        // Set quietly, because ValueChanged would lead back through OnHighlightToggleChanged and
        // run Refresh twice.
        HighlightToggle?.SetWithoutNotify(highlightEnabled);
        Refresh();
    }

    protected override void OnDisabled() => visualizer?.ResetHighlightedCells();

    protected override void OnDestroyed()
    {
        playerController?.Player.StateChanged -= OnStateChanged;
        playerController?.Player.PreviewShown -= Refresh;
        visualizer?.ResetHighlightedCells();
    }

    private void OnStateChanged(TestPlayer.PlayerState previous, TestPlayer.PlayerState next) => Refresh();

    private void ShowBoard(bool replayed)
    {
        if (playerController?.Player is not { Record: { } record } player || engine == null)
        {
            return;
        }

        try
        {
            // Tier -1 makes Refresh compare by ScreenStateCompareResult instead of an entry of
            // TierResults. The current result is passed on so that the new preview keeps it.
            player.Preview(record, player.PreviewTestResult, -1, replayed, engine);
        }
        catch (InvalidOperationException refused)
        {
            playerController.Host.ShowRefusal($"The test's board cannot be shown: {refused.Message}");
        }

        Refresh();
    }

    private void Refresh()
    {
        var player = playerController?.Player;
        bool mayAct = player?.State is TestPlayer.PlayerState.Preview or TestPlayer.PlayerState.Waiting;
        bool hasResult = player?.PreviewTestResult != null;
        // The button of the board already shown is the disabled one: while PreviewResultState is
        // false the recorded board is up, so ActualButton can be pressed and this one cannot.
        ExpectedButton?.Interactable = mayAct && player!.PreviewResultState;
        ActualButton?.Interactable = mayAct && !player!.PreviewResultState;
        ActualButton?.Node.Active = hasResult;
        Name?.Text = mayAct && player!.Record is { } record && !string.IsNullOrWhiteSpace(record.Data.VisualName)
            ? record.Data.VisualName
            : "no name";
        if (visualizer == null)
        {
            return;
        }

        if (player is { State: TestPlayer.PlayerState.Preview, PreviewTestResult: { } result } && highlightEnabled)
        {
            // A tier must be below the count to serve as an index: with two tier results, tier 1
            // gives the second, while tier 2 gives null and the marks are cleared below.
            var compared = player.PreviewTier == -1 ? result.Result.ScreenStateCompareResult
                : player.PreviewTier < result.Result.TierResults.Count ? result.Result.TierResults[player.PreviewTier]
                : null;
            if (compared != null)
            {
                visualizer.HighlightInvalidCells(compared);
                return;
            }
        }

        visualizer.ResetHighlightedCells();
    }
}
