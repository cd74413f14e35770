/*
 * Checks the life of an editor popup from its showing to its destruction: the dimmer behind it,
 * the hide animation, the Closed event and the container it lives in. Each test puts an
 * EditorOverlay with popup templates on a fresh stage, shows a popup by its type through
 * ConstructorUI and moves time on with the host. Checks made between two runs therefore see a
 * popup in the middle of its animation. The character selector is tested the same way, with clicks
 * at screen positions.
 */
using Quillbrook.Board.Config;
using Quillbrook.Editor.Popups;
using Quillbrook.Editor.Popups.Prototypes;
using Quillbrook.Platform.Animation;
using Quillbrook.Platform.Controls;

namespace Quillbrook.Editor.Tests.Popups;

public sealed class ConstructorPopupTests
{
    /// <summary>
    /// Length of the hide clip given to Animated, in the unit host.Run takes, so that half of it
    /// lands in the middle of a hide.
    /// </summary>
    private const float HideLength = 0.4f;

    [Fact]
    public void A_popup_hides_once_and_reports_its_close_after_the_hide()
    {
        using var host = new TestHost();
        var overlay = new EditorOverlay(Stage.Create("Editor").Scene!, MakeAnimated());
        host.Step();
        var popup = overlay.Ui.ShowPopup<Animated>()!;
        // Gives the show time to end, so the dimmer has reached its full opacity.
        host.Run(0.5f);
        Assert.Equal([ConstructorPopup.ShadeAlpha], EditorOverlay.ShadeAlphas(overlay.Ui.DefaultContainer!));
        int closed = 0;
        popup.Closed += () => closed++;

        popup.Close(false);
        // After 0.2 of 0.4 the hide is still running. Neither another close nor an immediate one
        // may cut it short or report twice, so the count stays 0 until the next run passes the
        // end.
        host.Run(HideLength / 2);
        popup.Close(false);
        popup.Close(true);
        Assert.Equal((0, false), (closed, popup.IsDestroyed));
        host.Run(HideLength);

        Assert.Equal((1, true), (closed, popup.IsDestroyed));
        // The dimmer lives in the container too and has to go with its popup.
        Assert.Empty(overlay.Ui.DefaultContainer!.Children);
    }

    [Fact]
    public void Closing_at_once_skips_the_hide_and_a_popup_without_a_show_dims_at_once()
    {
        using var host = new TestHost();
        var overlay = new EditorOverlay(Stage.Create("Editor").Scene!, MakePlain(), MakeAnimated());
        host.Step();

        var plain = overlay.Ui.ShowPopup<Plain>(alwaysOn: true)!;
        // No step lies between the show and this check, so the dimmer must have its full opacity
        // from the start.
        Assert.Equal([ConstructorPopup.ShadeAlpha], EditorOverlay.ShadeAlphas(overlay.Ui.AlwaysOnContainer!));
        var animated = overlay.Ui.ShowPopup<Animated>()!;
        host.Run(0.5f);
        int closed = 0;
        animated.Closed += () => closed++;
        animated.Close(true);
        // One step is enough for an immediate close, far less than the hide would take.
        host.Step();

        Assert.Equal((1, true), (closed, animated.IsDestroyed));
        Assert.Same(plain, overlay.Ui.FindOpen<Plain>());
        Assert.Null(overlay.Ui.FindOpen<Animated>());
        // Both templates derive from ConstructorPopup, yet asking for the base type shows neither
        // of them.
        Assert.Null(overlay.Ui.ShowPopup<ConstructorPopup>());
    }

    [Fact]
    public void Switching_the_screen_off_closes_its_popups_but_not_the_ones_that_stay()
    {
        using var host = new TestHost();
        var overlay = new EditorOverlay(Stage.Create("Editor").Scene!, MakePlain(), MakeAnimated());
        host.Step();
        var shown = overlay.Ui.ShowPopup<Animated>()!;
        var staying = overlay.Ui.ShowPopup<Plain>(alwaysOn: true)!;
        host.Run(0.5f);
        // Starts the hide and lets it run for one step only, so that switching the container off
        // catches it unfinished.
        shown.Close(false);
        host.Step();

        overlay.Ui.DefaultContainer!.Active = false;
        host.Step();

        Assert.True(shown.IsDestroyed, "A hide cut short by switching off still ends the popup.");
        Assert.False(staying.IsDestroyed);
    }

