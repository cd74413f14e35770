namespace Quillbrook.Board.Views;

/// <summary>A marble whose colour is drawn when it lands.</summary>
public sealed class M3MarbleRandomView : M3BaseView
{
    public SpriteRenderer body = null!;

    public override void AnimateIdle(bool fromStart)
    {
        base.AnimateIdle(fromStart);
        body.Node.Active = true;
    }
}
