namespace Quillbrook.Board.Prototypes;

/// <summary>The practice board's screen: a board panel on a canvas of its own, which shows nothing.</summary>
internal sealed class PracticeScreen : DummyUI
{
    public override Box GetBoardPanel() => Node.Box;

    public override Canvas GetCanvas() => Node.GetInParent<Canvas>()
        ?? throw new InvalidOperationException("The practice's board panel lies on no canvas.");
}
