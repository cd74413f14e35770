/*
 * Decides at the start of a drag whether this view or its ancestors handle it, and keeps to that
 * choice in passToParent until the drag ends. The start, the moves and the end therefore reach the
 * same side.
 */
namespace Quorvi.UI.Elements;

/// <summary>A scroll view that hands drags across its own axis to the drag handlers above it.</summary>
public class ScrollRectNested : ScrollView
{
    private bool passToParent;

    public override void OnPotentialDrag(PointerEvent e)
    {
        // The direction is not known yet, so the ancestors and this view both prepare.
        PassUp(e, static (handler, e) => handler.OnPotentialDrag(e));
        base.OnPotentialDrag(e);
    }

    public override void OnBeginDrag(PointerEvent e)
    {
        var move = Vector2.Abs(e.Delta);
        // In a view that scrolls only horizontally, a move of (3, 10) is passed up and (10, 3) is
        // kept; a tie is kept too.
        passToParent = (!Horizontal && move.X > move.Y) || (!Vertical && move.X < move.Y);
        if (passToParent)
        {
            PassUp(e, static (handler, e) => handler.OnBeginDrag(e));
        }
        else
        {
            base.OnBeginDrag(e);
        }
    }

    public override void OnDrag(PointerEvent e)
    {
        if (passToParent)
        {
            PassUp(e, static (handler, e) => handler.OnDrag(e));
        }
        else
        {
            base.OnDrag(e);
        }
    }

    public override void OnEndDrag(PointerEvent e)
    {
        if (passToParent)
        {
            PassUp(e, static (handler, e) => handler.OnEndDrag(e));
        }
        else
        {
            base.OnEndDrag(e);
        }

        passToParent = false;
    }

    private void PassUp(PointerEvent e, Action<IDragHandler, PointerEvent> call)
    {
        // Goes on up to the root and does not stop at the first ancestor that handles drags.
        for (var ancestor = Node.Parent; ancestor is not null; ancestor = ancestor.Parent)
        {
            Handlers.Send(ancestor, e, call);
        }
    }
}
