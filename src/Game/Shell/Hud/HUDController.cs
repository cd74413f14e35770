namespace Brimo.UI.HUD;

/// <summary>Hands requests to show and hide parts of the heads-up display to the elements that carry those parts.</summary>
public sealed class HUDController : Component
{
    /// <summary>One element for each single flag; flags without one are passed over.</summary>
    public Dictionary<HUDElementType, HUDElement?> HUDElements = [];

    // A counter rather than random draws: two live requests never share an id, and none is ever -1.
    private static int lastScope;

    static HUDController() => StaticState.OnReset(() => lastScope = 0);

    /// <summary>Flags every element named by either set under a new request; showing wins over hiding.</summary>
    /// <returns>The request's id, for <see cref="ResetState"/>.</returns>
    public int ApplyState(HUDElementType show, HUDElementType hide, bool immediately)
    {
        var id = ++lastScope;
        foreach (var (type, element) in HUDElements)
        {
            if (element is null)
            {
                continue;
            }

            if (show.HasFlag(type))
            {
                element.SetFlag(id, HUDElement.StateFlag.Show, immediately);
            }
            else if (hide.HasFlag(type))
            {
                element.SetFlag(id, HUDElement.StateFlag.Hide, immediately);
            }
        }

        return id;
    }

    /// <summary>Makes a node one part of the display, lifted by a sort override of its own while a request shows it.</summary>
    public HUDElement Register(HUDElementType type, Node node, bool hiddenByDefault = false)
    {
        var element = node.Get<HUDElement>() ?? node.Add(new HUDElement { HiddenByDefault = hiddenByDefault, Canvas = node.GetOrAdd<SortOverride>() });
        HUDElements[type] = element;
        return element;
    }

    public void ResetState(int id, bool immediately)
    {
        foreach (var element in HUDElements.Values)
        {
            element?.ResetFlag(id, immediately);
        }
    }
}
