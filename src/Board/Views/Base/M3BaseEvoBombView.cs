namespace Quillbrook.Board.Views;

public class M3BaseEvoBombView : M3BaseView
{
    /// <summary>Shows how far the bomb has evolved.</summary>
    public virtual void SetLvl(int lvl) { }

    public virtual void AnimateCollapse() { }
}
