/*
 * Plays short dialogue scripts on a DialogueStage and checks their typing, turns, skips, waits,
 * errors, language changes and text input. Play starts a script and returns its player; the host
 * then steps frames until a popup is shown or the script's callback runs. That callback receives
 * true when the script ran to its end and false when it was cut short. ClickShade is a single
 * click, which may only complete a line, so tests that just need to get past a line use Answer.
 */
using Quillbrook.Platform.Input;

namespace Quillbrook.Game.Tests.Story;

public sealed class DialoguePlayerTests
{
    /// <summary>
    /// Two lines by one speaker and then one by another, to cover both a turn within a popup and a
    /// change of popup. Only the first line has a text key, so the others stay in English in the
    /// Russian run as well.
    /// </summary>
    private const string Conversation =
        "set actors wren and owl\n" +
        "wren say [line.nine] \"Nine.\"\n" +
        "wren mood worried\n" +
        "wren say \"Every one but yours, Master Hoot.\"\n" +
        "owl mood surprised\n" +
        "owl say \"Mine? Oh dear. Then somebody has been winding it.\"\n";

    [Theory]
    [InlineData(1280, 720, "English")]
    [InlineData(1024, 768, "Russian")]
    public void A_conversation_types_each_line_keeps_a_speaker_in_one_popup_and_turns_on_a_click(int width, int height, string locale)
    {
        using var stage = new DialogueStage(width, height);
        Localization.Required.SetLocale(locale);
        var host = stage.Host;
        // Null until the callback runs, which keeps a dialogue still going apart from one that was
        // cut short.
        bool? ranThrough = null;
        var player = stage.Play(Conversation, finished => ranThrough = finished);

        host.RunUntil(() => stage.Popup is { State: PopupState.Shown });
        var first = stage.Popup!;
        Assert.True(first.LeftSlot.Active && !first.RightSlot.Active);
        Assert.Equal(L10N.GetString("line.nine"), first.Text.Text);
        // Typing may have begun before the popup counts as shown, so the speed is measured from
        // this count and not from zero.
        var shown = first.Text.VisibleCharacters;
        host.Run(0.25f);

        // Forty characters a second: ten in a quarter, give or take a frame.
        Assert.InRange(first.Text.VisibleCharacters - shown, 9, 11);
        host.RunUntil(() => first.Text.VisibleCharacters == first.Text.Text.Length);
        host.Run(0.3f);
        host.Screenshot($"dialogue_wren_{locale}_{width}x{height}");
        stage.ClickShade();
        host.Run(0.1f);

        Assert.Same(first, stage.Popup);
        Assert.Equal("Every one but yours, Master Hoot.", first.Text.Text);
        Assert.Contains("dialogue_page", host.SoundsPlayed);
        // After a tenth of a second only about four characters of this line are out, so the click
        // completes the text and does not turn the page.
        stage.ClickShade();
        Assert.Equal(first.Text.Text.Length, first.Text.VisibleCharacters);
        Assert.Same(first, stage.Popup);

        // Read before the next click: one that follows the completing click at once is the second of a double click.
        host.Run(0.5f);
        stage.ClickShade();
        // Another speaker gets another popup, so the wait must rule out the first one, which may
        // still be shown for a while.
        host.RunUntil(() => stage.Popup is { State: PopupState.Shown } popup && popup != first);
        var second = stage.Popup!;
        Assert.True(second.RightSlot.Active && !second.LeftSlot.Active);
        var owl = second.Node.Find("Stage/Right/Right Actors")!.GetInChildren<DialogSpriteActorController>()!;
        Assert.Equal("surprised", owl.Mood);
        stage.Answer();
        host.Screenshot($"dialogue_owl_{locale}_{width}x{height}");
        host.RunUntil(() => ranThrough is not null);

        Assert.True(ranThrough);
        // Either the player alone or its whole node may have been destroyed; both count as gone.
        Assert.True(player.IsDestroyed || player.Node.IsDestroyed);
        Assert.Empty(stage.Controller.ActivePlayers);
        host.RunUntil(() => stage.Ui.ActiveDialogs.Count == 0);
    }

    [Fact]
    public void Typing_slows_after_the_end_of_a_sentence_and_a_click_while_typing_only_completes_the_line()
    {
        using var stage = new DialogueStage();
        var host = stage.Host;
        stage.Play("set actors wren\nwren say \"Hi. Then a long line that takes a while to type.\"\n");
        // Three characters are "Hi.", so the next one, the space, is the one held back by the
        // point.
        host.RunUntil(() => stage.Popup is { State: PopupState.Shown } popup && popup.Text.VisibleCharacters == 3);
        var paused = host.RunUntil(() => stage.Popup!.Text.VisibleCharacters == 4);
        var next = host.RunUntil(() => stage.Popup!.Text.VisibleCharacters == 5);

        // Forty characters a second, a tenth of that just after the point.
        Assert.InRange(paused, 0.15f, 0.3f);
        Assert.InRange(next, 0, 0.05f);
        stage.ClickShade();
        Assert.Equal(stage.Popup!.Text.Text.Length, stage.Popup.Text.VisibleCharacters);
        Assert.Equal(PopupState.Shown, stage.Popup.State);
    }

