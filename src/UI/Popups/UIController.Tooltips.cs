/*
 * Makes tooltips and context menus from prototypes, then places and shows them. Both public
 * ShowTooltip overloads differ only in how the text is given, and meet in the private one. No list
 * of them is kept: the caller gets the instance, and CloseAll finds the rest among the containers'
 * children.
 */
namespace Quorvi.UI;

public partial class UIController
{
    public TooltipCollection TooltipCollection = new();

    public ContextMenuController? ContextMenuTemplate;

    public Node? TooltipContainer;

    public Node? ContextMenuContainer;

    public TooltipController ShowTooltip(TooltipRect rect, string text, string style, PopupArgs? args = null) =>
        ShowTooltip(rect, style, args, tooltip => tooltip.Text.Text = text);

    /// <summary>The text is fetched anew in every frame.</summary>
    public TooltipController ShowTooltip(TooltipRect rect, Func<string> textGetter, string style, PopupArgs? args = null) =>
        ShowTooltip(rect, style, args, tooltip => tooltip.TextGetter = textGetter);

    public TooltipController CreateTooltip(string name) =>
        (TooltipCollection.Find(name) ?? throw new ArgumentException($"Unknown tooltip style \"{name}\".", nameof(name)))
        .CloneNode(TooltipContainer);

    /// <summary>
    /// Only flagged values replace the clone's own. A rect made from a position and a pivot leaves
    /// OverrideSize false, so its default size of 500 by 150 is ignored and the prototype's size
    /// stays.
    /// </summary>
    public void ConfigureTooltip(TooltipController instance, TooltipRect rect)
    {
        var box = instance.Node.Box;
        box.SizeDelta = rect.OverrideSize ? rect.Size : box.SizeDelta;
        box.Pivot = rect.OverridePivot ? rect.Pivot : box.Pivot;
        instance.Node.Position = rect.ScreenPosition;
    }

    public ContextMenuController ShowContextMenu(Vector2 screenPosition, ContextMenuVariant[] variants)
    {
        var menu = CreateContextMenu();
        menu.Init(variants);
        menu.Node.Position = screenPosition;
        menu.Show();
        return menu;
    }

    public ContextMenuController CreateContextMenu() =>
        (ContextMenuTemplate ?? throw new InvalidOperationException($"{this} has no context menu template."))
        .CloneNode(ContextMenuContainer);

    private TooltipController ShowTooltip(
        TooltipRect rect, string style, PopupArgs? args, Action<TooltipController> giveText)
    {
        var tooltip = CreateTooltip(style);
        ConfigureTooltip(tooltip, rect);
        tooltip.Init(args);
        // Runs after Init, so it replaces a text that an override of Init has set, and before
        // Show, so the tooltip does not open with the prototype's text.
        giveText(tooltip);
        tooltip.Show();
        return tooltip;
    }
}
