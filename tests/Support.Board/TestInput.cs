/*
 * Translates each pointer callback into one input type and passes it on with its event to the
 * subscribed handler.
 */
namespace Quillbrook.Support.Board;

/// <summary>Hands the pointer events of its node to the engine.</summary>
internal sealed class TestInput
    : MatchInputBase, IPointerDownHandler, IDragHandler, IPointerUpHandler, IPointerClickHandler
{
    /// <summary>
    /// Null until Subscribe and after Unsubscribe, when events are dropped silently. A second
    /// Subscribe replaces the first handler.
    /// </summary>
    private InputHandler? subscriber;

    public override void Subscribe(InputHandler handler) => subscriber = handler;

    public override void Unsubscribe() => subscriber = null;

    public override void SetActive(bool state) => Enabled = state;

    public void OnPointerDown(PointerEvent e) => subscriber?.Invoke(InputType.TouchStart, e);

    public void OnDrag(PointerEvent e) => subscriber?.Invoke(InputType.TouchMove, e);

    public void OnPointerUp(PointerEvent e) => subscriber?.Invoke(InputType.TouchEnd, e);

    public void OnPointerClick(PointerEvent e) => subscriber?.Invoke(InputType.Click, e);
}
