using Velmor.Meta.ViewModels;
using Velmor.Meta.Views;
using static Velmor.Prototypes.StoryParts;

namespace Velmor.Prototypes;

/// <summary>
/// The scene of each location, loaded by its key: the illustrated place, and over it the clues to look into, the
/// research, and the people met there.
/// </summary>
internal static class LocationScenes
{
    // Where the glass of each clue of a place lies on its picture, over the thing that it is about, in the picture's
    // own pixels from its top left as the scene is drawn. A clue low in the picture hangs its tag above the glass, so
    // that the tag stays clear of the case book in the corner and of the screen's edge. An interrogation pages its
    // clues by three, so its fourth and fifth take the places of the first two.
    private static readonly Dictionary<string, Spot[]> Places = new(StringComparer.Ordinal)
    {
        ["HomeLocation"] = [new(700, 342), new(262, 425), new(1320, 500), Spot.Above(1700, 780), new(440, 790)],
        ["town_square"] = [new(960, 530), Spot.Above(600, 950), new(1366, 600)],
        ["clock_tower"] = [new(640, 680), new(1685, 515)],
        ["curio_market"] = [new(300, 735), new(1150, 640), new(1590, 665)],
        ["Ch2-Location-2-CorvanesRoom"] = [new(390, 440), new(1710, 400)],
        ["case1-ch3-parlour"] = [new(291, 381), new(760, 420), new(470, 740), new(291, 381), new(760, 420)],
        ["case1-ch3-living_room"] = [new(291, 381), new(760, 420), new(470, 740), new(291, 381), new(760, 420)],
        ["riverbank"] = [Spot.Above(255, 935), Spot.Above(1320, 778), new(620, 690)],
        ["lantern_boathouse"] = [new(330, 820), new(1105, 280)],
    };

    // The pictures are drawn for the reference screen, and the canvas is never smaller, so a picture that fits the
    // window whole always has this size in canvas units.
    private static readonly Vector2 SceneSize = new(1920, 1080);
    private static readonly Color SurroundShade = Color.Hex("#6A6384");
    private const float ShadowReach = 120;

    private static readonly Spot[] SpreadPlaces = [new(400, 440), new(790, 310), new(1190, 470), new(1560, 300), new(1000, 700)];

    // Wide enough that what to do fits on one line of the tag in either language.
    private const float HotspotWidth = 360;
    private const float HotspotHeight = 300;
    private const float RingSize = 190;

    // The glass of the magnifier sprite lies 6 of its 128 units up and to the left of the sprite's centre.
    private static readonly Vector2 Glass = new Vector2(-6, 6) * (RingSize / 128);

    /// <summary>Makes every location of the story loadable under its key.</summary>
    public static void Register(StoryConfigModel story)
    {
        foreach (var storyCase in story.Cases)
        {
            foreach (var chapter in storyCase.Chapters)
            {
                var locations = chapter.Chains.SelectMany(chain => chain.Locations);
                if (chapter.InterrogationLocation is { } selection)
                {
                    locations = locations.Prepend(selection);
                }

                foreach (var location in locations)
                {
                    AssetLoader.Register(location.GetAddressableId(), () => Build(location));
                }
            }
        }
    }

    public static Node Build(LocationConfigModel location) => location.Type switch
    {
        LocationType.CharacterSelect => CharacterSelect(location),
        _ => Clues(location),
    };

    private static Node Clues(LocationConfigModel location)
    {
        var interrogation = location.Type == LocationType.Interrogation;
        var root = new Node(location.GetAddressableId()).Stretched();
        var view = root.Add(new LocationView());
        var picture = Backdrop(root, location);
        Title(root, location.Id);

        var ui = root.AddChild("Location UI").Stretched();
        ui.Add(new CanvasGroup { Opacity = 0 });
        ShowHide(ui);
        Animation(ui, nameof(LocationViewModelBase.IsUiVisible), ShowHideConverter.Instance);

        if (interrogation)
        {
            var portrait = ui.AddChild("Questioned").Sized(620, 860).Pinned(Anchor.BottomRight, -120, 0);
            var image = portrait.AddChild("Portrait", new Image { Fit = ImageFit.Contain, CatchesPointer = false }).Stretched();
            image.Node.Add<ImageAddressableBindable>().SetBinding(ImageAddressableBindable.SpriteProperty, nameof(InterrogationViewModel.CharacterInterrogationId));
            Switch(ui, portrait, nameof(InterrogationViewModel.IsCharacterInterrogationVisible));
        }

        var places = Places.GetValueOrDefault(location.Id, SpreadPlaces);
        for (var i = 0; i < LocationViewModel.SlotCount; i++)
        {
            view.Clues.Add(Hotspot(ui, picture, i, places[Math.Min(i, places.Length - 1)]));
        }

        Research(ui);
        Companion(ui, interrogation);
        return root;
    }