    [Fact]
    public void A_skip_passes_over_the_lines_up_to_the_next_other_command_but_keeps_their_moods()
    {
        using var stage = new DialogueStage();
        var host = stage.Host;
        var finished = false;
        var player = stage.Play(
            "set actors wren and owl\n" +
            "wren say \"One\"\nowl say \"Two\"\nowl mood glad\nwren say \"Three\"\n" +
            "close popup\n" +
            "owl say \"After the break\"\n",
            _ => finished = true);

        stage.Answer();
        // The skip starts at "Two" and passes "Three" as well, stopping at the close command; the
        // mood set between them must still reach the owl.
        stage.Skip();
        host.RunUntil(() => stage.Popup is { State: PopupState.Shown, Text.Text: "After the break" });

        Assert.Equal("glad", stage.Popup!.Node.Find("Stage/Right/Right Actors")!.GetInChildren<DialogSpriteActorController>()!.Mood);
        // Skipped lines count too: "One", "Two" and "Three" lie before the line now shown.
        Assert.Equal(3, player.PopupManager!.CurrentLine);
        stage.Answer();
        host.RunUntil(() => finished);
    }

    // A quick burst of clicks on the skip button reaches it again before the popup goes: the skip is still one, while the
    // part after a break in the dialogue can be skipped in its turn.
    [Fact]
    public void A_burst_of_clicks_on_skip_reports_one_skip_and_a_later_part_of_the_dialogue_its_own()
    {
        using var stage = new DialogueStage();
        var host = stage.Host;
        List<int> reported = [];
        // The reporter is static and would outlive this test, so the finally block clears it even
        // when an assertion fails.
        DialoguePopupManager.SkipReporter = reported.Add;
        try
        {
            stage.Play("set actors wren and owl\nwren say \"One\"\nowl say \"Two\"\nclose popup\nowl say \"After the break\"\n");
            stage.Answer();
            for (var part = 0; part < 2; part++)
            {
                host.RunUntil(() => stage.Popup is { State: PopupState.Shown });
                // The place is read once per part, because the popup may be gone before the burst
                // is over.
                var skip = stage.Popup!.Node.Find("Skip")!.Box.ScreenRect.Center;
                for (var click = 0; click < 3; click++)
                {
                    InputQueue.PointerMove(skip);
                    InputQueue.PointerDown(skip);
                    InputQueue.PointerUp(skip);
                    host.Step(2);
                }
            }

            host.RunUntil(() => stage.Controller.ActivePlayers.Count == 0);
            // Six clicks give two reports, and the numbers match the places of the skipped lines:
            // "Two" is the second line of the script and "After the break" the third.
            Assert.Equal([2, 3], reported);
        }
        finally
        {
            DialoguePopupManager.SkipReporter = null;
        }
    }

    [Fact]
    public void A_command_that_fails_is_logged_and_the_dialogue_goes_on_to_its_end()
    {
        using var stage = new DialogueStage();
        var host = stage.Host;
        var ranThrough = false;
        // Each expected error belongs to one command below: a wait that is not a number, a style
        // that does not exist, and a style given twice.
        host.ExpectError("Wait");
        host.ExpectError("Unknown dialog style");
        host.ExpectError("same key");
        stage.Play(
            "set actors wren\n" +
            "wait 1.2.3\n" +
            "{style:nonesuch} wren say \"Lost\"\n" +
            "{style:a, style:b} wren say \"Also lost\"\n" +
            "wren say \"Still here\"\n",
            finished => ranThrough = finished);

        // One answer is enough, since only "Still here" should wait for the player; the lines that
        // fail must not hold up the script.
        stage.Answer();
        host.RunUntil(() => ranThrough);

        Assert.Equal(3, host.Errors.Count);
    }

