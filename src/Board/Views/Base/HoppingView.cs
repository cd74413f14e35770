namespace Quillbrook.Board.Views;

/// <summary>An obstacle that lands, and takes hits, with hops of its own in place of the board's shared squash.</summary>
public abstract class HoppingView : M3BaseView
{
    private readonly Hops hops = new();

    public override bool CustomFallBounce => true;

    protected Hops Hops => hops;

    public override void AnimateFallBounce(Vector2 scale, float duration) => Bounce();

    public override void AnimateInteractiveAction()
    {
        if (!hops.IsBouncing && !InInteractiveAction)
        {
            Bounce();
        }
    }

    public override void AnimateFall()
    {
        base.AnimateFall();
        Hops.Settle(scaleContainer);
    }

    public override void OnDespawned()
    {
        base.OnDespawned();
        hops.Stop();
    }

    protected override void DestroyOver()
    {
        base.DestroyOver();
        hops.Stop();
    }

    /// <summary>The answer to a landing or a touch.</summary>
    protected virtual void Bounce() => hops.Wobble(scaleContainer);
}
