namespace Quillbrook.UI.Prototypes;

public static partial class Kit
{
    /// <summary>The style of <see cref="Tooltip"/> in the collection of <see cref="Overlay"/>.</summary>
    public const string TooltipStyle = "default";

    /// <summary>A night-blue bubble with light text, pointing nowhere in particular; it grows out of its pivot.</summary>
    public static TooltipController Tooltip()
    {
        var root = new Node("Tooltip").Sized(500, 150);
        root.Add(new CanvasGroup());
        root.Add(new Image { Sprite = Sprites.Get("ui_tooltip") });
        var text = root.AddChild("Text").Stretched(new Edges(34, 24, 34, 28)).Add(new Label());
        (text.Color, text.FontSize) = (Theme.Parchment, Theme.SmallSize + 2);
        return root.Add(new TooltipController { Text = text, Animator = Entrance(root), BackgroundAlpha = 0.25f });
    }

    /// <summary>A column of choices on parchment, each an icon and a name, that grows to fit them.</summary>
    public static ContextMenuController ContextMenu()
    {
        var root = new Node("Context Menu").Sized(380, 100);
        root.Box.Pivot = Anchor.TopLeft;
        root.Add(new CanvasGroup());
        root.Add(new Image { Sprite = Sprites.Get("ui_panel"), BorderScale = 0.5f });
        root.Add(new VerticalLayout { Padding = 22, Spacing = 6, StretchChildren = true, FitHeight = true });
        var item = root.AddChild("Item").Sized(336, 72);
        var button = HoverRow(item);
        var icon = item.AddChild("Icon").Pinned(Anchor.Left, 14).Sized(48, 48).Add(new Image { Fit = ImageFit.Contain });
        var name = item.AddChild("Name").Stretched(new Edges(76, 4, 16, 4)).Add(new Label { Align = TextAlign.Left }).Inked();
        var template = item.Add(new ContextMenuItem { Name = name, Icon = icon, Button = button });
        return root.Add(new ContextMenuController
        {
            Template = template,
            ItemsContainer = root,
            Animator = Entrance(root),
            BackgroundAlpha = 0.2f,
        });
    }
}