    /// <summary>
    /// The place's picture, whole and as large as the window allows, so that a door or a clue at its edge is never cut
    /// away. Where the window is of another shape, the bands beside it carry the picture on, mirrored at its edges,
    /// blurred and in shadow, as if seen past the lamplight.
    /// </summary>
    private static Box Backdrop(Node root, LocationConfigModel location)
    {
        var size = SceneSize;
        var surround = root.AddChild("Scene Surround").Stretched();
        foreach (var side in (ReadOnlySpan<Vector2>)[-Vector2.UnitX, Vector2.UnitX, -Vector2.UnitY, Vector2.UnitY])
        {
            var echo = surround.AddChild("Echo", new Image { Sprite = Sprites.Get(location.BackgroundBlurredId), Tint = SurroundShade, CatchesPointer = false })
                .Sized(size.X, size.Y).CenteredOn(Anchor.Center, side.X * size.X, side.Y * size.Y).Node;
            echo.LocalScale = new Vector2(side.X == 0 ? 1 : -1, side.Y == 0 ? 1 : -1);
        }

        root.AddChild("Scene Shadow", new Image { Sprite = Sprites.Get("story_scene_shadow"), CatchesPointer = false })
            .Sized(size.X + (2 * ShadowReach), size.Y + (2 * ShadowReach)).CenteredOn(Anchor.Center);
        return root.AddChild("Scene", new Image { Sprite = Sprites.Get(location.BackgroundId), CatchesPointer = false })
            .Sized(size.X, size.Y).CenteredOn(Anchor.Center).Node.Box;
    }

    /// <summary>The place's name on a ribbon under the display.</summary>
    private static void Title(Node root, string locationId)
    {
        var plate = root.AddChild("Place", new Image { Sprite = Sprites.Get("ui_name_plate"), CatchesPointer = false })
            .Sized(560, 92).Pinned(Anchor.TopLeft, 40, -160).Node;
        var text = plate.AddChild("Name").Stretched(new Edges(36, 12, 36, 18)).Add(new Label { Wrap = false }).Embossed(Color.Hex("#4A1222"), Theme.BodySize);
        text.Node.Add(new TextLabelLocalizer { Key = $"location.{locationId}", FallbackString = locationId });
    }

