namespace Quillbrook.UI.Prototypes;

public static partial class Kit
{
    /// <summary>
    /// A canvas over the screen, in front of everything else, with a <see cref="UIController"/> and its four
    /// containers: dialogs at the back, then popups, tooltips and context menus.
    /// </summary>
    public static UIController Overlay(Scene scene, string name = "UI")
    {
        var root = scene.Add(name);
        root.Add(new Canvas { SortingLayer = "UI", SortingOrder = 100 });
        var dialogs = root.AddChild("Dialogs").Stretched();
        var popups = root.AddChild("Popups").Stretched();
        var tooltips = root.AddChild("Tooltips").Stretched();
        var menus = root.AddChild("Context Menus").Stretched();
        return root.Add(new UIController
        {
            AutoManageBackShade = true,
            DialogContainer = dialogs,
            PopupContainer = popups,
            TooltipContainer = tooltips,
            ContextMenuContainer = menus,
            TooltipCollection = new TooltipCollection { Tooltips = [new TooltipObject(TooltipStyle, Tooltip())] },
            ContextMenuTemplate = ContextMenu(),
        });
    }
}