    [Fact]
    public void A_line_left_unanswered_lets_go_of_the_language_when_its_player_goes()
    {
        using var stage = new DialogueStage();
        var host = stage.Host;
        // The tilde lets the script go on without waiting, so the line with a text key is replaced
        // at once by "Waiting" and is never answered.
        var player = stage.Play("set actors wren\n~wren say [line.nine] \"Nine.\"\nwren say \"Waiting\"\nwren say \"Never shown\"\n");
        host.RunUntil(() => stage.Popup is { State: PopupState.Shown });

        // The first change must not bring the replaced line back over the current one. The second
        // comes after the player is gone, when a line still listening would log an error or open a
        // popup again.
        Localization.Required.SetLocale("Russian");
        Assert.Equal("Waiting", stage.Popup!.Text.Text);
        player.Node.Destroy();
        host.Step(2);
        Localization.Required.SetLocale("English");
        host.Run(0.5f);

        Assert.Empty(host.Errors);
        Assert.Empty(stage.Ui.ActiveDialogs);
    }

    [Fact]
    public void A_line_shown_when_the_language_changes_is_shown_again_in_the_new_one()
    {
        using var stage = new DialogueStage();
        var host = stage.Host;
        stage.Play("set actors wren\nwren say [line.nine] \"Nine.\"\n");
        host.RunUntil(() => stage.Popup is { State: PopupState.Shown });

        Localization.Required.SetLocale("Russian");
        host.Step();

        Assert.Equal("Все часы на площади встали ровно в девять.", stage.Popup!.Text.Text);
    }

    [Fact]
    public void Waits_take_their_time_parallel_ones_none_and_an_empty_script_ends_at_once()
    {
        using var stage = new DialogueStage();
        var host = stage.Host;
        var ends = new List<(float, bool)>();
        stage.Play("set actors\n", ranThrough => ends.Add((Clock.Time, ranThrough)));
        // Both scripts are timed from here. The empty one may end inside its own Play, which gives
        // a difference of 0.
        var start = Clock.Time;
        stage.Play("set actors\n~wait 5\nwait 0\nwait 1.5\n", ranThrough => ends.Add((Clock.Time, ranThrough)));
        host.RunUntil(() => ends.Count == 2);

        Assert.True(ends[0].Item2 && ends[1].Item2);
        Assert.InRange(ends[0].Item1 - start, 0, 0.1f);
        // Only the 1.5 seconds count: had the parallel wait been waited for, the end would come
        // after at least 5.
        Assert.InRange(ends[1].Item1 - start, 1.5f, 1.7f);
        var player = stage.Play("set actors\nwait 1\n");
        // The player is still in its one-second wait, and a second script given to it must be
        // refused with an exception.
        Assert.Throws<InvalidOperationException>(() => player.Play("again", new DialogueData(), stage.Ui));
    }

    [Fact]
    public void Disabling_the_player_after_its_last_command_ends_it_as_cut_short()
    {
        using var stage = new DialogueStage();
        var host = stage.Host;
        bool? ranThrough = null;
        var player = stage.Play("set actors wren\nwren say \"Last words\"\n", finished => ranThrough = finished);
        host.RunUntil(() => stage.Popup is { State: PopupState.Shown });

        // The last line is shown but unanswered. No frame passes before the checks, so the
        // callback, the state and the list of players must all be settled by this assignment.
        player.Enabled = false;

        Assert.False(ranThrough);
        Assert.Equal(PlayerState.Finished, player.State);
        Assert.Empty(stage.Controller.ActivePlayers);
    }
}

/// <summary>
/// Covers the script command that asks the player to type a text, which holds the dialogue until a
/// text that is not blank is confirmed.
/// </summary>
public sealed class DialogueInputTests
{
    [Fact]
    public void An_input_waits_for_a_confirmed_text_and_a_blank_one_is_not_taken()
    {
        using var stage = new DialogueStage(shippedTexts: true);
        var host = stage.Host;
        // The input popup takes the place of the stage's popups, and must be there before the
        // script asks for it.
        stage.Ui.PopupCollection = Quillbrook.UI.Prototypes.Kit.Popups(Velmor.Meta.Dialogue.Prototypes.EnterStringPopups.Popup());
        var finished = false;
        var player = stage.Play("set actors\ninput detective\nwait 0\n", _ => finished = true);
        host.RunUntil(() => stage.Ui.ActivePopups.Count == 1 && stage.Ui.ActivePopups[0].controller.State == PopupState.Shown);
        var popup = (EnterStringPopup)stage.Ui.ActivePopups[0].controller;

        host.Type("   ");
        // Submitting directly goes round the disabled button, so the blank text has to be refused
        // by the popup itself as well as by its button.
        popup.Submit();
        host.Step(3);
        Assert.False(finished);
        Assert.False(popup.Confirm.Interactable);

        host.Type("Wren");
        host.Screenshot("dialogue_enter_string");
        host.Click(popup.Confirm.Box.ScreenRect.Center);
        host.RunUntil(() => finished);

        // Trimmed because the spaces typed earlier may still stand before the name.
        Assert.Equal("Wren", popup.Field.Text.Trim());
        Assert.Equal(PlayerState.Finished, player.State);
    }
}
