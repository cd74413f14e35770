namespace Quillbrook.Board.Engine;

/// <summary>An input host that never reports a touch.</summary>
public class DummyInput : MatchInputBase
{
    public override void Subscribe(InputHandler handler) { }

    public override void Unsubscribe() { }

    public override void SetActive(bool state) { }
}
