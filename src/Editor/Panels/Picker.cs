using Quillbrook.Editor.Palette;

namespace Quillbrook.Editor.Panels;

/// <summary>
/// A panel of choices that opens beside a slot of the settings panel, over a clear shade that closes it when the
/// designer clicks elsewhere.
/// </summary>
public sealed class Picker : Component, IPointerClickHandler
{
    /// <summary>Canvas units between the slot and the panel.</summary>
    private const float Gap = 12;

    public Node Panel = null!;

    /// <summary>Where the entries stand, in a grid.</summary>
    public Node Content = null!;

    public List<PaletteItem> Entries { get; } = [];

    public bool IsOpen => Node.Active;

    /// <summary>A picker of entries of one size in rows of a number, hidden, over the whole of a parent.</summary>
    public static Picker Create(Node parent, string name, string title, int columns, float entrySize)
    {
        var root = parent.AddChild(name).Stretched();
        root.Add(new ColorFill { Color = Theme.Ink.WithAlpha(0.25f) });
        var panel = root.AddChild("Panel", new Image { Sprite = Sprites.Get("ui_panel") }).Node.Pinned(Anchor.TopLeft);
        panel.Add(new VerticalLayout { Padding = new Edges(28, 24, 28, 28), Spacing = 10, FitHeight = true, FitWidth = true, Alignment = Anchor.Top });
        var heading = panel.AddChild("Title", new Label { Text = title, Wrap = false }).Inked(Theme.SmallSize);
        heading.Node.Sized((columns * (entrySize + 6)) - 6, 40);
        var content = panel.AddChild("Entries");
        content.Add(new GridLayout { Columns = columns, CellSize = new Vector2(entrySize), Spacing = new Vector2(6), FitHeight = true, FitWidth = true });
        root.Active = false;
        return root.Add(new Picker { Panel = panel, Content = content });
    }

    /// <summary>Opens with the panel's top right corner beside the slot's top left, kept on the screen.</summary>
    public void OpenBeside(Box slot)
    {
        Node.Active = true;
        var canvas = Node.GetInParent<Canvas>()!;
        canvas.Refresh();
        var rect = slot.RectIn(Node);
        var size = Panel.Box.Size;
        var room = Node.Box.Rect;
        var x = Math.Clamp(rect.Min.X - Gap - size.X, room.Min.X, room.Max.X - size.X);
        var y = Math.Clamp(rect.Max.Y, room.Min.Y + size.Y, room.Max.Y);
        Panel.Box.Pivot = Anchor.TopLeft;
        Panel.Box.AnchorMin = Panel.Box.AnchorMax = Anchor.Center;
        Panel.Box.AnchoredPosition = new Vector2(x, y);
        Panel.LocalScale = new Vector2(0.9f);
        Panel.TweenScale(1, 0.18f).SetEase(Ease.OutBack);
    }

    public void Close() => Node.Active = false;

    /// <summary>A click on the shade, outside the panel.</summary>
    public void OnPointerClick(PointerEvent e) => Close();
}
