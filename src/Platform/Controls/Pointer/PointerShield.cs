namespace Quillbrook.Platform.Controls;

/// <summary>
/// While enabled, the pointer still stops on what lies on and below its node, yet nothing there answers it: a press, a
/// click, a drag or a turn of the wheel there is taken and goes nowhere, neither to the controls under the shield nor
/// to what lies behind them. For a part of the screen that is on its way in or out.
/// </summary>
public sealed class PointerShield : Component
{
    /// <summary>Whether an enabled shield stands on the node or above it.</summary>
    public static bool Covers(Node? node)
    {
        for (; node is not null; node = node.Parent)
        {
            if (node.Get<PointerShield>() is { IsActiveAndEnabled: true })
            {
                return true;
            }
        }

        return false;
    }
}
