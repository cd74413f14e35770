using Quillbrook.Platform.Assets;
using Quillbrook.Platform.Controls;
using Quillbrook.Platform.Text;
using Quillbrook.UI.Prototypes;

namespace Quillbrook.Editor.Popups.Prototypes;

/// <summary>
/// The themed kit at the editor's scale: its popups, compact buttons and rows, and lists that scroll. Texts are the
/// editor's own words, shown as they stand.
/// </summary>
public static class EditorKit
{
    /// <summary>The height of a compact button and of a list row, in canvas units.</summary>
    public const float RowHeight = 76;

    public const float SmallButtonHeight = 64;

    /// <summary>
    /// A parchment popup in its brass frame, with a title ribbon and a close button, that grows in over the editor's
    /// dimmer. Its content goes in the child "Panel/Body".
    /// </summary>
    public static T Popup<T>(string name, float width, float height, string? title = null)
        where T : ConstructorPopup, new()
    {
        var root = new Node(name).Sized(width, height);
        root.Add(new CanvasGroup());
        var panel = Kit.Panel(root, "Panel", width, height, title);
        var popup = root.Add(new T { Animator = Kit.Entrance(root) });
        Kit.CloseButton(panel).Node.Add<ClosesPopup>();
        return popup;
    }

    /// <summary>A glossy button that fits in a row or a bar.</summary>
    public static Button SmallButton(Node parent, string name, string text, ButtonLook look, float width)
    {
        var button = Kit.Button(parent, name, text, look, width);
        button.Node.Sized(width, SmallButtonHeight);
        var face = button.Node.Find("Face")!;
        face.Stretched(new Edges(16, 6, 16, 12));
        face.Require<Label>().FontSize = Theme.SmallSize;
        return button;
    }

    /// <summary>A sunken well that scrolls what is put in the returned content, stacked from the top.</summary>
    public static Node ScrollList(Node parent, string name, float width, float height, float spacing = 8)
    {
        var node = Kit.Well(parent, name).Sized(width, height);
        var viewport = node.AddChild("Viewport").Stretched(new Edges(14, 14, 44, 14));
        viewport.Box.Clips = true;
        viewport.Add(new NonDrawingGraphic());
        var content = viewport.AddChild("Content").Spanning(Anchor.TopLeft, Anchor.TopRight);
        content.Box.Pivot = Anchor.Top;
        content.Add(new VerticalLayout { Spacing = spacing, StretchChildren = true, FitHeight = true });
        var view = node.Add(new ScrollView { Content = content.Box, Viewport = viewport.Box });
        var track = node.AddChild("Scroll Bar").Docked(Anchor.Right, 24, new Edges(0, 18, 12, 18));
        track.Add(new Image { Sprite = Sprites.Get("ui_scroll_track") });
        var thumb = track.AddChild("Thumb", new Image { Sprite = Sprites.Get("ui_scroll_thumb") });
        track.Add(new ScrollBar { View = view, Thumb = thumb.Box });
        return content;
    }

    /// <summary>Ink on parchment, on one line, filling the width it is given.</summary>
    public static Label Line(Node parent, string name, string text, float width, float size = Theme.BodySize,
        TextAlign align = TextAlign.Left)
    {
        var label = parent.AddChild(name, new Label { Text = text, Align = align, Wrap = false }).Inked(size);
        label.Node.Sized(width, size * 1.5f);
        return label;
    }

    /// <summary>A strip of paper that holds a row of a list.</summary>
    public static Node RowStrip(string name, float height = RowHeight)
    {
        var row = new Node(name).Sized(600, height);
        row.Add(new Image { Sprite = Sprites.Get("ui_row") });
        return row;
    }

    /// <summary>Closes the editor popup above its node when the button on its node is clicked.</summary>
    public sealed class ClosesPopup : Component
    {
        protected override void OnCreated() =>
            Node.Require<Button>().Clicked += () => Node.GetInParent<ConstructorPopup>()?.Close(false);
    }
}