    /// <summary>
    /// A clue to look into: a brass magnifier ring that breathes over the spot, with what to do written on a tag
    /// under it, or above it low in the picture; a tick stays once it is won. Ring and tag are one button.
    /// </summary>
    private static BindableObject Hotspot(Node ui, Box picture, int slot, Spot spot)
    {
        var holder = ui.AddChild($"Clue {slot}").Sized(HotspotWidth, HotspotHeight).CenteredOn(Anchor.Center);
        var (ringEdge, tagEdge) = spot.TagAbove ? (Anchor.Bottom, Anchor.Top) : (Anchor.Top, Anchor.Bottom);
        var ringCentre = (ringEdge.Y - 0.5f) * (HotspotHeight - RingSize);
        holder.Add(new SceneSpot { Picture = picture, Mark = spot.Mark, Pin = new Vector2(0, ringCentre) + Glass });
        var body = holder.AddChild("Body").Stretched();
        body.Add(new CanvasGroup());
        // Centred, so that the ring breathes about its own centre and its glass, just beside it, stays over the mark.
        var icon = body.AddChild("Icon").Sized(RingSize, RingSize).CenteredOn(Anchor.Center, 0, ringCentre);
        var ring = icon.Add(new Image { Sprite = Sprites.Get("story_hotspot"), Fit = ImageFit.Contain });
        icon.Add(new ClipPlayer(new PropertyClip("breathe", 1.6f).Scale(1, 1.06f, 1).Looped()) { AutoPlay = "breathe" });

        var tag = body.AddChild("Tag", new Image { Sprite = Sprites.Get("ui_tooltip") }).Sized(HotspotWidth, 96).Pinned(tagEdge, 0, 0).Node;
        KeyText(tag, "Text", nameof(ClueViewModel.Interaction), Theme.SmallSize, Theme.Parchment).Node.Stretched(new Edges(22, 12, 22, 16));

        // A player reads the tag as the lead's name and clicks it as readily as the ring.
        var button = body.Add(new Button { TargetGraphic = ring, Tints = Kit.ControlTints });
        Command(button, nameof(ClueViewModel.ClickCommand));

        var check = icon.AddChild("Checkmark", new Image { Sprite = Sprites.Get("ui_check_mark"), Fit = ImageFit.Contain, CatchesPointer = false })
            .Sized(110, 110).CenteredOn(Anchor.Center).Node;
        Switch(holder, check, nameof(ClueViewModel.IsCollected));
        body.Active = false;

        // A clue just won is stamped with its tick once the ring has swelled; one won before simply carries it.
        var stamp = check.Add(new ClipPlayer(
            new PropertyClip(ClueViewModel.NormalState, 0.01f).Scale(1, 1).Rotation(0, 0).Alpha(1, 1),
            new PropertyClip(ClueViewModel.CollectingState, ClueViewModel.CollectingSeconds)
                .Scale((0, 0f), (0.3f, 0f), (0.7f, 1.3f, Ease.OutBack), (1, 1f, Ease.InOutSine))
                .Rotation((0, -30f), (0.3f, -30f), (0.75f, 0f, Ease.OutBack))
                .Alpha((0, 0f), (0.3f, 0f), (0.5f, 1f)),
            new PropertyClip(ClueViewModel.CollectedState, 0.01f).Scale(1, 1).Rotation(0, 0).Alpha(1, 1)));
        Animation(check, nameof(ClueViewModel.State));

        body.Add(new ClipPlayer(
            new PropertyClip(ClueViewModel.NormalState, 0.3f).Alpha(0, 1).Scale((0, 0.7f), (1, 1f, Ease.OutBack)),
            new PropertyClip(ClueViewModel.CollectingState, ClueViewModel.CollectingSeconds).Scale((0, 1f), (0.35f, 1.25f, Ease.OutQuad), (1, 1f, Ease.InOutSine)),
            new PropertyClip(ClueViewModel.CollectedState, 0.01f).Scale(1, 1)));
        Animation(body, nameof(ClueViewModel.State));
        var view = holder.Add(new ClueView { IconRect = icon, Body = body, Checkmark = stamp });
        view.SetBinding(ClueView.IsShownProperty, nameof(ClueViewModel.IsVisible));
        return view;
    }

    /// <summary>The research: a desk card with the clue being worked on, its progress, and the way in.</summary>
    private static void Research(Node ui)
    {
        var holder = ui.AddChild("Research").Sized(640, 480).CenteredOn(Anchor.Center, -200, 40);
        holder.Add(new BindableObject()).SetBinding(BindableObject.BindingContextProperty, nameof(LocationViewModel.Research));
        var card = Kit.Panel(holder, "Card", 640, 480, "research/title");
        var body = Kit.Column(card.Find("Body")!, spacing: 14, top: 50);
        KeyText(body, "Task", nameof(ResearchViewModel.Interaction), Theme.BodySize).Node.Sized(540, 60);
        Bar(body, "Progress Bar", nameof(ResearchViewModel.ProgressAmount), 420, 44);
        Value(body, "Progress", nameof(ResearchViewModel.Progress), Theme.SmallSize).Node.Sized(300, 40);
        var go = Kit.Button(body, "Investigate", "research/investigate", ButtonLook.Leaf, 340);
        Command(go, nameof(ClueViewModel.ClickCommand));
        holder.Add(new ClueView { IconRect = go.Node });
        card.Add(new ClipPlayer(new PropertyClip(ResearchViewModel.ShowingState, 0.5f).Scale((0, 0.6f), (1, 1f, Ease.OutBack))));
        Animation(card, nameof(ClueViewModel.State));
        Switch(holder, card, nameof(ClueViewModel.IsVisible));
    }

