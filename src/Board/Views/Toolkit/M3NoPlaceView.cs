namespace Quillbrook.Board.Views;

/// <summary>Marks a cell where no element may stand.</summary>
public sealed class M3NoPlaceView : M3BaseView
{
    public SpriteRenderer? body;

    public override void AnimateIdle(bool fromStart)
    {
        base.AnimateIdle(fromStart);
        body?.Node.Active = true;
    }
}
