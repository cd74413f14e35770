namespace Quillbrook.UI.Prototypes;

public static partial class Kit
{
    /// <summary>
    /// A scrolling list in a sunken well: rows from <paramref name="rows"/>, or one <see cref="Row"/> for each item
    /// showing its text, stacked from the top. The list's <see cref="ListView.ItemsSource"/> is still to be set or bound.
    /// </summary>
    public static ListView List(Node parent, string name, float width, float height, ItemTemplate? rows = null)
    {
        var node = Well(parent, name).Sized(width, height);
        var viewport = node.AddChild("Viewport").Stretched(new Edges(14, 14, 44, 14));
        viewport.Box.Clips = true;
        viewport.Add(new NonDrawingGraphic());
        var content = viewport.AddChild("Content").Spanning(Anchor.TopLeft, Anchor.TopRight);
        content.Box.Pivot = Anchor.Top;
        content.Add(new VerticalLayout { Spacing = 8, StretchChildren = true, FitHeight = true });
        var view = node.Add(new ScrollView { Content = content.Box, Viewport = viewport.Box });
        var track = node.AddChild("Scroll Bar").Docked(Anchor.Right, 24, new Edges(0, 18, 12, 18));
        track.Add(new Image { Sprite = Sprites.Get("ui_scroll_track") });
        var thumb = track.AddChild("Thumb", new Image { Sprite = Sprites.Get("ui_scroll_thumb") });
        track.Add(new ScrollBar { View = view, Thumb = thumb.Box });
        return content.Add(new ListView { Container = content, ItemTemplate = rows ?? Rows() });
    }

    /// <summary>Rows that show one property of their item, or the item itself with the path ".".</summary>
    public static ItemTemplate Rows(string path = Binding.SelfPath, float height = 72) => new(() => Row(path, height));

    /// <summary>A row of a list: a strip of paper that turns brass while its item is selected.</summary>
    public static Node Row(string path = Binding.SelfPath, float height = 72)
    {
        var row = new Node("Row").Sized(400, height);
        var image = row.Add(new Image());
        var button = row.Add(new Button());
        row.Add(new CellView { Button = button });
        row.Add(new StateSprites
        {
            Control = button,
            Image = image,
            PressDepth = 0,
            Normal = Sprites.Get("ui_row"),
            Marked = Sprites.Get("ui_row_selected"),
        });
        var label = row.AddChild("Text").Stretched(new Edges(26, 6, 26, 6)).Add(new Label { Align = TextAlign.Left }).Inked();
        label.Wrap = false;
        label.Node.Add(new TextLabelBindable()).SetBinding(TextLabelBindable.TextProperty, path);
        return row;
    }

    /// <summary>Makes a node a row that can be clicked: a strip of paper that turns brass under the pointer.</summary>
    public static Button HoverRow(Node row)
    {
        var image = row.Add(new Image());
        var button = row.Add(new Button());
        row.Add(new StateSprites
        {
            Control = button,
            Image = image,
            PressDepth = 0,
            Normal = Sprites.Get("ui_row"),
            Hovered = Sprites.Get("ui_row_selected"),
            Pressed = Sprites.Get("ui_row_selected"),
        });
        return button;
    }
}