    [Fact]
    public void The_selector_lists_the_characters_it_is_given_and_its_dimmer_closes_it_without_a_choice()
    {
        using var host = new TestHost();
        var overlay = new EditorOverlay(Stage.Create("Editor").Scene!, CharacterSelectorPrototype.Build());
        host.Step();
        LevelCharacter[] characters =
        [
            new() { Id = 0, Name = "None" },
            new() { Id = 3, Name = "Inspector Wren", Description = "Strikes a random row when charged." },
        ];
        // The arguments are a loose list, and the text between the characters must be left out, so
        // that entry 1 is Inspector Wren.
        var selector = overlay.Ui.ShowPopup<CharacterSelectorPopup>([characters[0], "not a character", characters[1]])!;
        List<int> chosen = [];
        selector.Selected += character => chosen.Add(character.Id);
        host.Run(0.5f);
        host.Screenshot("editor_character_selector");

        var entries = selector.ItemsContainer!.Children;
        Assert.Equal(["None", "Inspector Wren"], entries.Select(entry => entry.Find("Text/Name")!.Require<Label>().Text));
        host.Click(EditorOverlay.CentreOf(entries[1]));
        Assert.Equal([3], chosen);

        // A point near the corner of the screen lies on the dimmer, outside the panel. It closes
        // the popup and must not report a second choice.
        host.Click(new Vector2(20, 20));
        host.Run(0.5f);
        Assert.True(selector.IsDestroyed);
        Assert.Equal([3], chosen);
    }

    [Fact]
    public void The_selector_answers_no_click_while_it_grows_in_or_fades_out()
    {
        using var host = new TestHost();
        var overlay = new EditorOverlay(Stage.Create("Editor").Scene!, CharacterSelectorPrototype.Build());
        host.Step();
        LevelCharacter[] characters = [new() { Id = 0, Name = "None" }, new() { Id = 3, Name = "Inspector Wren" }];
        var selector = overlay.Ui.ShowPopup<CharacterSelectorPopup>([.. characters])!;
        List<int> chosen = [];
        selector.Selected += character => chosen.Add(character.Id);
        // After a single step the entries exist and can be aimed at, but the popup is still
        // growing in.
        host.Step();

        var entries = selector.ItemsContainer!.Children;
        host.Click(EditorOverlay.CentreOf(entries[1]));
        host.Click(new Vector2(20, 20));
        // Neither the click on an entry nor the one on the dimmer had an effect.
        Assert.Equal((0, false), (chosen.Count, selector.IsClosing));

        host.Run(0.5f);
        // The popup is fully shown by now, so the next click falls into the fade-out and not the
        // show.
        selector.Close(false);
        host.Click(EditorOverlay.CentreOf(entries[1]));
        Assert.Empty(chosen);
    }

    /// <summary>
    /// Adds a clip under HideStateName that fades from 1 to 0, which gives the tests a hide of
    /// known length to interrupt.
    /// </summary>
    private static Animated MakeAnimated()
    {
        var popup = EditorKit.Popup<Animated>("Animated", 600, 400, "Animated");
        popup.Animator!.AddClip(new PropertyClip(ConstructorPopup.HideStateName, HideLength).Alpha(1, 0));
        return popup;
    }

    /// <summary>
    /// No animation is set up here, so this popup has no show to wait for.
    /// </summary>
    private static Plain MakePlain() => new Node("Plain").Sized(300, 200).Add(new Plain());

    /// <summary>
    /// The two popup types are empty because only their types matter: ShowPopup and FindOpen are
    /// asked for a popup by type.
    /// </summary>
    private sealed class Animated : ConstructorPopup;

    private sealed class Plain : ConstructorPopup;
}
