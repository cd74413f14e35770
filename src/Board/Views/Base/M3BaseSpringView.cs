namespace Quillbrook.Board.Views;

public class M3BaseSpringView : M3BaseView
{
    /// <summary>Seconds that a quarter turn takes; the board waits for it.</summary>
    public static float RotateDuration => 0.5168f;

    public override bool HasFallBounce => true;

    /// <summary>Turns the spring horizontal or vertical.</summary>
    public virtual void SetHor(bool isHor, bool animate) { }
}
