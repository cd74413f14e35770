namespace Quillbrook.Board.Visual;

// The two halves of a heart, and the way between them that they walk along.
public sealed partial class TovariMatchVisualizer
{
    public const string HeartLineViewName = "HeartLine";

    /// <summary>The tail flies this much above the cell centres.</summary>
    private const float HeartTailHeight = 0.4f;
    private const float HeartTailLag = 0.04f;

    /// <summary>Keeps two steps of a heart from falling on one moment.</summary>
    private const float HeartStepGap = 0.01f;

    /// <summary>As a highlight's fade-out time: share the fade-in time evenly between the two.</summary>
    private const float SplitEvenly = -1;

    public float HeartSwapAnimDuration = 0.7f;
    public float HeartSwapMoveDuration = 0.25f;
    public float HeartSwapMoveDelay = 0.2f;
    public float HeartConnectDynamicDuration = 0.5f;
    public float HeartConnectDynamicMoveDuration = 0.3f;
    public float HeartConnectDynamicMoveDelay = 0.2f;
    public float HeartDamageTimingDelay = 0.3f;
    public float HeartDamageAnimDuration = 0.834f;

    private readonly Dictionary<M3HeartsLine, M3ElementView> m_heartLineViews = [];

    public bool HasHalfHeartView(M3Element element) => InnerView<M3HalfHearthView>(element) is not null;

    public M3ElementView CreateHeartWayView(M3HeartsLine line) => CreateHeartWayViewInternal(line);

    public M3ElementView CreateHeartWayViewInternal(M3HeartsLine line)
    {
        var container = CreateElementViewGeneric(line, null);
        m_heartLineViews.Add(line, container);

        var piece = ElementsConfig.HeartLineView is { } prototype
            ? Spawn(prototype)
            : Spawn<M3BaseView>(HeartLineViewName);
        container.SetElemView(piece, HeartLineViewName, ElementsConfig.HeartPathOffset, Vector2.Zero);
        HalfIn(container)?.SetViewAlignment(line.alignment);
        ShowAt(container, SortOrderOf(line));
        return container;
    }

    public void RemoveHeartWay(M3HeartsLine line) => RemoveWayView(TakeWayView(line));

    public void ShowHeartTailEffect(float delay, Vector2 fromPos, Vector2 toPos, M3Direction dir, float duration)
    {
        if (CreateEffectNamed(EffectsNames.HeartTail, Raised(fromPos, HeartTailHeight)) is not M3HearthTailView tail)
        {
            return;
        }

        tail.body.Node.LocalScale = Vector2.Zero;
        ShowEffect(tail, true, delay, () => tail.Show(dir, duration));
        mainFlow.Insert(delay, tail.Node.TweenLocalMove(Raised(toPos, HeartTailHeight), duration - HeartStepGap));
    }

    /// <summary>A half steps from <paramref name="endLine"/> to <paramref name="targetLine"/>.</summary>
    public void AnimateHeartSwap(
        M3Element moveHeartElem, M3HeartsLine targetLine, M3HeartsLine endLine, float delay,
        M3Direction turnDirection, Vector2 targetPos, Vector2 fromPos)
    {
        var half = InnerView<M3HalfHearthView>(moveHeartElem);
        var leftBehind = TakeWayView(endLine);

        // The piece stepped on becomes the way's new end: its old view fades out as a fresh one fades in.
        var replaced = TakeWayView(targetLine);
        var fresh = replaced is null ? null : HalfIn(CreateHeartWayViewInternal(targetLine));
        fresh?.body.Color = Color.White.WithAlpha(0);

        mainFlow.InsertCallback(delay, () =>
        {
            half?.AnimateSwap(turnDirection);
            HalfIn(leftBehind)?.AnimateHeartWayFade(HeartSwapAnimDuration, false);
            HalfIn(replaced)?.AnimateHeartWayFade(HeartSwapAnimDuration, false);

            // The engine has turned the piece into the start of the way by the time the step plays.
            fresh?.SetViewAlignment(targetLine.alignment);
            fresh?.AnimateHeartWayFade(HeartSwapAnimDuration, true);
        });

        var moveStart = delay + HeartSwapMoveDelay;
        ShowHeartTailEffect(moveStart + HeartTailLag, fromPos, targetPos, turnDirection, HeartSwapMoveDuration);
        mainFlow.InsertCallback(moveStart, () => half?.AnimateHeartHighlight(HeartSwapMoveDuration, true, SplitEvenly));
        RemoveWayViewsAt(delay + HeartSwapAnimDuration, leftBehind, replaced);
    }

