namespace Quillbrook.Board.Views;

/// <summary>One cell of a mold, which shows what the mold asks for or how many it still needs.</summary>
public abstract class M3BaseMoldView : M3TileableBaseView
{
    public abstract void SetTarget(M3MoldKind kind, int counterValue, bool isCounter);

    public abstract void SetCounter(int value);
}
