/*
 * Builds a themed text field from a frame image, a clipped area with the typed text and the
 * placeholder, and a TextField that ties them together. A small component on the same node swaps
 * the frame's sprite with the focus.
 */
namespace Quillbrook.UI.Prototypes;

public static partial class Kit
{
    /// <summary>A field of one line, with a faded placeholder that shows while it is empty.</summary>
    public static TextField Field(Node parent, string name, string placeholderKey, float width = 460)
    {
        var node = parent.AddChild(name).Sized(width, Theme.ControlHeight - 8);
        var image = node.Add(new Image { Sprite = Sprites.Get("ui_field") });
        // The insets keep the text off the frame: at the default width of 460, 28 on either side
        // leave 404.
        var area = node.AddChild("Text Area").Stretched(new Edges(28, 12, 28, 12));
        // Cuts off text that is longer than the area, which would otherwise run over the frame.
        area.Box.Clips = true;
        var text = area.AddChild("Text", new Label { Align = TextAlign.Left }).Inked();
        text.Node.Stretched();
        var placeholder = area.AddChild("Placeholder", new Label { Align = TextAlign.Left, Color = Theme.FadedInk });
        placeholder.FontSize = Theme.BodySize;
        placeholder.Node.Stretched();
        placeholder.Node.Add(new TextLabelLocalizer { Key = placeholderKey, FallbackString = placeholderKey });
        var field = node.Add(new TextField { Label = text, Placeholder = placeholder.Node, TargetGraphic = image, Tints = ControlTints });
        node.Add(new FocusSprite { Field = field, Image = image });
        return field;
    }

    /// <summary>Lights a field's frame while it has the keyboard.</summary>
    private sealed class FocusSprite : Component
    {
        public TextField Field = null!;

        public Image Image = null!;

        private readonly Sprite idle = Sprites.Get("ui_field");
        private readonly Sprite focused = Sprites.Get("ui_field_focused");

        /// <summary>
        /// Sets the sprite in every frame, so one assigned to this image elsewhere does not last.
        /// </summary>
        protected override void OnLateUpdate() => Image.Sprite = Field.IsFocused ? focused : idle;
    }
}
