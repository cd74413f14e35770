using Quillbrook.Editor.Popups;
using Quillbrook.Editor.Popups.Prototypes;
using Quillbrook.Platform.Assets;
using Quillbrook.Platform.Controls;
using Quillbrook.Platform.Text;
using Quillbrook.UI.Prototypes;

namespace Quillbrook.Editor.Recorder.Views.Prototypes;

/// <summary>
/// The recorder's panels stand at the left edge, below the match screen's top bar, where a play-test leaves the
/// screen free: the board stays in view and takes clicks, so they dim nothing.
/// </summary>
internal static class SidePanel
{
    public const float Width = 500;

    /// <summary>Room inside the panel's frame, in canvas units.</summary>
    public const float Inner = Width - (2 * Kit.PanelPadding);

    /// <param name="top">Canvas units from the top of the screen, below the match screen's bar.</param>
    public static T Build<T>(string name, float height, string title, float top = 170)
        where T : ConstructorPopup, new()
    {
        var popup = EditorKit.Popup<T>(name, Width, height, title);
        popup.EnableBackShade = false;
        popup.Node.Pinned(Anchor.TopLeft, 20, -top);
        popup.Node.Box.Pivot = Anchor.Center;
        popup.Node.At(20 + (Width / 2), -top - (height / 2));
        popup.Node.Add(new ClearOfBoard { Top = top });
        return popup;
    }

    /// <summary>A stack of what is put in it, from the top, across the body's width.</summary>
    public static Node Stack(Node parent, string name, float height, float spacing = 14)
    {
        var node = parent.AddChild(name).Spanning(Anchor.TopLeft, Anchor.TopRight);
        node.Box.Pivot = Anchor.Top;
        node.Box.SizeDelta = new Vector2(0, height);
        node.Add(new VerticalLayout { Spacing = spacing, StretchChildren = true, Alignment = Anchor.Top });
        return node;
    }

    /// <summary>A centred row of compact buttons.</summary>
    public static Node ButtonRow(Node parent, string name, float spacing = 12)
    {
        var row = parent.AddChild(name).Sized(Inner, EditorKit.SmallButtonHeight);
        row.Add(new HorizontalLayout { Spacing = spacing });
        return row;
    }

    /// <summary>The round wine button with a cross, at a row's size, greyed while it cannot be used.</summary>
    public static Button RemoveButton(Node parent, float size = 56)
    {
        var button = Kit.CloseButton(parent);
        button.Node.Name = "Remove";
        button.Node.Sized(size, size);
        button.TargetGraphic = button.Node.Require<Image>();
        button.Tints = Kit.ControlTints;
        return button;
    }

    /// <summary>Shows the chosen one of a set of buttons, which cannot be pressed again, in teal in place of greyed.</summary>
    public static Button Chosen(Button button)
    {
        button.Node.Require<StateSprites>().Disabled = Sprites.Get("ui_button_teal_normal");
        return button;
    }

    public static Label Note(Node parent, string name, string text, float height)
    {
        var label = Kit.Label(parent, name, text, Theme.SmallSize, TextAlign.Left);
        label.Node.Sized(Inner, height);
        label.Color = Theme.FadedInk.WithAlpha(0.85f);
        return label;
    }
}
