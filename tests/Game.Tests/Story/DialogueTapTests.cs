using Quillbrook.Platform.Input;
using Velmor.Meta.Dialogue.Prototypes;

namespace Quillbrook.Game.Tests.Story;

public sealed class DialogueTapTests
{
    // No shipped dialogue lets one speaker say two lines in a row in one popup; this one does.
    private const string SameSpeaker =
        "set actors wren and owl\n" +
        "wren say \"Nine, and not a minute past.\"\n" +
        "wren say \"Every clock in the square, and the tower's too.\"\n";

    /// <summary>
    /// A reader who taps at once, at any frame of a line's arrival or typing: for every line of every shipped dialogue,
    /// with every speaker, the first line of a popup as it grows in, a line whose typing has not begun, a line that
    /// follows another speaker's and one that follows the same speaker's in the same popup. Each line is played after the
    /// line before it, and tapped once at each frame from its start until it is whole: the tap completes it or, while the
    /// popup still grows in, does nothing, and it never moves on to the next line. A touchpad's tap presses and releases
    /// within one frame; a hand's click holds the button some frames; the second click of a double click follows the
    /// first at once.
    /// </summary>
    /// <param name="held">Frames between the press and the release.</param>
    /// <param name="againAfter">Frames after which a second click follows, as in a double click; none when negative.</param>
    [Theory]
    [InlineData(0, -1)]
    [InlineData(6, -1)]
    [InlineData(0, 3)]
    public void A_tap_on_a_line_still_typing_only_completes_it_in_every_dialogue_at_every_frame(int held, int againAfter)
    {
        using var stage = new DialogueStage(1280, 720, shippedTexts: true);
        StoryActors.Register();
        var host = stage.Host;
        var scripts = DialogueLibrary.All().Select(name => (name, DialogueLibrary.Load(name)))
            .Append(("same speaker", DialogueDataParser.Parse(SameSpeaker))).ToList();
        var skipped = new List<string>();
        var (lines, taps) = (0, 0);

        void Tap()
        {
            var centre = Quillbrook.Platform.Rendering.Display.Size / 2;
            InputQueue.PointerMove(centre);
            InputQueue.PointerDown(centre);
            host.Step(held);
            InputQueue.PointerUp(centre);
            host.Step();
        }

        void TapAsTheReader()
        {
            Tap();
            if (againAfter >= 0)
            {
                host.Step(againAfter);
                Tap();
            }
        }

        // Plays the line before the one looked at, completed by a tap and read, and returns the manager once the line starts.
        DialoguePopupManager Start(string name, DialogueData leadIn, int target, Action<DialoguePopupManager> answered)
        {
            var player = stage.Controller.SpawnPlayer(name, leadIn);
            host.RunUntil(() => player.PopupManager is not null);
            var manager = player.PopupManager!;
            manager.NextDialogRequested += () => answered(manager);
            if (target == 2)
            {
                host.RunUntil(() => stage.Popup is { State: PopupState.Shown });
                Tap();
                host.Run(0.5f);
                Tap();
            }

            host.RunUntil(() => manager.CurrentLine == target, what: $"line {target} of {name} starts");
            return manager;
        }

        void End()
        {
            foreach (var player in stage.Controller.ActivePlayers.ToList())
            {
                player.Node.Destroy();
            }

            host.RunUntil(() => stage.Ui.ActiveDialogs.Count == 0 && stage.Controller.ActivePlayers.Count == 0);
        }

        bool Whole() => stage.Popup is { State: PopupState.Shown } popup && popup.Text.VisibleCharacters >= popup.Text.Text.Length;

        foreach (var (name, script) in scripts)
        {
            var says = script.Commands.Select((command, index) => (command, index)).Where(pair => pair.command.Type == DialogueCommandType.Say)
                .Select(pair => pair.index).ToList();
            for (var line = 0; line < says.Count; line++)
            {
                // The line with what leads up to it: the line before, and the moods, pauses and closings in between.
                var from = line == 0 ? 0 : says[line - 1];
                var leadIn = new DialogueData
                {
                    LeftActors = script.LeftActors,
                    RightActors = script.RightActors,
                    Commands = script.Commands[from..(says[line] + 1)],
                };
                var target = line == 0 ? 1 : 2;
                var where = $"{name}, line {line + 1}";
                lines++;

                Start(name, leadIn, target, _ => { });
                var typing = (int)MathF.Round(host.RunUntil(Whole) * host.FrameRate);
                End();

                for (var frame = 0; frame <= typing; frame++)
                {
                    var seen = "";
                    var manager = Start(name, leadIn, target, manager =>
                    {
                        if (manager.CurrentLine == target)
                        {
                            skipped.Add($"{where}: a tap {frame} frames after its start, on {seen}, moved on");
                        }
                    });
                    host.Step(frame);
                    if (Whole())
                    {
                        End();
                        break;
                    }

                    seen = stage.Popup is { } popup ? $"{popup.State} {popup.Text.VisibleCharacters}/{popup.Text.Text.Length}" : "no popup";
                    TapAsTheReader();
                    taps++;
                    host.RunUntil(Whole, what: $"{where} is whole");
                    End();
                }
            }
        }

        Assert.True(skipped.Count == 0, $"Of {taps} taps on {lines} lines:\n{string.Join("\n", skipped)}");
        Assert.True(lines > 50 && taps > 50 * 60, $"only {taps} taps on {lines} lines");
    }

    /// <summary>
    /// Two clicks close together on a line still typing, as a double click or a burst gives them: the first completes the
    /// line, and the second, in the same frame or a moment later, leaves it in sight rather than taking it away before it
    /// is read. A click once the line has stood whole a while goes on.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(7)]
    [InlineData(15)]
    public void The_second_of_two_quick_clicks_leaves_the_line_the_first_completed_in_sight(int framesBetween)
    {
        using var stage = new DialogueStage();
        var host = stage.Host;
        var player = stage.Play("set actors wren and owl\nowl say \"Every clock in the square stopped at nine.\"\nwren say \"Then we have a case.\"\n");
        host.RunUntil(() => stage.Popup is { State: PopupState.Shown } popup && popup.Text.VisibleCharacters > 3);
        var centre = Quillbrook.Platform.Rendering.Display.Size / 2;

        void Click()
        {
            InputQueue.PointerMove(centre);
            InputQueue.PointerDown(centre);
            InputQueue.PointerUp(centre);
        }

        Click();
        if (framesBetween > 0)
        {
            host.Step(framesBetween);
        }

        Click();
        host.Step(3);
        var popup = stage.Popup!;
        Assert.Equal(("Every clock in the square stopped at nine.", popup.Text.Text.Length, 1), (popup.Text.Text, popup.Text.VisibleCharacters, player.PopupManager!.CurrentLine));

        host.Run(0.5f);
        stage.ClickShade();
        host.RunUntil(() => player.PopupManager.CurrentLine == 2, 2, "the next line after a click on a line long whole");
    }
}
