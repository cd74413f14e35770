using Brimo.UI.HUD;
using Velmor.Meta.Dialogue;
using Velmor.Meta.Dialogue.Prototypes;
using Velmor.Meta.ViewModels;
using Velmor.Meta.Views;

namespace Velmor.Prototypes;

/// <summary>The world screen: the story's current location, the mini case book, and the display of lives and coins.</summary>
internal static class WorldScene
{
    public static void Build(Scene scene)
    {
        var camera = scene.Add("World Camera");
        camera.Add(new Camera { Background = Theme.Ink });

        var root = scene.Add("World");
        var canvas = root.Add(new Canvas { SortingLayer = "Default" });
        var story = ModelsService.Instance?.Story;
        if (story is not null)
        {
            LocationScenes.Register(story);
        }

        StoryActors.Register();

        // The story's own context: the location, the mini tablet and the flights follow the story's view model.
        var storyRoot = root.AddChild("Story").Stretched();
        var storyBindable = storyRoot.Add<BindableObject>();
        var location = storyRoot.AddChild("Location").Stretched();
        LoadingScene.Backdrop(location);
        location.Add(new AddressableBindable()).SetBinding(AddressableBindable.AddressableObjectProperty, nameof(StoryGameViewModel.Location));

        var hud = root.AddChild("HUD").Stretched();
        var bindable = hud.Add<BindableObject>();
        var lives = Counter(hud, "Lives", "shell_heart", "Lives", 40, "LivesClickCommand", "LivesCounterText", "IsLivesPlusIconVisible");
        var coins = Counter(hud, "Coins", "coin", "Coins", 400, "CoinsClickCommand");
        // The shop opens from here alone, so the counter always says that it leads somewhere.
        PlusBadge(coins);
        var level = hud.AddChild("Level", new Image { Sprite = Sprites.Get("ui_ribbon") }).Sized(380, 120).Pinned(Anchor.Top, 0, -20).Node;
        var levelText = level.AddChild("Text").Stretched(new Edges(80, 24, 80, 44));
        levelText.Add(new Label { Wrap = false }).Embossed(Color.Hex("#4A1222"), Theme.BodySize);
        levelText.Add(new TextLabelBindable()).SetBinding(TextLabelBindable.TextProperty, new LocalizableBinding("Level", stringFormatKey: "screen/main/level"));
        var settings = MatchHud.RoundButton(hud, "Settings", "shell_gear").Pinned(Anchor.TopRight, -40, -30);
        PopupParts.Command(settings.Get<Button>()!, "SettingsClickCommand");

        var overlay = root.AddChild("Story Overlay").Stretched();
        var overlayBindable = overlay.Add<BindableObject>();
        var (miniTablet, tabletButton, tabletPlace, tabletAnimator) = MiniTablet(overlay);
        var hudController = hud.Add(new HUDController());
        Hud(hudController, HUDElementType.LivesCounter, lives);
        Hud(hudController, HUDElementType.CoinsCounter, coins);
        Hud(hudController, HUDElementType.LevelCounter, level);
        Hud(hudController, HUDElementType.SettingsButton, settings);
        Hud(hudController, HUDElementType.TabletButton, tabletPlace);
        var flights = WorldFlights.Build(overlay, miniTablet, tabletAnimator, lives, coins, level);

        var ui = Kit.Overlay(scene);
        ui.PopupCollection = WorldPopups.Create();
        ui.PopupCollection.Popups = [.. ui.PopupCollection.Popups, .. Kit.Popups(StoryPopups.Create(story)).Popups];
        ui.DialogStyles = DialoguePopups.Collection();
        scene.Add("Dialogues").Add(new DialogueController { UIController = ui });
        root.Add(new MainSceneView { Root = bindable, StoryRoots = [storyBindable, overlayBindable], Flights = flights, TabletButton = tabletButton });
    }

    /// <summary>A part of the display that slides away while a flight wants only the counters it goes to.</summary>
    private static void Hud(HUDController controller, HUDElementType type, Node node)
    {
        var element = controller.Register(type, node);
        node.GetOrAdd<OpacityGroup>();
        element.HUDElementAnimator = node.Add(new ClipPlayer(
            new PropertyClip("show", 0.25f).Scale((0, 0f), (1, 1f, Ease.OutBack)).Alpha((0, 0f), (1, 1f)),
            new PropertyClip("hide", 0.2f).Scale((0, 1f), (1, 0f, Ease.InQuad)).Alpha((0, 1f), (1, 0f))));
    }

    /// <summary>
    /// The case book's current chain in the corner: the clues of the chain won so far and its research, where a won
    /// clue lands. A tap opens the whole book.
    /// </summary>
    private static (ClueChainView Chain, Button Open, Node Place, ClipPlayer Animator) MiniTablet(Node root)
    {
        var holder = root.AddChild("Mini Tablet Holder").Stretched();
        var place = holder.AddChild("Mini Tablet Place").Sized(760, 170).Pinned(Anchor.BottomRight, -30, 24);

        // The pose stays on while the chain is hidden, so that a flight waiting for the tablet to close never waits forever.
        var pose = place.AddChild("Mini Tablet Pose").Stretched();
        var tablet = pose.AddChild(TabletClueChainViewModel.MiniTabletName).Stretched();
        var frame = tablet.Add(new Image { Sprite = Sprites.Get("story_tablet") });
        var context = tablet.AddChild("Chain Context").Stretched(new Edges(40, 30, 40, 30));
        context.Add(new BindableObject()).SetBinding(BindableObject.BindingContextProperty, nameof(StoryGameViewModel.ClueChain));
        var chain = ChainRows.Row(context, "Chain", slotSize: 92);
        chain.Node.CenteredOn(Anchor.Center);
        StoryParts.Switch(holder, tablet, nameof(StoryGameViewModel.ClueChain), NotNullConverter.Instance);

        // Over the slots, which are buttons only in the book itself.
        var cover = tablet.AddChild("Open").Stretched();
        cover.Add(new NonDrawingGraphic());
        var open = cover.Add(new Button { TargetGraphic = frame, Tints = Kit.ControlTints with { Disabled = Color.White } });
        var animator = pose.Add(new ClipPlayer(
            new PropertyClip("Open", 0.4f).Scale((0, 1f), (0.5f, 1.08f, Ease.OutQuad), (1, 1.04f)),
            new PropertyClip("Close", 0.3f).Scale((0, 1.04f), (1, 1f, Ease.InOutSine))));
        return (chain, open, place, animator);
    }

    /// <summary>A parchment pill with an icon, a bound number, an optional line under it and a plus badge.</summary>
    private static Node Counter(Node hud, string name, string icon, string path, float left, string command, string? subPath = null, string? plusPath = null)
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
            var plus = PlusBadge(plate);
            var holder = plate.AddChild("Plus Badge").Stretched();
            holder.Add(new ObjectActiveBindable { TargetObject = plus }).SetBinding(ObjectActiveBindable.IsActiveProperty, plusPath);
        }

        return plate;
    }

    /// <summary>The green plus on a counter's top right, where it hangs over the pill's rim.</summary>
    private static Node PlusBadge(Node plate) => PopupParts.Icon(plate, "Plus", "shell_plus", 64).CenteredOn(Anchor.Right, -6, 30).Node;
}
