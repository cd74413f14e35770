namespace Quillbrook.Board.Views;

public class M3BaseSpringView : M3BaseView
{
    public override bool HasFallBounce => true;

    /// <summary>Turns the spring horizontal or vertical.</summary>
    public virtual void SetHor(bool isHor, bool animate) { }
}
