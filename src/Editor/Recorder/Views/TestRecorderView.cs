/*
 * Leads a recording through an idle, a recording and a saving panel. The buttons act on the
 * recorder through its controller, and Refresh picks the panel from the recorder's state and
 * record whenever StateChanged is raised. The clocks and the record button are polled each frame
 * instead. A stopped recording waits in the recorder as its Record until it is saved or discarded;
 * a successful save resets the recorder and swaps this popup for the tests popup.
 */
using Quillbrook.Editor.Popups;
using Quillbrook.Platform.Animation;
using Quillbrook.Platform.Controls;

namespace Quillbrook.Editor.Recorder.Views;

/// <summary>
/// Arms the recorder before a play-test, shows its clock while it records, and names and saves the finished record.
/// It stays open during the play-test, so it dims nothing and leaves the board free.
/// </summary>
public sealed class TestRecorderView : ConstructorPopup
{
    public const string BlinkStateName = "blink";

    public Node? IdleStateContainer;
    public Node? RecordingStateContainer;
    public Node? SavingStateContainer;

    /// <summary>Each shows the recorded time.</summary>
    public List<Label> Timers = [];

    /// <summary>The test's visible name.</summary>
    public TextField? NameField;

    /// <summary>Blinks the name field when its text cannot be saved.</summary>
    public ClipPlayer? NameFieldAnimator;

    public Button? RecordButton;
    public Button? StopButton;
    public List<Button> DiscardButtons = [];
    public Button? SaveButton;

    /// <summary>
    /// Written only by Refresh, as a reading of the recorder; a value set elsewhere would not move
    /// the panels and would be overwritten by the next Refresh.
    /// </summary>
    private ViewState state;
    private TestRecorderController? recorderController;

    public enum ViewState
    {
        Idle = 0,
        Recording = 1,
        Saving = 2,
    }

    public ViewState State => state;

    public void OnRecordClicked()
    {
        if (recorderController is { IsAvailable: true, Recorder.CanStartNewRecord: true })
        {
            recorderController.StartRecording();
        }
    }

    /// <summary>Keeps what was recorded; the play-test goes on unrecorded.</summary>
    public void OnStopClicked() => recorderController?.Recorder.Stop(false);

    public void OnDiscardClicked()
    {
        recorderController?.Discard();

        // Clearing a finished record changes no state of the recorder, so nothing else would take the saving panel down.
        Refresh();
    }

    public void OnNameChanged(string text)
    {
        // Typed text goes straight into the record, so saving needs no name passed to it. Without
        // a record the text is dropped.
        if (recorderController?.Recorder.Record is { } record)
        {
            record.VisualName = text;
        }
    }

    public void OnSaveClicked()
    {
        // Saving needs a finished record: while one is still being recorded, or when there is
        // none, the click does nothing.
        if (recorderController is not { Recorder: { State: TestRecorder.RecorderState.Idle, Record: not null } recorder })
        {
            return;
        }

        try
        {
            recorderController.Save();
        }
        catch (ArgumentException invalid)
        {
            // Both failure paths return before Reset, so the record and the saving panel stay and
            // the user can change the name or simply press Save again.
            NameFieldAnimator?.Replay(BlinkStateName);
            Log.Error($"Invalid name: {invalid.Message}");
            return;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Saving failed: {failure.Message}");
            return;
        }

        recorder.Reset();
        // The host is looked up before Close, since it is still needed afterwards to open the
        // tests popup.
        var ui = Node.GetInParent<ConstructorUI>();
        Close(false);
        ui?.ShowPopup<TestsPopup>([], alwaysOn: true);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        RecordButton?.Clicked += OnRecordClicked;
        StopButton?.Clicked += OnStopClicked;
        DiscardButtons.ForEach(button => button.Clicked += OnDiscardClicked);
        SaveButton?.Clicked += OnSaveClicked;
        NameField?.ValueChanged += OnNameChanged;
    }

    protected override void OnStarted()
    {
        recorderController = Stage.FindOfType<TestRecorderController>();
        recorderController?.Recorder.StateChanged += OnRecorderStateChanged;
        Refresh();
    }

    protected override void OnUpdate()
    {
        var recorder = recorderController?.Recorder;
        string time = ReplayClockText.Format(recorder?.Time ?? 0);
        Timers.ForEach(timer => timer.Text = time);
        // StateChanged speaks for the recorder alone, while this also depends on the controller
        // and on a level being current, so it is worked out anew each frame.
        RecordButton?.Interactable = recorderController is { IsAvailable: true, Recorder.CanStartNewRecord: true }
            && recorderController.Host.CurrentLevelName != null;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        recorderController?.Recorder.StateChanged -= OnRecorderStateChanged;
    }

    private void OnRecorderStateChanged(TestRecorder.RecorderState previous, TestRecorder.RecorderState next) => Refresh();

    private void Refresh()
    {
        var recorder = recorderController?.Recorder;
        // The order matters: recording is matched first, so a Record that already exists during
        // the take does not bring up the saving panel. An idle recorder with a record gives
        // Saving, and one without gives Idle.
        state = recorder switch
        {
            { State: TestRecorder.RecorderState.Recording } => ViewState.Recording,
            { Record: not null } => ViewState.Saving,
            _ => ViewState.Idle,
        };
        IdleStateContainer?.Active = state == ViewState.Idle;
        RecordingStateContainer?.Active = state == ViewState.Recording;
        SavingStateContainer?.Active = state == ViewState.Saving;
        if (state == ViewState.Saving && NameField != null)
        {
            // Set quietly, so that showing the stored name does not come back through
            // OnNameChanged as if it had been typed.
            NameField.SetWithoutNotify(recorder?.Record?.VisualName ?? "");
        }
    }
}
