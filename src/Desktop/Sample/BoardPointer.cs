/*
 * Passes pointer presses, drags, releases and clicks to a single subscriber, each with its own
 * InputType and the event as it came. Subscribing replaces the earlier handler, and without one
 * the events are dropped.
 */
using Quillbrook.Board.Engine;
using Quillbrook.Platform.Controls;

namespace Quillbrook.Desktop.Sample;

/// <summary>Hands the mouse and touches that fall on its node to the board.</summary>
internal sealed class BoardPointer
    : MatchInputBase, IPointerDownHandler, IDragHandler, IPointerUpHandler, IPointerClickHandler
{
    private InputHandler? subscriber;

    public override void Subscribe(InputHandler handler) => subscriber = handler;

    public override void Unsubscribe() => subscriber = null;

    /// <summary>
    /// Switches the component and keeps the subscriber, so enabling it again needs no new
    /// Subscribe.
    /// </summary>
    public override void SetActive(bool state) => Enabled = state;

    public void OnPointerDown(PointerEvent e) => subscriber?.Invoke(InputType.TouchStart, e);

    public void OnDrag(PointerEvent e) => subscriber?.Invoke(InputType.TouchMove, e);

    public void OnPointerUp(PointerEvent e) => subscriber?.Invoke(InputType.TouchEnd, e);

    public void OnPointerClick(PointerEvent e) => subscriber?.Invoke(InputType.Click, e);
}
