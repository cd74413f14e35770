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

        var confirm = ui.ShowPopup("confirm");
        host.RunUntil(() => confirm.State == PopupState.Shown);
        host.Run(0.3f);
        host.Screenshot($"popups_stacked_{width}x{height}");
        Assert.Equal([0f, 0.8f], ShadeAlphas(ui));
        Assert.Equal(["settings", "confirm"], ui.ActivePopups.Select(entry => entry.name));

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

    private static float[] ShadeAlphas(UIController ui) =>
        [.. ui.PopupContainer!.Children.Where(child => child.Name == "BackgroundShade")
            .Select(shade => MathF.Round(shade.Require<ColorFill>().Alpha, 3))];

    private static PopupController Settings()
    {
        var popup = Kit.Popup<PopupController>("settings", 760, 600, "settings");
        var body = popup.Node.Find("Panel/Body")!;
        body.Add(new VerticalLayout { Spacing = 28, Padding = new Edges(20, 60, 20, 10) });
        Kit.Toggle(body, "Music", "music", 520);
        Kit.Field(body, "Name", "name", 520);
        var buttons = body.AddChild("Buttons").Sized(620, Theme.ControlHeight);
        buttons.Add(new HorizontalLayout { Spacing = 24 });
        Kit.Button(buttons, "Quit", "quit", ButtonLook.Wine, 280);
        Kit.Button(buttons, "Ok", "ok", ButtonLook.Leaf, 280);
        return popup;
    }

    private static PopupController Confirm()
    {
        var popup = Kit.Popup<PopupController>("confirm", 620, 400);
        var body = popup.Node.Find("Panel/Body")!;
        body.Add(new VerticalLayout { Spacing = 30, Padding = new Edges(10, 30, 10, 10) });
        Kit.Text(body, "Question", "ask").Node.Sized(500, 130);
        Kit.Button(body, "Ok", "ok", ButtonLook.Leaf, 320);
        return popup;
    }
}
