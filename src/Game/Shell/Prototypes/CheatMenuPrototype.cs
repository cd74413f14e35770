/*
 * Builds two overlays out of nodes in code, without a saved layout: the cheat menu and the frame
 * counter. Open lays out a scrolling column, makes one template each for a header, a group and two
 * kinds of button, and hands them all to the CheatMenu component that it returns. FpsCounter hangs
 * a small text box under the caller's node, on a canvas sorted above the menu's.
 */
using Velmor.Utils;

namespace Velmor.Prototypes;

/// <summary>The makers' menu: groups of small buttons on a dark sheet over everything, scrolled with the wheel.</summary>
internal static class CheatMenuPrototype
{
    private const float ButtonWidth = 330;
    private const float ButtonHeight = 64;

    public static CheatMenu Open()
    {
        var root = Stage.Persist(new Node("Cheat Menu"));
        root.Add(new Canvas { SortingLayer = "UI", SortingOrder = 3000 });
        root.AddChild("Shade", new ColorFill { Color = Theme.Ink.WithAlpha(0.85f) }).Stretched();
        var sheet = root.AddChild("Sheet").Stretched(new Edges(80, 60, 80, 60));
        var viewport = sheet.AddChild("Viewport").Stretched(new Edges(0, 0, 0, 0));
        viewport.Box.Clips = true;
        // Gives the pointer something to hit in the gaps between buttons without drawing anything.
        viewport.Add(new NonDrawingGraphic());
        var content = viewport.AddChild("Content").Spanning(Anchor.TopLeft, Anchor.TopRight);
        // With its pivot on the top edge, the column grows downwards as FitHeight lengthens it, so
        // the first group stays in place.
        content.Box.Pivot = Anchor.Top;
        content.Add(new VerticalLayout { Spacing = 10, StretchChildren = true, FitHeight = true });
        sheet.Add(new ScrollView { Content = content.Box, Viewport = viewport.Box });

        var templates = root.AddChild("Templates");
        var header = templates.AddChild("Header").Sized(400, 56);
        header.Add(new Label { Wrap = false, Align = TextAlign.Left }).Embossed(Theme.Ink, Theme.BodySize);
        var group = templates.AddChild("Group").Sized(400, 10);
        // The height of 10 is only a start, since FitHeight sets it from the rows. Three buttons
        // abreast need 3 * 330 + 2 * 14 = 1018 units.
        group.Add(new GridLayout { CellSize = new Vector2(ButtonWidth, ButtonHeight), Spacing = new Vector2(14, 12), FitHeight = true, Alignment = Anchor.TopLeft });
        var button = templates.AddChild("Button").Sized(ButtonWidth, ButtonHeight);
        var image = button.Add(new Image { Sprite = Sprites.Get("ui_row") });
        button.Add(new Button { TargetGraphic = image, Tints = Kit.ControlTints });
        button.AddChild("Label", new Label { Wrap = false }).Inked(Theme.SmallSize).Node.Stretched(new Edges(12, 4, 12, 4));
        var input = templates.AddChild("Input Button").Sized(ButtonWidth, ButtonHeight);
        var inputImage = input.Add(new Image { Sprite = Sprites.Get("ui_row_selected") });
        input.Add(new Button { TargetGraphic = inputImage, Tints = Kit.ControlTints });
        // The right inset of 170 clears the field, which takes 150 plus its 6 from the edge, and
        // leaves 14 between them.
        input.AddChild("Label", new Label { Wrap = false, Align = TextAlign.Left }).Inked(Theme.SmallSize - 4).Node.Stretched(new Edges(12, 4, 170, 4));
        Kit.Field(input, "Field", "cheats/value", 150).Node.Pinned(Anchor.Right, -6, 0).Sized(150, ButtonHeight - 12);

        return root.Add(new CheatMenu
        {
            TemplateHeader = header,
            TemplateContainer = group,
            TemplateButton = button,
            TemplateInputButton = input,
            ContentContainer = content,
        });
    }

    public static FPSCounter FpsCounter(Node parent)
    {
        var root = parent.AddChild("FPS Counter");
        root.Add(new Canvas { SortingLayer = "UI", SortingOrder = 3100 });
        // Lets the pointer through, so that the counter never blocks what lies under it.
        var box = root.AddChild("Box", new ColorFill { Color = new Color(0, 0, 0, 0.5f), CatchesPointer = false }).Sized(300, 110).Pinned(Anchor.TopLeft, 2, -2);
        var text = box.Node.AddChild("Text", new Label { Wrap = false, Align = TextAlign.Left, FontSize = 24, Color = Color.White }).Stretched(new Edges(6, 4, 6, 4));
        return root.Add(new FPSCounter { Text = text });
    }
}
