namespace Quillbrook.UI.Prototypes;

public static partial class Kit
{
    /// <summary>The style of <see cref="Dialog"/> in a dialog collection.</summary>
    public const string DialogStyle = "default";

    /// <summary>
    /// A conversation across the bottom of the screen: actors stand in two slots on either side, behind a parchment
    /// box with their name plates on its top edge. A click anywhere turns the page.
    /// </summary>
    /// <param name="skipKey">The text key of the button that skips the rest.</param>
    public static DialogController Dialog(DialogActorsCollection actors, string skipKey = "skip")
    {
        var root = new Node("Dialog").Stretched();
        root.Add(new CanvasGroup());

        // Everything rises a little as the dialog shows; the clip moves this node, whose resting place is zero.
        var stage = root.AddChild("Stage").Stretched();
        var left = stage.AddChild("Left Actors").Sized(460, 620).CenteredOn(Anchor.BottomLeft, 300, 560);
        var right = stage.AddChild("Right Actors").Sized(460, 620).CenteredOn(Anchor.BottomRight, -300, 560);
        right.Add<MirroredSlot>();
        var box = stage.AddChild("Box").Docked(Anchor.Bottom, 330, new Edges(90, 0, 90, 36));
        box.Add(new Image { Sprite = Sprites.Get("ui_dialog_box"), CatchesPointer = false });
        var text = box.AddChild("Text").Stretched(new Edges(70, 62, 70, 54)).Add(new Label { Align = TextAlign.TopLeft }).Inked(40);
        var next = box.AddChild("Next").Pinned(Anchor.BottomRight, -34, 30).Sized(60, 60);
        next.Add(new Image { Sprite = Sprites.Get("ui_next_page"), CatchesPointer = false });
        next.Add(new ClipPlayer(new PropertyClip("nod", 0.9f).X(0, 8, 0).Looped()) { AutoPlay = "nod" });
        var last = box.AddChild("Last").Pinned(Anchor.BottomRight, -34, 30).Sized(60, 60);
        last.Add(new Image { Sprite = Sprites.Get("ui_check_mark"), CatchesPointer = false });
        var skip = Button(box, "Skip", skipKey, ButtonLook.Brass, 200);
        skip.Node.Pinned(Anchor.TopRight, -40, 40).Box.SizeDelta = new Vector2(200, 76);
        skip.Node.Add<SkipsDialog>();
        var dialog = root.Add(new DialogController
        {
            Text = text,
            ActorsCollection = actors,
            LeftActorsSlots = [left],
            RightActorsSlots = [right],
            LeftNamePlate = NamePlate(box, Anchor.TopLeft, 70),
            RightNamePlate = NamePlate(box, Anchor.TopRight, -70),
            NextPageSwitch = next,
            ClosePageSwitch = last,
            SkipPageSwitch = skip.Node,
            BackgroundAlpha = 0.35f,
            BgTimingsFromAnimation = true,
            Animator = root.Add(new ClipPlayer(
                new PropertyClip("show", ShowTime).Alpha(0, 1).On("Stage").Y((0, -60f), (1, 0f, Ease.OutBack)),
                new PropertyClip("hide", HideTime).Alpha((0, 1f), (1, 0f, Ease.InQuad)))),
        });
        return dialog;
    }

    /// <summary>A dialog collection of one style.</summary>
    public static DialogCollection Dialogs(DialogController prototype, string style = DialogStyle) =>
        new() { Styles = [new DialogStyleObject(style, prototype)] };

    /// <summary>
    /// An actor drawn as one sprite a mood, named <c>{prefix}_{mood}</c>. It dims while another speaks,
    /// and cross-fades from mood to mood.
    /// </summary>
    public static DialogSpriteActorController Actor(string prefix, string defaultMood, params string[] moods)
    {
        var root = new Node(prefix).Stretched();
        var shown = root.AddChild("Sprite").Stretched().Add(new Image { Fit = ImageFit.Contain, CatchesPointer = false });
        var next = root.AddChild("Next Mood").Stretched().Add(new Image
        {
            Fit = ImageFit.Contain,
            CatchesPointer = false,
            Color = Color.White.WithAlpha(0),
        });
        var dim = new Color(0.62f, 0.64f, 0.78f);
        var actor = root.Add(new DialogSpriteActorController
        {
            ActorSprite = shown,
            NextMoodSprite = next,
            DefaultMood = defaultMood,
            Animator = root.Add(new ClipPlayer(
                new PropertyClip("active", 0.25f).On("Sprite").Tint(dim, Color.White),
                new PropertyClip("inactive", 0.25f).On("Sprite").Tint(Color.White, dim))),
            MoodAnimator = root.Add(new ClipPlayer(
                new PropertyClip("switch_mood", 0.2f).On("Next Mood").Alpha((0, 0f), (0.9f, 1f), (1, 0f)))),
        });
        root.Add<FacesAcross>();
        foreach (var mood in moods)
        {
            actor.Moods[mood] = Sprites.Get($"{prefix}_{mood}");
        }

        return actor;
    }

    /// <summary>The speaker's name plate over the top corner of a dialogue box, hidden until a page names it.</summary>
    public static ActorNamePlate NamePlate(Node box, Vector2 corner, float x)
    {
        var plate = box.AddChild(corner == Anchor.TopLeft ? "Left Name" : "Right Name").Pinned(corner, x, 40).Sized(380, 84);
        plate.Add(new CanvasGroup());
        plate.Add(new Image { Sprite = Sprites.Get("ui_name_plate"), CatchesPointer = false });
        var text = plate.AddChild("Text").Stretched(new Edges(30, 12, 30, 20)).Add(new Label { Wrap = false })
            .Embossed(Color.Hex("#4A1222"), Theme.BodySize);
        return plate.Add(new ActorNamePlate
        {
            Text = text,
            Animator = plate.Add(new ClipPlayer(
                new PropertyClip("show", 0.2f).Alpha(0, 1).Scale((0, 0.85f), (1, 1f, Ease.OutBack)),
                new PropertyClip("hide", 0.15f).Alpha(1, 0))),
        });
    }

    /// <summary>Marks the slots whose actors turn to face the other side.</summary>
    public sealed class MirroredSlot : Component;

    /// <summary>Turns an actor, drawn facing right, to face left when it stands in a <see cref="MirroredSlot"/>.</summary>
    public sealed class FacesAcross : Component
    {
        protected override void OnCreated()
        {
            var mirrored = Node.GetInParent<MirroredSlot>() is not null;
            Node.GetAllInChildren<Image>(includeInactive: true).ForEach(image => image.FlipX = mirrored);
        }
    }

    /// <summary>Skips the dialog above its node when the button on its node is clicked.</summary>
    public sealed class SkipsDialog : Component
    {
        protected override void OnCreated() => Node.Require<Button>().Clicked += () => Node.GetInParent<DialogController>()?.Skip();
    }
}
