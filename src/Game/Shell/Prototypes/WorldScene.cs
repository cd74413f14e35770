namespace Velmor.Prototypes;

/// <summary>The world screen: the location, the clues that can be played there, and the display of lives and coins.</summary>
internal static class WorldScene
{
    public static void Build(Scene scene)
    {
        var camera = scene.Add("World Camera");
        camera.Add(new Camera { Background = Theme.Ink });

        var root = scene.Add("World");
        root.Add(new Canvas { SortingLayer = "Default" });
        var location = root.AddChild("Location").Stretched();
        LoadingScene.Backdrop(location);

        var hud = root.AddChild("HUD").Stretched();
        var bindable = hud.Add<BindableObject>();
        Counter(hud, "Lives", "shell_heart", "Lives", 40, "LivesClickCommand", "LivesCounterText", "IsLivesPlusIconVisible");
        Counter(hud, "Coins", "coin", "Coins", 400, "CoinsClickCommand");
        var level = hud.AddChild("Level", new Image { Sprite = Sprites.Get("ui_ribbon") }).Sized(380, 120).Pinned(Anchor.Top, 0, -20).Node;
        var levelText = level.AddChild("Text").Stretched(new Edges(80, 24, 80, 44));
        levelText.Add(new Label { Wrap = false }).Embossed(Color.Hex("#4A1222"), Theme.BodySize);
        levelText.Add(new TextLabelBindable()).SetBinding(TextLabelBindable.TextProperty, new LocalizableBinding("Level", stringFormatKey: "screen/main/level"));
        var settings = MatchHud.RoundButton(hud, "Settings", "shell_gear").Pinned(Anchor.TopRight, -40, -30);
        PopupParts.Command(settings.Get<Button>()!, "SettingsClickCommand");

        var board = Kit.Panel(root, "Clues", 760, 480, "world/clues").Pinned(Anchor.Bottom, 0, 60);
        var body = Kit.Column(board.Find("Body")!, spacing: 18, top: 40);
        var title = Kit.Label(body, "Location Title", "", Theme.BodySize);
        title.Node.Sized(640, 50);
        var clues = body.AddChild("List").Sized(640, 380);
        clues.Add(new VerticalLayout { Spacing = 14, Alignment = Anchor.Top });

        var ui = Kit.Overlay(scene);
        ui.PopupCollection = WorldPopups.Create();
        var clueBoard = root.Add(new WorldClueBoard { Container = clues, LocationTitle = title });
        root.Add(new MainSceneView { Root = bindable, Clues = clueBoard });
    }

    /// <summary>A parchment pill with an icon, a bound number, an optional line under it and a plus badge.</summary>
    private static void Counter(Node hud, string name, string icon, string path, float left, string command, string? subPath = null, string? plusPath = null)
    {
        var plate = hud.AddChild(name, new Image { Sprite = Sprites.Get("shell_plate") }).Sized(340, 96).Pinned(Anchor.TopLeft, left, -40).Node;

        // A counter that cannot be clicked now still reads as a counter, not as a greyed-out button.
        var button = plate.Add(new Button { TargetGraphic = plate.Get<Image>()!, Tints = Kit.ControlTints with { Disabled = Color.White } });
        PopupParts.Command(button, command);
        PopupParts.Icon(plate, "Icon", icon, 110).CenteredOn(Anchor.Left, 40, 4);
        var value = plate.AddChild("Value", new Label { Wrap = false, Font = Font.Heavy }).Inked(48).Node.Sized(200, 60)
            .CenteredOn(Anchor.Left, 190, subPath is null ? 2 : 14);
        value.Add(new TextLabelBindable()).SetBinding(TextLabelBindable.TextProperty, path);
        if (subPath is not null)
        {
            var sub = plate.AddChild("Timer", new Label { Wrap = false }).Inked(Theme.SmallSize).Node.Sized(220, 34).CenteredOn(Anchor.Left, 190, -26);
            sub.Add(new TextLabelBindable()).SetBinding(TextLabelBindable.TextProperty, subPath);
        }

        if (plusPath is not null)
        {
            var plus = PopupParts.Icon(plate, "Plus", "shell_plus", 64).CenteredOn(Anchor.Right, -6, 30);
            var holder = plate.AddChild("Plus Badge").Stretched();
            holder.Add(new ObjectActiveBindable { TargetObject = plus.Node }).SetBinding(ObjectActiveBindable.IsActiveProperty, plusPath);
        }
    }
}
