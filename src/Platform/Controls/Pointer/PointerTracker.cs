/*
 * Follows one pointer and passes what it does to the handlers of the nodes beneath it. Each move
 * refreshes Target and the entered nodes through Hover. Press then picks the nodes that will hear
 * the release, the click and the drag, and these stay fixed however far the pointer goes, until
 * BeginDrag drops some or Release or Cancel ends the press. The right button keeps its own target
 * and takes no part in dragging.
 */
namespace Quillbrook.Platform.Controls;

/// <summary>Turns the moves, presses and releases of one pointer into events.</summary>
internal sealed class PointerTracker(int id)
{
    private const float DragThresholdPixels = 8;

    // The node under the pointer and all its ancestors.
    private readonly List<Node> entered = [];
    private readonly PointerEvent e = new() { PointerId = id };
    private Node? upTarget;
    private Node? clickTarget;
    private Node? dragTarget;
    private Node? rightClickTarget;
    /// <summary>
    /// Where the last drag event was sent, or the press. Moves below the threshold leave it alone,
    /// so their distance adds up.
    /// </summary>
    private Vector2 lastDragPosition;

    public int Id => id;

    /// <summary>Looks again at what lies under the pointer, which may have moved by itself.</summary>
    public void Hover() => Hover(HitTest.Top(e.Position));

    /// <summary>
    /// A press at (100, 100) moved to (105, 105) is about 7.1 pixels away and sends nothing; at
    /// (106, 106) it is about 8.5, so the drag begins with a Delta of (6, 6), the whole way since
    /// the press.
    /// </summary>
    public void Move(Vector2 position)
    {
        e.Position = position;
        Hover();
        if (dragTarget is null || position == lastDragPosition
            || (!e.IsDragging && Vector2.Distance(position, e.PressPosition) < DragThresholdPixels))
        {
            return;
        }

        e.Delta = position - lastDragPosition;
        lastDragPosition = position;
        if (!e.IsDragging)
        {
            BeginDrag();
        }

        Handlers.Send<IDragHandler>(dragTarget, e, static (handler, e) => handler.OnDrag(e));
    }

    public void Press(Vector2 position)
    {
        // Ends a press that never got its release, and clears dragTarget so that the Move below
        // cannot drag the old target.
        Cancel();
        Move(position);
        (e.PressPosition, lastDragPosition, e.Delta) = (position, position, Vector2.Zero);
        var hit = e.Target;
        upTarget = Handlers.Nearest<IPointerUpHandler>(hit);
        clickTarget = Handlers.Nearest<IPointerClickHandler>(hit);
        dragTarget = Handlers.Nearest<IDragHandler>(hit);
        // The field being left ends its edit before a handler of this press can focus another.
        TextField.BlurUnlessAround(hit);
        Handlers.Send<IPointerDownHandler>(
            Handlers.Nearest<IPointerDownHandler>(hit), e, static (handler, e) => handler.OnPointerDown(e));
        Handlers.Send<IDragHandler>(dragTarget, e, static (handler, e) => handler.OnPotentialDrag(e));
    }

    public void Release(Vector2 position)
    {
        // This last move may still begin a drag, which can take the click away.
        Move(position);
        var clicked = Handlers.Nearest<IPointerClickHandler>(e.Target) == clickTarget ? clickTarget : null;
        SendUp();
        Handlers.Send<IPointerClickHandler>(clicked, e, static (handler, e) => handler.OnPointerClick(e));
        Cancel();
    }

    public void PressRight(Vector2 position)
    {
        Move(position);
        rightClickTarget = Handlers.Nearest<IRightClickHandler>(e.Target);
    }

    public void ReleaseRight(Vector2 position)
    {
        Move(position);
        var clicked = Handlers.Nearest<IRightClickHandler>(e.Target) == rightClickTarget ? rightClickTarget : null;
        rightClickTarget = null;
        Handlers.Send<IRightClickHandler>(clicked, e, static (handler, e) => handler.OnRightClick(e));
    }

    public void Scroll(Vector2 notches)
    {
        e.Wheel = notches;
        Handlers.Send<IScrollHandler>(
            Handlers.Nearest<IScrollHandler>(e.Target), e, static (handler, e) => handler.OnScroll(e));
    }

    /// <summary>Ends a press without a click.</summary>
    public void Cancel()
    {
        SendUp();
        if (e.IsDragging)
        {
            Handlers.Send<IDragHandler>(dragTarget, e, static (handler, e) => handler.OnEndDrag(e));
        }

        (clickTarget, dragTarget, e.IsDragging) = (null, null, false);
    }

    /// <summary>Takes the pointer off the screen.</summary>
    public void Leave() => Hover(null);

    private void BeginDrag()
    {
        e.IsDragging = true;
        Handlers.Send<IDragHandler>(dragTarget, e, static (handler, e) => handler.OnBeginDrag(e));
        // A button inside a scroll view loses its click and hears its release now, as the drag
        // belongs to the view. A text field takes the drag itself, so it keeps both until the real
        // release.
        clickTarget = clickTarget == dragTarget ? clickTarget : null;
        if (upTarget != dragTarget)
        {
            SendUp();
        }
    }

    private void SendUp()
    {
        var target = upTarget;
        // Cleared before the handler runs, so one press cannot send its release twice.
        upTarget = null;
        Handlers.Send<IPointerUpHandler>(target, e, static (handler, e) => handler.OnPointerUp(e));
    }

    private void Hover(Node? target)
    {
        e.Target = target;
        for (var i = 0; i < entered.Count; i++)
        {
            if (entered[i] is var node && target?.IsWithin(node) != true)
            {
                // Stepping back keeps the node that slides into this place from being skipped.
                entered.RemoveAt(i--);
                Handlers.Send<IPointerExitHandler>(node, e, static (handler, e) => handler.OnPointerExit(e));
            }
        }

        // New nodes go in front of the ancestors that stay, so the list runs from the deepest node
        // up. Going from B to its sibling C under A turns [B, A] into [C, A], and A hears neither
        // exit nor enter.
        for (var (node, place) = (target, 0); node is not null; node = node.Parent)
        {
            if (!entered.Contains(node))
            {
                entered.Insert(place++, node);
                Handlers.Send<IPointerEnterHandler>(node, e, static (handler, e) => handler.OnPointerEnter(e));
            }
        }
    }
}
