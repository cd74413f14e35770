/*
 * Keeps one tracker per pointer and feeds it the queued events of the frame. Trackers are made on
 * the first event that needs them; the mouse's outlives its button releases, while another
 * pointer's ends with its left release. Keys and text bypass the trackers and go to the focused
 * text field, or nowhere when none has focus.
 */
namespace Quillbrook.Platform.Controls;

/// <summary>Hands the frame's input to the controls, in the order in which it happened.</summary>
internal static class InputRouter
{
    private static readonly List<PointerTracker> Trackers = [];

    static InputRouter() => StaticState.OnReset(Trackers.Clear);

    public static void Run()
    {
        // Hovering is updated before the queue is read, so trackers first made by this frame's
        // events are not included.
        foreach (var tracker in Trackers)
        {
            tracker.Hover();
        }

        foreach (ref readonly var input in InputQueue.Events)
        {
            // Caught per event, so a failing handler does not cost the frame its remaining input.
            try
            {
                Route(input);
            }
            catch (Exception exception)
            {
                App.Report(exception);
            }
        }
    }

    private static void Route(in InputEvent input)
    {
        switch (input.Kind)
        {
            case InputEventKind.PointerMove:
                TrackerOf(input.PointerId).Move(input.Position);
                break;
            case InputEventKind.PointerDown when input.Button == MouseButton.Left:
                TrackerOf(input.PointerId).Press(input.Position);
                break;
            case InputEventKind.PointerUp when input.Button == MouseButton.Left:
                var tracker = TrackerOf(input.PointerId);
                tracker.Release(input.Position);
                // A pointer other than the mouse is gone once lifted, so it leaves what it was
                // over, and its id gets a fresh tracker next time. Release comes first, while the
                // tracker is still in place.
                if (tracker.Id != Pointers.MouseId)
                {
                    tracker.Leave();
                    Trackers.Remove(tracker);
                }

                break;
            case InputEventKind.PointerDown when input.Button == MouseButton.Right:
                TrackerOf(input.PointerId).PressRight(input.Position);
                break;
            case InputEventKind.PointerUp when input.Button == MouseButton.Right:
                TrackerOf(input.PointerId).ReleaseRight(input.Position);
                break;
            case InputEventKind.Wheel:
                // The wheel goes to the mouse's tracker whatever pointer id the event carries.
                TrackerOf(Pointers.MouseId).Scroll(input.Wheel);
                break;
            case InputEventKind.KeyDown:
                TextField.Focused?.Press(input.Key);
                break;
            case InputEventKind.Text:
                TextField.Focused?.Type(input.Text!);
                break;
            case InputEventKind.ReleaseAll:
                DropAll();
                break;
        }
    }

    private static void DropAll()
    {
        foreach (var tracker in Trackers)
        {
            tracker.Cancel();
            tracker.Leave();
        }

        // Cleared only after the loop, since changing a list while enumerating it throws. The
        // mouse's tracker goes too and is made anew by its next event.
        Trackers.Clear();
    }

    private static PointerTracker TrackerOf(int pointerId)
    {
        foreach (var tracker in Trackers)
        {
            if (tracker.Id == pointerId)
            {
                return tracker;
            }
        }

        Trackers.Add(new PointerTracker(pointerId));
        return Trackers[^1];
    }
}
