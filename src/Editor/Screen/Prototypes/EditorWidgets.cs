using Quillbrook.Editor.Panels;

namespace Quillbrook.Editor.Screen.Prototypes;

/// <summary>The kit's controls at the size of a designer's tool: compact fields, headings and captions.</summary>
internal static class EditorWidgets
{
    /// <summary>Canvas units.</summary>
    public const float FieldHeight = 56;

    public const float TextSize = 26;

    public const float CaptionSize = 22;

    /// <summary>A field of one line in the kit's frame; numbers are typed into most of them.</summary>
    public static TextField Field(Node parent, string name, float width, bool numeric = true) =>
        Field<TextField>(parent, name, width, numeric);

    /// <summary>A number field that says when its editing starts, so that its grouped digits can be shown plain.</summary>
    public static CustomInputField CustomField(Node parent, string name, float width) =>
        Field<CustomInputField>(parent, name, width, numeric: true);

    private static T Field<T>(Node parent, string name, float width, bool numeric)
        where T : TextField, new()
    {
        var node = parent.AddChild(name).Sized(width, FieldHeight);
        var image = node.Add(new Image { Sprite = Sprites.Get("ui_field") });
        var area = node.AddChild("Text Area").Stretched(new Edges(16, 8, 16, 8));
        area.Box.Clips = true;
        var text = area.AddChild("Text", new Label { Align = TextAlign.Center, Wrap = false }).Inked(TextSize);
        text.Node.Stretched();
        var field = node.Add(new T { Label = text, TargetGraphic = image, Tints = Kit.ControlTints, MaxLength = numeric ? 12 : 40 });
        if (numeric)
        {
            field.Accepts = c => char.IsAsciiDigit(c) || c is '-' or ' ';
        }

        node.Add(new FocusFrame { Field = field, Image = image });
        return field;
    }

    /// <summary>A label to the left of what it names.</summary>
    public static Label Caption(Node parent, string name, string text, float width, TextAlign align = TextAlign.Left)
    {
        var label = parent.AddChild(name, new Label { Text = text, Align = align, Wrap = false, CatchesPointer = false }).Inked(CaptionSize);
        label.Color = Theme.FadedInk.WithAlpha(0.85f);
        label.Node.Sized(width, FieldHeight);
        return label;
    }

    /// <summary>A heading in heavy ink over a group of controls.</summary>
    public static Label Heading(Node parent, string text, float width)
    {
        var label = parent.AddChild(text, new Label { Text = text, Align = TextAlign.Left, Wrap = false, CatchesPointer = false }).Inked(TextSize);
        label.Font = Font.Heavy;
        label.Node.Sized(width, 38);
        return label;
    }

    /// <summary>A row that lays out what is put in it from the left.</summary>
    public static Node Row(Node parent, string name, float width, float height = FieldHeight, float spacing = 8)
    {
        var row = parent.AddChild(name).Sized(width, height);
        row.Add(new HorizontalLayout { Spacing = spacing, Alignment = Anchor.Left });
        return row;
    }

    /// <summary>A parchment panel in its frame, stretched between the given margins of its parent.</summary>
    public static Node Panel(Node parent, string name, Vector2 anchorMin, Vector2 anchorMax, Edges margin)
    {
        var panel = parent.AddChild(name).Spanning(anchorMin, anchorMax, margin);
        panel.Add(new Image { Sprite = Sprites.Get("ui_panel") });
        return panel;
    }

    /// <summary>Lights a field's frame while it has the keyboard.</summary>
    private sealed class FocusFrame : Component
    {
        public TextField Field = null!;

        public Image Image = null!;

        private readonly Sprite idle = Sprites.Get("ui_field");
        private readonly Sprite focused = Sprites.Get("ui_field_focused");

        protected override void OnLateUpdate() => Image.Sprite = Field.IsFocused ? focused : idle;
    }
}
