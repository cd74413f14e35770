namespace Quillbrook.Board.Views.Destroy;

/// <summary>The smoke of a hit on a fireworks box that leaves it standing.</summary>
public sealed class M3FireworksDamageView : FrameDestroyView
{
    public FrameAnimator smokeAnim = null!;

    protected override FrameAnimator[] Parts => [smokeAnim];

    public override void SetSortOrder(int order)
    {
        base.SetSortOrder(order);
        smokeAnim.Renderer.SortingOrder = order;
    }
}
