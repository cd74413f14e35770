using Quillbrook.Editor.Recorder.Data;

namespace Quillbrook.Editor.Recorder;

// Showing a recorded or replayed board in place of the play-test's own.
public sealed partial class TestPlayer
{
    private M3Tier? pendingPreview;

    /// <summary>Raised when the stored board is on the engine, which may be some steps after the state changed.</summary>
    public event Action? PreviewShown;

    /// <param name="previewTier">The index of a tier's snapshot, or -1 for the board when play ended.</param>
    /// <param name="previewResultState">Show the replayed board rather than the recorded one.</param>
    /// <exception cref="InvalidOperationException">A replay is running, or there is no such snapshot or it has no board's size.</exception>
    public void Preview(
        MatchTestData record, TestResult? result, int previewTier, bool previewResultState, M3EngineLine target)
    {
        if (state is not (PlayerState.Waiting or PlayerState.Finished or PlayerState.Preview))
        {
            throw new InvalidOperationException("Can't show preview now.");
        }

        Reset();
        (Record, PreviewTestResult, PreviewTier, PreviewResultState) = (record, result, previewTier, previewResultState);
        var states = previewResultState
            ? result?.FinalState ?? throw new InvalidOperationException("The test has no result to show.")
            : record.Data.FinalState;
        var shown = previewTier == -1 ? states.ScreenState
            : previewTier >= 0 && previewTier < states.Tiers.Count ? states.Tiers[previewTier]
            : throw new InvalidOperationException($"The test has no board of tier {previewTier}.");
        if (shown == null)
        {
            throw new InvalidOperationException("The test has no final board.");
        }

        if (shown.SizeProblem() is { } badSize)
        {
            throw new InvalidOperationException(badSize);
        }

        if (!host.OpenLevel(record.Data.LevelName ?? ""))
        {
            throw new InvalidOperationException($"The level \"{record.Data.LevelName}\" of the test is not in the library.");
        }

        var tier = shown.ToM3Tier();
        engine = target;
        if (host.IsLevelRunning)
        {
            target.LoadTierPreview(tier);
            SetState(PlayerState.Preview);
            PreviewShown?.Invoke();
            return;
        }

        // The play-test opens over several frames, and would cover a board shown now.
        if (host.PlayLevel(record.Data.StartTier) is { } problem)
        {
            throw new InvalidOperationException($"The level \"{record.Data.LevelName}\" cannot be played. {problem}");
        }

        pendingPreview = tier;
        SetState(PlayerState.Preview);
    }

    /// <summary>Shows the waiting board once the play-test has come up.</summary>
    private void ShowPendingPreview()
    {
        // As a replay does, give the play-test the steps from its start to the first turn before taking its board over.
        if (pendingPreview is { } tier && stateFramesCounter >= StartPlayingStep - PlayLevelStep
            && engine is { GameState: M3GameState.PlayerTurn } target)
        {
            pendingPreview = null;
            target.LoadTierPreview(tier);
            PreviewShown?.Invoke();
        }
    }
}