    /// <summary>
    /// Whoever goes along with the player here stands at the left edge; at an interrogation, where the questioned
    /// person stands, so that the two never show twice.
    /// </summary>
    private static void Companion(Node ui, bool interrogation)
    {
        var portrait = interrogation
            ? ui.AddChild("Companion").Sized(620, 860).Pinned(Anchor.BottomRight, -120, 0)
            : ui.AddChild("Companion").Sized(420, 620).Pinned(Anchor.BottomLeft, -20, -40);
        var image = portrait.AddChild("Portrait", new Image { Fit = ImageFit.Contain, CatchesPointer = false }).Stretched();
        image.Node.Add<ImageAddressableBindable>().SetBinding(ImageAddressableBindable.SpriteProperty, nameof(LocationViewModel.CharacterId));
        Switch(ui, portrait, nameof(LocationViewModel.IsCharacterVisible));
    }

    /// <summary>The suspects side by side, each with what the player would ask them and the way to question them.</summary>
    private static Node CharacterSelect(LocationConfigModel location)
    {
        var root = new Node(location.GetAddressableId()).Stretched();
        root.Add(new BindableObject());
        Backdrop(root, location);
        Title(root, location.Id);
        var ui = root.AddChild("Location UI").Stretched();
        ui.Add(new CanvasGroup { Opacity = 0 });
        ShowHide(ui);
        Animation(ui, nameof(LocationViewModelBase.IsUiVisible), ShowHideConverter.Instance);

        var question = ui.AddChild("Question", new Image { Sprite = Sprites.Get("ui_ribbon"), CatchesPointer = false }).Sized(700, 120).Pinned(Anchor.Top, 0, -150).Node;
        question.AddChild("Text").Stretched(new Edges(80, 22, 80, 40)).Add(new Label { Wrap = false }).Embossed(Color.Hex("#4A1222"), Theme.TitleSize)
            .Node.Add(new TextLabelLocalizer { Key = "interrogation/choose", FallbackString = "interrogation/choose" });
        var row = ui.AddChild("Suspects").Sized(1500, 700).Pinned(Anchor.Bottom, 0, 40);
        row.Add(new HorizontalLayout { Spacing = 60 });
        row.Add(new BindableLayout { Container = row, ItemTemplate = new ItemTemplate(Suspect) })
            .SetBinding(BindableLayout.ItemsSourceProperty, nameof(CharacterSelectViewModel.Characters));
        return root;
    }

    private static Node Suspect()
    {
        var item = new Node("Suspect").Sized(480, 700);
        item.Add<BindableObject>();
        var image = item.AddChild("Portrait", new Image { Fit = ImageFit.Contain, CatchesPointer = false }).Sized(400, 400).Pinned(Anchor.Top, 0, 0);
        image.Node.Add<ImageAddressableBindable>().SetBinding(ImageAddressableBindable.SpriteProperty, nameof(CharacterViewModel.ImageId));
        var card = item.AddChild("Card", new Image { Sprite = Sprites.Get("ui_panel"), CatchesPointer = false }).Sized(480, 330).Pinned(Anchor.Bottom, 0, 0).Node;
        KeyText(card, "Name", nameof(CharacterViewModel.Name), Theme.BodySize).Node.Sized(420, 50).Pinned(Anchor.Top, 0, -26);
        KeyText(card, "Text", nameof(CharacterViewModel.Text), Theme.SmallSize).Node.Sized(420, 120).Pinned(Anchor.Top, 0, -78);
        var button = Kit.Button(card, "Question", "interrogation/question", ButtonLook.Leaf, 300);
        button.Node.Pinned(Anchor.Bottom, 0, 20);
        Command(button, nameof(CharacterViewModel.ClickCommand));
        var done = card.AddChild("Questioned").Sized(300, 80).Pinned(Anchor.Bottom, 0, 30);
        done.Add(new Label { Wrap = false }).Inked(Theme.BodySize).Color = Theme.Wine;
        done.Add(new TextLabelLocalizer { Key = "interrogation/questioned", FallbackString = "interrogation/questioned" });
        Switch(item, button.Node, nameof(CharacterViewModel.IsCompleted), InvertBooleanConverter.Instance);
        Switch(item, done, nameof(CharacterViewModel.IsCompleted));
        return item;
    }

    /// <summary>Where a clue's glass lies on the picture, and on which side of it the tag hangs.</summary>
    private readonly record struct Spot(Vector2 Mark, bool TagAbove = false)
    {
        public Spot(float x, float y)
            : this(new Vector2(x, y))
        {
        }

        public static Spot Above(float x, float y) => new(new Vector2(x, y), TagAbove: true);
    }
}
