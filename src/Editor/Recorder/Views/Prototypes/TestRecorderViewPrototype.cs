/*
 * Lays out the recorder's panel and hands its controls to the TestRecorderView, which runs them.
 * Build makes three stacks in the same body for the idle, recording and saving states, and assigns
 * them as the view's state containers at the end. Controls that occur in more than one state, the
 * clock and the discard button, go into lists on the view.
 */
using Quillbrook.Editor.Popups.Prototypes;
using Quillbrook.Platform.Animation;
using Quillbrook.Platform.Controls;
using Quillbrook.Platform.Text;
using Quillbrook.Platform.Tweening;
using Quillbrook.UI.Prototypes;

namespace Quillbrook.Editor.Recorder.Views.Prototypes;

public static class TestRecorderViewPrototype
{
    private const float Height = 480;

    /// <summary>The recorder: one panel to arm it, one while it records, one to name and save what it recorded.</summary>
    public static TestRecorderView Build()
    {
        var view = SidePanel.Build<TestRecorderView>("Recorder", Height, "Recorder");
        var body = view.Node.Find("Panel/Body")!;
        // Each stack is 480 - 150 = 330 high and starts at the top of the body, so the three
        // overlap and only one should be visible at a time.
        var idle = SidePanel.Stack(body, "Idle", Height - 150);
        SidePanel.Note(idle, "Hint", "Arm the recorder, then start the play-test. Every move is kept with its time until the level is won or you stop.", 150);
        view.RecordButton = Kit.Button(idle, "Record", "Record", ButtonLook.Wine, SidePanel.Inner);
        SidePanel.Note(idle, "Waits", "Open a level in the editor first.", 60);

        var recording = SidePanel.Stack(body, "Recording", Height - 150);
        EditorKit.Line(recording, "State", "Recording…", SidePanel.Inner, Theme.BodySize, TextAlign.Center).Color = Theme.Wine;
        // The recording and saving states each have a clock of their own; both belong in Timers so
        // that the view can keep them alike.
        view.Timers.Add(Clock(recording));
        var recordingButtons = SidePanel.ButtonRow(recording, "Buttons");
        view.StopButton = EditorKit.SmallButton(recordingButtons, "Stop", "Stop", ButtonLook.Brass, 210);
        view.DiscardButtons.Add(EditorKit.SmallButton(recordingButtons, "Discard", "Discard", ButtonLook.Wine, 210));
        SidePanel.Note(recording, "Hint", "A lost level, or a return to the editor, drops the recording.", 90);

        var saving = SidePanel.Stack(body, "Saving", Height - 150);
        view.Timers.Add(Clock(saving));
        var field = Kit.Field(saving, "Name", "Name of the test", SidePanel.Inner);
        field.MaxLength = 60;
        view.NameField = field;
        // The view plays this clip by the shared constant. The tint begins and ends on white, so a
        // blink that runs to its end leaves the field in its normal colour.
        view.NameFieldAnimator = field.Node.Add(new ClipPlayer(
            new PropertyClip(TestRecorderView.BlinkStateName, 0.6f).Tint(
                (0, Color.White), (0.25f, Theme.Wine.WithAlpha(1), Ease.OutQuad), (0.5f, Color.White), (0.6f, Color.White))));
        var savingButtons = SidePanel.ButtonRow(saving, "Buttons");
        view.SaveButton = EditorKit.SmallButton(savingButtons, "Save", "Save", ButtonLook.Leaf, 210);
        view.DiscardButtons.Add(EditorKit.SmallButton(savingButtons, "Discard", "Discard", ButtonLook.Wine, 210));
        (view.IdleStateContainer, view.RecordingStateContainer, view.SavingStateContainer) = (idle, recording, saving);
        return view;
    }

    private static Label Clock(Node parent)
    {
        var label = EditorKit.Line(parent, "Timer", "00:00.000", SidePanel.Inner, 64, TextAlign.Center);
        label.Font = Font.Heavy;
        // Makes the box 90 high, to leave room for the large heavy figures.
        label.Node.Sized(SidePanel.Inner, 90);
        return label;
    }
}
