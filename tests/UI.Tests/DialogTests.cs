/*
 * Plays dialogs from opening to closing and checks the typed text, the speaker's name plate and
 * the actors' sprites. Each test builds its own screen and gives it a dialog style made from Cast.
 * Actor moods and the current speaker are driven through setters that the dialog passes back by
 * way of its PopupArgs. Actor, Plate and PlateExtensions look up the parts to be checked by their
 * path under the dialog's node.
 */
using Quorvi.UI.Dialogs;

namespace Quillbrook.UI.Tests;

public sealed class DialogTests
{
    private static readonly string[] Moods = ["calm", "glad", "surprised", "worried"];

    [Theory]
    [InlineData(1280, 720, "English")]
    [InlineData(1024, 768, "Russian")]
    public void A_dialog_types_its_pages_and_shows_who_speaks_in_which_mood(int width, int height, string locale)
    {
        using var screen = new UiScreen(width, height);
        Localization.Required.SetLocale(locale);
        var host = screen.Host;
        screen.Ui.DialogStyles = Kit.Dialogs(Kit.Dialog(Cast()));
        // Both stay null until the dialog calls the callbacks in args with its setters, so they
        // can be used once ShowDialog has returned.
        Action<string>? speak = null;
        Action<string, string>? feel = null;
        var ended = 0;
        var args = new PopupArgs()
            .Add(DialogArgs.LeftActors, new[] { "wren" })
            .Add(DialogArgs.RightActors, new[] { "owl" })
            .Add<Action<Action<string>>>(DialogArgs.FetchSetActiveActor, setter => speak = setter)
            .Add<Action<Action<string, string>>>(DialogArgs.FetchSetActorMood, setter => feel = setter)
            .Add<Action>(DialogArgs.NoMorePages, () => ended++);
        DialogPage[] pages =
        [
            new("Every clock in the square stopped at nine, Master Hoot. Every one but yours."),
            new("Mine? Oh dear. Then somebody has been winding it."),
        ];

        var dialog = screen.Ui.ShowDialog(pages, Kit.DialogStyle, args);
        var (wren, owl) = (Actor(dialog, "Left Actors"), Actor(dialog, "Right Actors"));
        Assert.False(Plate(dialog, "Left Name").Active());
        host.Run(0.25f);

        // Half a page in a quarter of a second, give or take the frame in which typing began.
        Assert.InRange(dialog.Text.VisibleCharacters / (float)pages[0].Text.Length, 0.45f, 0.56f);

        speak!("wren");
        feel!("wren", "worried");
        feel!("owl", "surprised");
        // A page types in about half a second whatever its length, so this brings the first one to
        // its end.
        host.Run(0.5f);
        Assert.Equal(dialog.Text.Text.Length, dialog.Text.VisibleCharacters);
        // The owl was told to be surprised but still looks calm: a mood given to a silent actor
        // waits until that actor speaks, as the next page shows.
        Assert.Equal(("actor_wren_worried", "actor_owl_calm"), (wren.ActorSprite!.Sprite!.Name, owl.ActorSprite!.Sprite!.Name));
        Assert.Equal(L10N.GetString("inspector"), Plate(dialog, "Left Name").Text.Text);
        host.Screenshot($"dialog_wren_speaks_{width}x{height}");

        // The page is fully typed by now, so the click turns to the next one; CurrentPage counts
        // from zero and becomes 1.
        host.Click(UiScreen.CentreOf(dialog.Node.Find("Stage/Box")!));
        speak("owl");
        host.Run(0.3f);
        Assert.Equal((1, "actor_owl_surprised"), (dialog.CurrentPage, owl.ActorSprite.Sprite.Name));
        Assert.True(Plate(dialog, "Right Name").Active());
        Assert.InRange(dialog.Text.VisibleCharacters, 1, pages[1].Text.Length - 1);
        host.Screenshot($"dialog_owl_answers_{width}x{height}");

        // With the 0.3 seconds already run this makes 0.6, enough to finish the last page. The
        // click then finds no page left, so NoMorePages is called once and the dialog goes.
        host.Run(0.3f);
        host.Click(UiScreen.CentreOf(dialog.Node.Find("Stage/Box")!));
        host.RunUntil(() => dialog.IsDestroyed);
        Assert.Equal(1, ended);
        Assert.Empty(screen.Ui.ActiveDialogs);
    }

    [Fact]
    public void A_dialog_without_pages_says_so_and_a_click_while_it_shows_turns_nothing()
    {
        using var screen = new UiScreen();
        screen.Ui.DialogStyles = Kit.Dialogs(Kit.Dialog(Cast()));
        var dialog = screen.Ui.CreateDialog(Kit.DialogStyle);
        dialog.Init(new PopupArgs().Add(DialogArgs.AutoClose, false));
        dialog.Show();

        // The first call comes while the dialog still arrives and must do nothing. The second
        // comes once it is shown, and with AutoClose off it must stay open too.
        dialog.NextPageOrClose();
        screen.Host.RunUntil(() => dialog.State == PopupState.Shown);
        dialog.NextPageOrClose();
        screen.Host.Run(0.5f);

        Assert.Equal(("NO TEXT", PopupState.Shown), (dialog.Text.Text, dialog.State));
    }

    /// <summary>
    /// Name is the key that the setters and actor lists use, while ViewName is a localization key
    /// for the plate. Sprites are named by actor and mood, such as actor_wren_worried.
    /// </summary>
    private static DialogActorsCollection Cast() => new()
    {
        Actors =
        [
            new DialogActor { Name = "wren", ViewName = "inspector", Character = Kit.Actor("actor_wren", "calm", Moods) },
            new DialogActor { Name = "owl", ViewName = "clockmaker", Character = Kit.Actor("actor_owl", "calm", Moods) },
        ],
    };

    private static DialogSpriteActorController Actor(DialogController dialog, string slot) =>
        dialog.Node.Find($"Stage/{slot}")!.GetInChildren<DialogSpriteActorController>()!;

    private static ActorNamePlate Plate(DialogController dialog, string name) =>
        dialog.Node.Find($"Stage/Box/{name}")!.Require<ActorNamePlate>();
}

internal static class PlateExtensions
{
    /// <summary>Whether the plate is shown: its clips leave it opaque when shown and clear when hidden.</summary>
    public static bool Active(this ActorNamePlate plate) => plate.Node.Require<CanvasGroup>().Opacity > 0.5f;
}
