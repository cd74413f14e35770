namespace Quorvi.UI;

/// <summary>Opens a screen's popups, dialogs, tooltips and context menus, each kind under its own container.</summary>
public partial class UIController : Component
{
    /// <summary>The argument that holds a node to open a popup under, in place of <see cref="PopupContainer"/>.</summary>
    public const string ContainerArgument = "@UI_popup_container";

    /// <summary>Whether only the top popup's shade shows.</summary>
    public bool AutoManageBackShade;

    // Copies of the popups that are made ahead, by name, not yet opened. Detached, so that they run no hooks until then.
    private readonly Dictionary<string, PopupController> madeAhead = [];

    /// <summary>
    /// Setting it reads the sounds of its popups and copies its own popups that are <see cref="PopupController.MadeAhead"/>,
    /// whose keyed texts also have their glyphs unpacked: a screen is given its popups while it is built, which costs no
    /// frame, and the frame that opens one then reads no file and, the first time, copies no nodes.
    /// </summary>
    public PopupCollection PopupCollection
    {
        get;
        set
        {
            field = value;
            foreach (var popup in value.All)
            {
                popup.PreloadSounds();
            }

            madeAhead.Clear();
            foreach (var (name, popup) in value.Popups.Where(entry => entry.Popup.MadeAhead))
            {
                // The first of a name, as Find gives it.
                if (madeAhead.TryAdd(name, popup.CloneDetached()))
                {
                    popup.ReadAheadTexts();
                }
            }
        }
    } = new();

    public Node? PopupContainer;

    /// <summary>Oldest first. A popup is listed until it starts closing.</summary>
    public List<(string name, PopupController controller)> ActivePopups { get; } = [];

    public PopupController ShowPopup(string name, PopupArgs? args = null)
    {
        var popup = CreatePopup(name, args?.Get<Node>(ContainerArgument));
        popup.Init(args);
        popup.Show();
        if (popup.State >= PopupState.Closing)
        {
            return popup;
        }

        if (AutoManageBackShade)
        {
            ActivePopups.ForEach(covered => covered.controller.HideBackground(popup.GetBackgroundFadeInDuration()));
        }

        ActivePopups.Add((name, popup));
        popup.Closing += () => OnPopupClosing(name, popup);
        return popup;
    }

    public PopupController CreatePopup(string name, Node? container = null)
    {
        if ((container ?? PopupContainer) is { } parent && madeAhead.Remove(name, out var copy))
        {
            parent.AddChild(copy.Node);
            return copy;
        }

        return (PopupCollection.Find(name) ?? throw new ArgumentException($"Unknown popup \"{name}\".", nameof(name)))
            .CloneNode(container ?? PopupContainer);
    }

    /// <summary>Closes the popups, tooltips and context menus in the containers. Dialogs stay.</summary>
    public void CloseAll(bool immediately = false)
    {
        ChildrenWith<PopupController>(PopupContainer).ForEach(popup => popup.Close(immediately));
        ChildrenWith<TooltipController>(TooltipContainer).ForEach(tooltip => tooltip.Close(immediately));
        ChildrenWith<ContextMenuController>(ContextMenuContainer).ForEach(menu => menu.Close(immediately));
    }

    private static List<T> ChildrenWith<T>(Node? container)
        where T : class => [.. container?.Children.Select(child => child.Get<T>()).OfType<T>() ?? []];

    private void OnPopupClosing(string name, PopupController popup)
    {
        if (!IsDestroyed && ActivePopups.Remove((name, popup)) && AutoManageBackShade && ActivePopups.Count > 0)
        {
            ActivePopups[^1].controller.ShowBackground(popup.GetBackgroundFadeOutDuration());
        }
    }
}
