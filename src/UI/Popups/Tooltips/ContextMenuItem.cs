/*
 * Holds the parts of one menu entry, which ContextMenuController fills from a variant.
 */
namespace Quorvi.UI;

public class ContextMenuItem : Component
{
    public Label Name = null!;

    public Image Icon = null!;

    public Button Button = null!;
}