    /// <summary>The element that a half displaces shrinks to nothing and grows again in its new cell.</summary>
    /// <returns>When it is back to full size.</returns>
    public float AnimateHeartSwapScale(M3Element elem, float scaleDur, float scaleDelay)
    {
        var view = GetElementView(elem);
        var regrow = scaleDelay + scaleDur + HeartStepGap;
        mainFlow.InsertCallback(scaleDelay, () => view?.AnimateFallBounce(Vector2.Zero, scaleDur));
        mainFlow.InsertCallback(regrow, () => view?.AnimateFallBounce(Vector2.One, scaleDur));
        return regrow + scaleDur;
    }

    /// <summary>The half at (<paramref name="mHR"/>, <paramref name="mHC"/>) bumps into something in row r.</summary>
    public void AnimateHeartDamage(
        M3Element heartElement, int r, float delay, int mHR, int mHC, M3Direction turnDirection)
    {
        const int LiftRows = 3;
        var half = InnerView<M3HalfHearthView>(heartElement);
        mainFlow.InsertCallback(delay, () =>
        {
            half?.AnimateDamage(turnDirection);
            if (mHR >= r)
            {
                half?.SetSortOrder(GetSortOrderForElementAtRow(mHR + LiftRows, mHC));
            }
        });
        mainFlow.InsertCallback(delay + M3HalfHearthView.DamageHighlightDelay, () => half?.AnimateHeartHighlight(
            M3HalfHearthView.DamageHighlightInDuration, true, M3HalfHearthView.DamageHighlightOutDuration));
        mainFlow.InsertCallback(
            delay + HeartDamageAnimDuration, () => half?.SetSortOrder(GetSortOrderForElementAtRow(mHR, mHC)));
    }

    /// <summary>The moving half, coming from row <paramref name="mHR"/>, reaches its partner.</summary>
    /// <returns>When both halves are removed.</returns>
    public float AnimateHeartConnect(
        bool isHead, M3Element moveHeartElem, M3Element pairedElem, M3HeartsLine targetLine, M3HeartsLine endLine,
        float delay, int mHR, M3Direction turnDirection)
    {
        var moving = InnerView<M3HalfHearthView>(moveHeartElem);
        mainFlow.InsertCallback(delay, () => moving?.AnimateConnectDynamic(turnDirection, isHead));

        if (InnerView<M3HalfHearthView>(pairedElem) is { } partner)
        {
            var (leftBehind, steppedOn) = (TakeWayView(endLine), TakeWayView(targetLine));
            var inFront = mHR < moveHeartElem.row ? partner : moving;
            var frontOrder = GetSortOrderForElementAtRow(moveHeartElem.row, moveHeartElem.col + 1);
            var moveStart = delay + HeartConnectDynamicMoveDelay;
            mainFlow.InsertCallback(moveStart, () =>
            {
                inFront?.SetSortOrder(frontOrder);
                moving?.AnimateHeartHighlight(HeartConnectDynamicMoveDuration, false, SplitEvenly);
                partner.AnimateHeartHighlight(HeartConnectDynamicMoveDuration, false, SplitEvenly);
                HalfIn(leftBehind)?.AnimateHeartWayFade(M3HalfHearthView.ConnectWayRemoveDuration, false);
                HalfIn(steppedOn)?.AnimateHeartWayFade(M3HalfHearthView.ConnectWayRemoveDuration, false);
            });
            RemoveWayViewsAt(moveStart + M3HalfHearthView.ConnectWayRemoveDuration, leftBehind, steppedOn);
            mainFlow.InsertCallback(
                delay + M3HalfHearthView.ConnectStaticDelay, () => partner.AnimateConnectStatic(!isHead));
        }

        var end = moveHeartElem.flowDelay + HeartStepGap;
        mainFlow.InsertCallback(end, () =>
        {
            RemoveHeartWay(targetLine);
            TryRemoveM3ElementViewForElem(moveHeartElem);
            TryRemoveM3ElementViewForElem(pairedElem);
        });
        return end;
    }

    private static M3HalfHearthView? HalfIn(M3ElementView? container) => container?.GetElemView as M3HalfHearthView;

    /// <summary>Unregisters a way piece's view, which the caller must return.</summary>
    private M3ElementView? TakeWayView(M3HeartsLine line) => m_heartLineViews.Remove(line, out var view) ? view : null;

    private void RemoveWayView(M3ElementView? view)
    {
        if (view is not null)
        {
            RemoveM3ViewTransform(view.Node);
        }
    }

    private void RemoveWayViewsAt(float time, M3ElementView? first, M3ElementView? second) =>
        mainFlow.InsertCallback(time, () =>
        {
            RemoveWayView(first);
            RemoveWayView(second);
        });
}
