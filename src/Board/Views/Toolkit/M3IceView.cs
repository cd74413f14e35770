namespace Quillbrook.Board.Views;

/// <summary>A cube of ice around an element, which it shows frozen in place of the element's own view.</summary>
public sealed class M3IceView : M3IceCubeView
{
    public SpriteRenderer elem = null!;
    public FrameAnimator elemAnimator = null!;

    public override bool HidesElemViewOnBlockerStage => true;

    public void SetElemAnimName(string eName) => elemAnimator.Play(eName);

    public void SetElemOffset(float y) => elem.Node.LocalPosition = new Vector2(0, y);

    public override void PreshowConfig()
    {
        base.PreshowConfig();
        Restore(elem);
        elem.Color = Color.White;
    }

    public override void AnimateDarklight(Color color, float duration) => AddTintTween(elem, duration, color);
}
