namespace Quillbrook.Board.Visual;

// A swap, and a refused one. Both play on their own and call the engine back.
public sealed partial class TovariMatchVisualizer
{
    /// <summary>The dragged element passes this many rows in front, the other as many behind.</summary>
    private const int SwapLiftRows = 10;

    /// <summary>A refused swap leans this share of the way to the neighbour.</summary>
    private const float FailedSwapReach = 0.1f;
    private const float FailedSwapLeanDuration = 0.1f;

    public Ease SwapEase = Ease.Linear;
    public float SwapDuration = 0.2f;
    public Vector2 SwapScaleDelta = new(0.3f, 0.3f);

    /// <summary>Call after the two have changed places in the model; the first is the dragged one.</summary>
    public void SwapElements(M3Element element1, M3Element element2, Action? onComplete)
    {
        var swap = Tweens.Sequence();
        if (GetElementView(element1) is { } dragged)
        {
            swap.Insert(0, CreateSwapTween(element1, dragged, isTop: true));
            if (CreateSwapEffectTween(element2, element1) is { } trail)
            {
                swap.Insert(0, trail);
            }
        }

        if (GetElementView(element2) is { } other)
        {
            swap.Insert(0, CreateSwapTween(element2, other, isTop: false));
        }

        PlayOffTimeline(swap.OnComplete(onComplete));
    }

    public Tween CreateSwapTween(M3Element element, M3ElementView view, bool isTop)
    {
        var side = isTop ? 1 : -1;
        var restingOrder = SortOrderOf(element);
        view.SetSortOrder(GetSortOrderForElementAtRow(element.row + side * SwapLiftRows, element.col));

        var swell = view.Node.TweenScale(view.Node.LocalScale + side * SwapScaleDelta, SwapDuration / 2);
        return Tweens.Sequence()
            .Insert(0, view.Node.TweenLocalMove(CentreOf(element), SwapDuration).SetEase(SwapEase))
            .Insert(0, swell.SetEase(SwapEase).SetLoops(2, LoopType.Yoyo))
            .OnComplete(() => view.SetSortOrder(restingOrder));
    }

    /// <summary>The trail from the first element's cell to the second's, if the board has one.</summary>
    public Tween? CreateSwapEffectTween(M3Element element1, M3Element element2)
    {
        var (from, to) = (CentreOf(element1), CentreOf(element2));
        if (CreateEffectNamed(EffectsNames.Swap, from, SwapDuration / 2, out _) is not M3SwapEffect trail)
        {
            return null;
        }

        trail.SetMoveDirection(to - from);
        return trail.Node.TweenLocalMove(to, SwapDuration).SetEase(SwapEase).OnComplete(trail.AnimationFinished);
    }

    /// <param name="direction">X is the column step and Y the row step.</param>
    public void ShowFailedSwap(M3Element element, Point direction, Action? onComplete)
    {
        var refusal = Tweens.Sequence();
        if (GetElementView(element) is { } view)
        {
            var neighbour = GenerateM3Position(element.row + direction.Y, element.col + direction.X);
            var lean = Vector2.Lerp(view.Node.LocalPosition, neighbour, FailedSwapReach);
            refusal.Append(
                view.Node.TweenLocalMove(lean, FailedSwapLeanDuration).SetEase(Ease.OutSine).SetLoops(2, LoopType.Yoyo));
        }

        PlayOffTimeline(refusal.OnComplete(onComplete));
    }

    /// <summary>Ties a free-running sequence to this board, so that a reset stops it with the views it moves.</summary>
    private Sequence PlayOffTimeline(Sequence sequence) => sequence.SetTarget(this);
}
