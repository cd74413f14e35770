using Quillbrook.UI.Prototypes;

namespace Quillbrook.Board.Visual.Tutorial.Prototypes;

/// <summary>The guide over a board: shade, holes, hand and bubble, and the steps that the levels ship with.</summary>
public static class TutorialPrototypes
{
    /// <summary>The name of the hand's effect, which steps name by default.</summary>
    public const string ClickEffect = "Click Effect";

    /// <summary>The content path of the guide's sizes.</summary>
    public const string StylePath = "config/Tutorials/TutorialStyle";

    private const float BubbleWidth = 900;
    private const float BubbleHeight = 190;

    /// <summary>Ink at four fifths: the board shows through, dark enough that the holes catch the eye.</summary>
    private static readonly Color Dimmed = Color.Hex("#120C1E").WithAlpha(0.78f);

    /// <summary>For a step that points without hiding the board.</summary>
    private static readonly Color Veiled = Color.Hex("#120C1E").WithAlpha(0.3f);

    /// <summary>The shipped steps, by level and tier.</summary>
    public static TutorialsCollection LoadTutorials()
    {
        var collection = new TutorialsCollection();
        Content.Populate("config/Tutorials/TutorialsCollection", collection);
        return collection;
    }

    /// <summary>
    /// Gives the engine its steps and a guide drawn over its board, in front of the screen's canvas. A step points at the
    /// screen's node of the name it gives, such as "Booster Shovel" for the shovel's button.
    /// </summary>
    public static TutorialEngineVisualizer Attach(M3EngineLine engine, Node canvas)
    {
        var guide = Create(canvas, null, null);
        guide.Engine = engine;
        guide.FindScreenObject = name => FindNamed(canvas, name);
        engine.tutorialsCollection = LoadTutorials();
        engine.tutorialEngineVisualizer = guide;
        return guide;
    }

    /// <summary>The first active node of that name under the canvas, the guide's own left out.</summary>
    public static Node? FindNamed(Node root, string name) =>
        root.Children.Where(child => child.ActiveInHierarchy && child.Name != "Tutorial")
            .Select(child => child.Name == name ? child : FindNamed(child, name))
            .FirstOrDefault(found => found != null);

    /// <summary>Builds the guide, hidden, as the last child of the canvas.</summary>
    public static TutorialEngineVisualizer Create(Node canvas, TovariMatchVisualizer? visualizer, Camera? camera)
    {
        ViewPool.Shared.Register(ClickEffect, Hand);
        var root = canvas.AddChild("Tutorial").Stretched();
        var blackout = root.AddChild("Blackout").Stretched();
        var shade = blackout.Add(new TutorialShade { RimSprite = Sprites.Get("tutorial_hole"), CatchesPointer = false });
        var button = blackout.Add(new Button { TargetGraphic = shade, Interactable = false, Tints = Untinted });
        var highlights = root.AddChild("Highlights").Stretched();
        shade.Holes = highlights;
        var taps = root.AddChild("Taps").Stretched();
        var (place, bubble, text, more) = Bubble(root);

        var guide = root.Add(new TutorialEngineVisualizer
        {
            Visualizer = visualizer,
            Camera = camera,
            TutorialStyle = Style(),
            HighlightsContainer = highlights,
            ClickContainer = taps,
            HighlightMaskTemplate = HoleTemplate(),
            Bubble = bubble,
            BubbleContainer = place,
            BubbleAnimation = BubbleClips(bubble),
            BubbleTopPosition = new Vector3(0, -24, 0),
            BubbleBottomPosition = new Vector3(0, 28, 0),
            BubbleText = text,
            BubbleAdditionalText = more,
            Blackout = button,
            BlackoutEnableColor = Dimmed,
            BlackoutDisableColor = Veiled,
        });
        guide.Reset();
        return guide;
    }

    /// <summary>Sizes from the tuning file, in canvas units; a ring for cells and a rounded frame for the screen.</summary>
    private static TutorialStyle Style()
    {
        var style = Content.ReadJson<TutorialStyle>(StylePath);
        style.elementHighlightSprite = Sprites.Get("tutorial_ring");

        // A row of goals is wide, and a stretched ring would cross the pieces at its ends.
        style.uiHighlightSprite = Sprites.Get("tutorial_frame");
        return style;
    }

    private static StateTints Untinted => new()
    {
        Hovered = Color.White,
        Pressed = Color.White,
        Marked = Color.White,
        Disabled = Color.White,
    };

    private static Node HoleTemplate()
    {
        var hole = new Node("Highlight");
        hole.Add(new Image { CatchesPointer = false });
        hole.Active = false;
        return hole;
    }

    private static (Node Place, Node Bubble, Label Text, Label More) Bubble(Node root)
    {
        var place = root.AddChild("Bubble Place").Sized(BubbleWidth, BubbleHeight);
        var bubble = place.AddChild("Bubble").Stretched();
        bubble.Add(new CanvasGroup());
        bubble.Add(new Image { Sprite = Sprites.Get("ui_dialog_box"), CatchesPointer = false });
        var lines = bubble.AddChild("Lines").Stretched(new Edges(48, 30, 48, 34));
        var text = Kit.Label(lines, "Text", "", Theme.BodySize);
        text.Node.Stretched();
        var more = Kit.Label(lines, "More", "", Theme.BodySize * 0.8f);
        more.Node.Spanning(Vector2.Zero, new Vector2(1, TutorialEngineVisualizer.AdditionalTextShare));
        return (place, bubble, text, more);
    }

    private static ClipPlayer BubbleClips(Node bubble) => bubble.Add(new ClipPlayer(
        new PropertyClip("show_bubble", 0.32f).Scale((0, 0.85f), (0.7f, 1.03f, Ease.OutBack), (1, 1f, Ease.InOutSine))
            .During(0, 0.6f).Alpha(0, 1),
        new PropertyClip("hide_bubble", 0.2f).Scale((0, 1f), (1, 0.9f, Ease.InQuad)).Alpha((0, 1f), (1, 0f, Ease.InQuad))));

    private static Node Hand()
    {
        var root = new Node(ClickEffect).Sized(0, 0);
        var ring = root.AddChild("Ring", new Image { Sprite = Sprites.Get("tutorial_tap"), CatchesPointer = false });
        ring.Node.Sized(90, 90);
        var hand = root.AddChild("Hand").Sized(0, 0);
        var glove = hand.AddChild("Glove", new Image { Sprite = Sprites.Get("tutorial_hand"), CatchesPointer = false });

        // The fingertip, not the middle of the picture, lies on the point that is tapped.
        glove.Node.Pinned(Anchor.Center, 0, -110).Sized(136, 175);
        root.Add(new TutorialHandEffect { Pointer = hand, Glove = glove, Ring = ring });
        return root;
    }
}
