/*
 * Opens and closes popups and checks which one takes the pointer, how shades fade, when sounds are
 * read and played, and when a popup is gone. Settings and Confirm build prototypes, the screen
 * receives them through PopupCollection, and ShowPopup opens one by name, so the collection must
 * be set first. State goes from Showing to Shown to Closing to Closed, and host.RunUntil passes
 * frames until the awaited state is reached. Each test has a screen of its own, and one drives a
 * BackgroundShade directly.
 */
namespace Quillbrook.UI.Tests;

public sealed class PopupTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void Popups_stack_and_only_the_top_one_shows_its_shade_and_takes_the_pointer(int width, int height)
    {
        using var screen = new UiScreen(width, height);
        var (host, ui) = (screen.Host, screen.Ui);
        ui.PopupCollection = Kit.Popups(Settings(), Confirm());
        var settings = ui.ShowPopup("settings");
        host.RunUntil(() => settings.State == PopupState.Shown);
        var music = settings.Node.GetInChildren<Toggle>()!;
        screen.Click(music.Node);
        Assert.True(music.IsOn);
        host.Screenshot($"popup_settings_{width}x{height}");

        var confirm = ui.ShowPopup("confirm");
        host.RunUntil(() => confirm.State == PopupState.Shown);
        // Gives the shades time to finish fading, so that the alphas below are read at rest.
        host.Run(0.3f);
        host.Screenshot($"popups_stacked_{width}x{height}");
        // The lower popup's shade comes first and is clear, so the two shades never add up to a
        // darker screen.
        Assert.Equal([0f, 0.8f], ShadeAlphas(ui));
        Assert.Equal(["settings", "confirm"], ui.ActivePopups.Select(entry => entry.name));

        // The toggle now lies under the confirm popup. The click must not reach it, nor close the
        // popup above.
        screen.Click(music.Node);
        Assert.True(music.IsOn);
        Assert.Equal(PopupState.Shown, confirm.State);

        screen.Click(confirm.Node.Find("Panel/Close")!);
        host.RunUntil(() => confirm.IsDestroyed);
        host.Run(0.3f);
        Assert.Equal([0.8f], ShadeAlphas(ui));
        Assert.Equal(["settings"], ui.ActivePopups.Select(entry => entry.name));
        screen.Click(music.Node);
        Assert.False(music.IsOn);
    }

    [Fact]
    public void A_screen_given_its_popups_reads_the_sounds_that_they_play_before_any_opens()
    {
        using var screen = new UiScreen();
        // Tells the host beforehand that an error naming this sound belongs to the test.
        screen.Host.ExpectError("no_such_chime");
        var (chiming, silent) = (Confirm(), Kit.Popup<PopupController>("silent", 400, 300));
        chiming.ShowAudioClip = "no_such_chime";
        (silent.EnableSound, silent.CloseAudioClip) = (false, "no_such_knock");

        // Nothing is opened in this test, so handing over the collection must itself make the
        // screen read the sounds. The second popup has its sound off, so its missing clip is not
        // looked for.
        screen.Ui.PopupCollection = Kit.Popups(chiming, silent);

        var missing = screen.Host.Logged.Where(entry => entry.Level == LogLevel.MissingAsset).Select(entry => entry.Message);
        Assert.Contains(missing, message => message.Contains("no_such_chime", StringComparison.Ordinal));
        Assert.DoesNotContain(missing, message => message.Contains("no_such_knock", StringComparison.Ordinal));
    }

    /// <summary>
    /// A click is taken by what is in front. A popup takes one even while it arrives or leaves, but answers none until
    /// it is shown: nothing closes before it is read, and nothing behind it is reached.
    /// </summary>
    [Fact]
    public void A_popup_answers_no_click_while_it_arrives_or_leaves_and_lets_none_through()
    {
        using var screen = new UiScreen();
        var (host, ui) = (screen.Host, screen.Ui);
        var confirm = Confirm();
        // Lets a click on the shade close the popup, which the click on the covered button relies
        // on further down.
        confirm.CloseOnBgClick = true;
        ui.PopupCollection = Kit.Popups(Settings(), confirm);
        var settings = ui.ShowPopup("settings");
        host.RunUntil(() => settings.State == PopupState.Shown);
        // Beside the popup, on its shade: the settings' close button lies beyond its panel.
        var behind = settings.Node.Find("Panel/Close")!.Require<Button>();
        var (used, reached) = (0, 0);
        behind.Used += () => reached++;

        var popup = ui.ShowPopup("confirm");
        var ok = popup.Node.GetAllInChildren<Button>().Single(button => button.Node.Name == "Ok");
        ok.Used += () => used++;
        // One click lands on the arriving popup and one beside it, on its shade. Both are
        // swallowed: neither button is used, and the shade does not close the popup yet.
        screen.Click(ok.Node);
        screen.Click(behind.Node);
        Assert.Equal((PopupState.Showing, 0, 0), (popup.State, used, reached));

        host.RunUntil(() => popup.State == PopupState.Shown);
        screen.Click(ok.Node);
        Assert.Equal(1, used);
        // Now that the popup is shown, the same click beside it closes it, still without reaching
        // the settings. The two clicks that follow meet a leaving popup and change no count.
        screen.Click(behind.Node);
        Assert.Equal(PopupState.Closing, popup.State);
        screen.Click(ok.Node);
        screen.Click(behind.Node);
        Assert.Equal((1, 0), (used, reached));

        host.RunUntil(() => popup.IsDestroyed);
        // With the popup gone, the same spot reaches the settings' button at last, which shows
        // that the earlier clicks were aimed well.
        screen.Click(behind.Node);
        Assert.Equal(1, reached);
    }

    [Fact]
    public void A_popup_closes_once_however_often_it_is_told()
    {
        using var screen = new UiScreen();
        screen.Ui.PopupCollection = Kit.Popups(Confirm());
        var popup = screen.Ui.ShowPopup("confirm");
        var (closing, closed) = (0, 0);
        popup.Closing += () => closing++;
        popup.Closed += () => closed++;
        screen.Host.RunUntil(() => popup.State == PopupState.Shown);

        // Close is called twice in one frame, then at once a frame later, then both ways again
        // after another frame. Together they may raise Closing and Closed once each and play one
        // closing sound.
        popup.Close();
        popup.Close();
        screen.Host.Step();
        popup.Close(immediately: true);
        screen.Host.Step();
        popup.Close();
        popup.Close(immediately: true);
        screen.Host.Run(0.5f);

        Assert.Equal((1, 1, PopupState.Closed), (closing, closed, popup.State));
        Assert.True(popup.IsDestroyed);
        Assert.Equal(["popup_show", "popup_close"], screen.Host.SoundsPlayed);
        Assert.Empty(screen.Ui.ActivePopups);
    }

    [Fact]
    public void A_popup_hidden_while_it_arrives_or_leaves_has_arrived_or_gone_when_it_is_seen_again()
    {
        using var screen = new UiScreen();
        var (host, ui) = (screen.Host, screen.Ui);
        ui.PopupCollection = Kit.Popups(Confirm());
        var container = ui.PopupContainer!;

        var popup = ui.ShowPopup("confirm");
        host.Step();
        Assert.Equal(PopupState.Showing, popup.State);
        // Hiding the container cuts the arrival short. No frame passes between showing it again
        // and the check, so the popup must already count as Shown.
        container.Active = false;
        host.Run(1);
        container.Active = true;
        Assert.Equal(PopupState.Shown, popup.State);
        Assert.Equal(["confirm"], ui.ActivePopups.Select(entry => entry.name));

        popup.Close();
        host.Step();
        // The same while leaving: a popup hidden halfway must end up closed, destroyed and off the
        // active list, not stuck in Closing.
        container.Active = false;
        host.Step();
        container.Active = true;
        host.Step();
        Assert.Equal(PopupState.Closed, popup.State);
        Assert.True(popup.IsDestroyed);
        Assert.Empty(ui.ActivePopups);

        // Shown on a hidden container, it does not wait for a clip that cannot play.
        container.Active = false;
        var hidden = ui.ShowPopup("confirm");
        container.Active = true;
        Assert.Equal(PopupState.Shown, hidden.State);
        Assert.DoesNotContain(host.Warnings, warning => warning.Contains("cannot start", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(0.8f, 0.8f, 0)]
    [InlineData(0.4f, 0.8f, 0.12f)]
    [InlineData(0, 0.8f, 0.24f)]
    public void A_shade_fades_for_its_share_of_the_way_and_not_at_all_when_it_is_there(float start, float target, float seconds)
    {
        using var screen = new UiScreen();
        var shade = new Quorvi.UI.Helpers.BackgroundShade(screen.Ui.PopupContainer!, target);
        shade.SetAlpha(start);

        shade.FadeIn(0.3f);
        var fill = shade.Shade.Require<ColorFill>();
        // The 0.3 seconds are for a full change of alpha from 0 to 1, and a shade takes its share:
        // from 0.4 to 0.8 is 0.4 * 0.3 = 0.12, from 0 to 0.8 is 0.24. One already at its target
        // takes no time.
        var took = screen.Host.RunUntil(() => !shade.IsAnimating);

        Assert.Equal(seconds, took, 0.02f);
        Assert.Equal(target, fill.Alpha);
    }

    /// <summary>
    /// A popup made ahead is copied when the screen is given it, so that a change to its prototype after that reaches
    /// its first opening no more; later openings, and popups not made ahead, are copied when they open.
    /// </summary>
    [Theory]
    [InlineData(true, "", "Later")]
    [InlineData(false, "Later", "Later")]
    public void A_popup_made_ahead_is_copied_when_the_screen_is_given_it_and_only_for_its_first_opening(bool madeAhead, string first, string second)
    {
        using var screen = new UiScreen();
        var prototype = Confirm();
        prototype.MadeAhead = madeAhead;
        screen.Ui.PopupCollection = Kit.Popups(prototype);
        // Marks the prototype after the screen has been given it. A copy made ahead lacks this
        // child, so Open returns an empty string for it, while a copy made on opening has it.
        prototype.Node.AddChild("Later");

        // Opens the popup, looks for the marker and closes it again. It waits until the popup is
        // destroyed, so that the next call is a true second opening and finds no other popup
        // active.
        string Open()
        {
            var popup = screen.Ui.ShowPopup("confirm");
            screen.Host.RunUntil(() => popup.State == PopupState.Shown);
            Assert.Equal(["confirm"], screen.Ui.ActivePopups.Select(entry => entry.name));
            var later = popup.Node.Find("Later")?.Name ?? "";
            popup.Close();
            screen.Host.RunUntil(() => popup.IsDestroyed);
            return later;
        }

        // C# evaluates a tuple from left to right, so the first Open here is the first opening.
        Assert.Equal((first, second), (Open(), Open()));
        Assert.Equal(["popup_show", "popup_close", "popup_show", "popup_close"], screen.Host.SoundsPlayed);
    }

    /// <summary>
    /// Reads the shades in child order, the lowest popup's first, and rounds them so that they can
    /// be compared exactly.
    /// </summary>
    private static float[] ShadeAlphas(UIController ui) =>
        [.. ui.PopupContainer!.Children.Where(child => child.Name == "BackgroundShade")
            .Select(shade => MathF.Round(shade.Require<ColorFill>().Alpha, 3))];

    /// <summary>
    /// Holds a single toggle, which is how a test finds "Music" by type. The name given to
    /// Kit.Popup is the one that ShowPopup is asked for.
    /// </summary>
    private static PopupController Settings()
    {
        var popup = Kit.Popup<PopupController>("settings", 760, 520, "settings");
        var body = Kit.Column(popup.Node.Find("Panel/Body")!, top: 60);
        Kit.Toggle(body, "Music", "music", 520);
        Kit.Field(body, "Name", "name", 520);
        Kit.ButtonRow(body, 280, ("quit", ButtonLook.Wine), ("ok", ButtonLook.Leaf));
        return popup;
    }

    /// <summary>
    /// Smaller than the settings popup, 620 by 400 against 760 by 520, so that the settings' close
    /// button stays outside this panel and a test can click on the shade there.
    /// </summary>
    private static PopupController Confirm()
    {
        var popup = Kit.Popup<PopupController>("confirm", 620, 400);
        var body = Kit.Column(popup.Node.Find("Panel/Body")!, top: 30);
        Kit.Text(body, "Question", "ask").Node.Sized(500, 130);
        Kit.Button(body, "Ok", "ok", ButtonLook.Leaf, 320);
        return popup;
    }
}
