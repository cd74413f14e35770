namespace Quorvi.UI.Elements;

/// <summary>Pads a row so that its first and its last item can each be scrolled to the middle of the parent.</summary>
public class HorizontalLayoutAutoPadding : Component
{
    private HorizontalLayout layout = null!;

    protected override void OnCreated()
    {
        layout = Node.Require<HorizontalLayout>();
        Recalculate();
    }

    // Every frame, because the window's width changes as well as the items.
    protected override void OnLateUpdate() => Recalculate();

    private void Recalculate()
    {
        if (Node is { Parent: { } parent, Children: [var first, ..] children })
        {
            layout.Padding = layout.Padding with { Left = Beside(first), Right = Beside(children[^1]) };
        }

        int Beside(Node item) => (int)((parent.Box.Width - item.Box.Width) * 0.5f);
    }
}
