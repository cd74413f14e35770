/*
 * Drives the recorder's views as a user would, with keys, clicks and typed text sent through
 * RecorderScreen, and checks what is shown and what is stored. A recording goes through a fixed
 * order: open a level, press record, start the play test, make moves, stop, then discard or save.
 * Moves come from a bot or not at all, and layout is checked in screen coordinates against the
 * board's first cells. Views are looked up by type with Open, which gives null when none is open.
 */
using Quillbrook.Editor.Recorder.Views;
using Quillbrook.Platform.Controls;
using Quillbrook.Platform.Input;

namespace Quillbrook.Editor.Tests.Recorder.Views;

public sealed class RecorderViewTests
{
    private const string Open = "? ? ? ? ? ?|? ? ? ? ? ?|? ? ? ? ? ?|? ? ? ? ? ?|? ? ? ? ? ?|? ? ? ? ? ?";

    [Fact]
    public void The_recorder_arms_records_names_and_saves_and_a_discarded_record_takes_its_panel_down()
    {
        using var screen = new RecorderScreen();
        screen.Rig.AddLevel("lane", new TestTier(Open) { Goals = "B:60", Moves = 30, Colors = "RGBY" });
        screen.Press(Key.F3);
        var view = screen.Open<TestRecorderView>()!;
        Assert.False(view.RecordButton!.Interactable, "Nothing can be recorded before a level is open.");
        screen.Rig.OpenLevel("lane");
        screen.Host.Step();
        screen.Host.Screenshot("recorder_idle");

        // Pressed before the play test starts: this only arms the recorder, and the state is
        // checked as Recording once play is under way.
        screen.Click(view.RecordButton);
        screen.Rig.StartPlayTest();
        var bot = new Bot(screen.Rig.Board, BotStyle.GoalSeeking, seed: 3);
        for (int i = 0; i < 3; i++)
        {
            screen.Rig.Board.Play(bot.ChooseMove());
        }

        Assert.Equal(TestRecorderView.ViewState.Recording, view.State);
        // Two digits, two digits and three decimals, such as 00:07.250.
        Assert.Matches(@"^\d\d:\d\d\.\d\d\d$", view.Timers[0].Text);
        screen.Host.Screenshot("recorder_recording");
        screen.Click(view.StopButton!);
        Assert.True(view.SavingStateContainer!.ActiveInHierarchy);

        // Discarding has to bring back the idle panel, hide the saving one and drop the recorder's
        // record.
        screen.Click(view.DiscardButtons[1]);
        Assert.Equal((true, false), (view.IdleStateContainer!.ActiveInHierarchy, view.SavingStateContainer.ActiveInHierarchy));
        Assert.Null(screen.Rig.RecorderModule.Recorder.Record);

        screen.Rig.ReturnToEditor();
        screen.Click(view.RecordButton);
        screen.Rig.StartPlayTest();
        screen.Rig.Board.Play(bot.ChooseMove());
        screen.Click(view.StopButton!);
        // Without cheats the W key would do nothing anyway, and the check below would prove
        // nothing.
        screen.Rig.Board.Manager.AllowsCheats = true;
        screen.Click(view.NameField!);
        screen.Host.Type("Evening walk");
        // A key press in addition to the typed text, since Type alone may not reach code that
        // listens for keys.
        screen.Host.PressKey(Key.W);
        screen.Host.Step(2);
        Assert.False(screen.Rig.Board.IsWon || screen.Rig.Board.IsLost, "The W and L of a typed name are no cheats.");
        screen.Host.Screenshot("recorder_saving");
        screen.Click(view.SaveButton!);
        // Saving closes the recorder and opens the list of tests; both need some game time before
        // they are checked.
        screen.Host.Run(0.5f);

        Assert.True(view.IsDestroyed);
        Assert.NotNull(screen.Open<TestsPopup>());
        screen.WaitForStore(() => TestsManager.Instance.Tests.Count == 1);
        var (name, test) = TestsManager.Instance.Tests.Single();
        Assert.Matches("^[0-9a-f]{32}$", name);
        // One action, not four: the three moves of the discarded recording must not carry over.
        // The typed text is the visual name, while the file keeps a generated one.
        Assert.Equal(("Evening walk", "lane", 1), (test.VisualName, test.LevelName, test.Actions.Count));
    }

    [Fact]
    public void The_recorder_stands_clear_of_a_wide_board_and_full_size_beside_a_narrow_one()
    {
        // Eight rows of ten cells, against six by six for the narrow board.
        var wide = string.Join("|", Enumerable.Repeat(string.Join(" ", Enumerable.Repeat("?", 10)), 8));
        using var screen = new RecorderScreen();
        screen.Rig.AddLevel("wide", new TestTier(wide) { Goals = "B:60", Moves = 30, Colors = "RGBY" });
        screen.Rig.AddLevel("lane", new TestTier(Open) { Goals = "B:60", Moves = 30, Colors = "RGBY" });
        screen.Press(Key.F3);
        var view = screen.Open<TestRecorderView>()!;
        // The same view stays open for both levels, and the wide one comes first, so the second
        // pass also shows that the view returns to full size after shrinking.
        foreach (var (level, shrinks) in new[] { ("wide", true), ("lane", false) })
        {
            screen.Rig.OpenLevel(level);
            screen.Rig.StartPlayTest();
            screen.Host.Step();
            var engine = screen.Rig.Engine;
            var camera = engine.M3Camera;
            var first = camera.WorldToScreen(engine.GenerateScorePosition(engine.StartRow, engine.StartCol)).X;
            var second = camera.WorldToScreen(engine.GenerateScorePosition(engine.StartRow, engine.StartCol + 1)).X;
            // The board's edge lies half a cell left of the first cell's centre: with neighbouring
            // centres at 400 and 460 it is 400 - 30 = 370.
            var boardLeft = first - ((second - first) / 2);
            // One unit of slack allows for rounding.
            Assert.True(view.Node.Box.ScreenRect.XMax <= boardLeft + 1, $"On \"{level}\" the recorder reaches {view.Node.Box.ScreenRect.XMax}, the board starts at {boardLeft}.");
            Assert.Equal(shrinks, view.Node.LocalScale.X < 1);
            if (shrinks)
            {
                screen.Host.Screenshot("recorder_beside_wide_board");
            }

            screen.Rig.ReturnToEditor();
        }
    }

    [Fact]
    public void F2_and_F3_each_close_the_other_and_then_open_or_close_their_own()
    {
        using var screen = new RecorderScreen();

        screen.Press(Key.F3);
        Assert.NotNull(screen.Open<TestRecorderView>());
        screen.Press(Key.F2);
        // Each pair reads recorder open, then tests popup open.
        Assert.Equal((false, true), (screen.Open<TestRecorderView>() != null, screen.Open<TestsPopup>() != null));
        screen.Press(Key.F2);
        Assert.Equal((false, false), (screen.Open<TestRecorderView>() != null, screen.Open<TestsPopup>() != null));
        // Opens the tests popup again, so that F3 is also tried with the other view in its way.
        screen.Press(Key.F2);
        screen.Press(Key.F3);
        Assert.Equal((true, false), (screen.Open<TestRecorderView>() != null, screen.Open<TestsPopup>() != null));
    }
}
