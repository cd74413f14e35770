/*
 * Builds the tweens that bring elements together in a cell or pull them into a lightning strike.
 * Where the GravityMerge effect is registered, CreateGravityMergeEffect spawns an effect that
 * stands in for the element; otherwise CreateElementMergeSimple moves, fades and removes the
 * element's own view. Merges into a cell are returned as sequences for the caller to schedule,
 * while gravity effects and the lightning fallback start through PlayOffTimeline.
 * M3MergeEffectData carries the settings, so that cell and lightning merges share one gravity
 * animation.
 */
namespace Quillbrook.Board.Visual;

// Elements flying into the cell where they become a bonus, or into a lightning booster's strike.
public sealed partial class TovariMatchVisualizer
{
    private const float MergedBonusScale = 0.5f;

    public float MergeGravityEffectDelay;
    /// <summary>
    /// A divisor of the merge time, not a length of its own: 1 makes the move last the whole merge,
    /// 2 half of it. MergeGravityForceTime works in the same way.
    /// </summary>
    public float MergeMoveDuration = 1;
    public Ease MergeMoveEase = Ease.InCubic;
    public float MergeGravityDistance = 1;
    public float MergeGravityForce = 1;
    public float MergeGravityForceTime = 0.2f;

    /// <summary>The sorting layer of merging views; empty leaves them on their own.</summary>
    public string MergeLayer = "";

    /// <summary>
    /// This ease and the two fade values below serve the merge without the gravity effect;
    /// MergeMoveEase serves the one with it.
    /// </summary>
    public Ease MergeEase = Ease.InCubic;
    public float MergeFadeAmount = 0.65f;
    public Ease MergeFadeEase = Ease.InCubic;

    public float LightningBoosterGravityEffectDelay;
    public float LightningBoosterMoveDuration = 1;
    public Ease LightningBoosterMoveEase = Ease.InCubic;
    public float LightningBoosterGravityDistance = 1;
    public float LightningBoosterGravityForce = 1;
    public float LightningBoosterGravityForceTime = 0.2f;
    public string LightningBoosterGravityLayer = "";

    private bool HasGravityMerge => Effects.Effects.ContainsKey(EffectsNames.GravityMerge);

    public void AnimateBombCollapse(float matchDelay, M3Element elem)
    {
        if (InnerView<M3BaseEvoBombView>(elem) is { } bomb)
        {
            mainFlow.InsertCallback(matchDelay, bomb.AnimateCollapse);
        }
    }

    /// <summary>
    /// The moves all start at 0 of a sequence that the caller has to schedule. An element that gets
    /// no move tween is left out, and an empty list gives an empty sequence.
    /// </summary>
    public Sequence CreateElementMergeSequence(
        List<M3Element> elements, int targetRow, int targetColumn, float duration, Ease ease)
    {
        var merge = Tweens.Sequence();
        var target = GenerateM3Position(targetRow, targetColumn);
        foreach (var element in elements)
        {
            if (CreateElementMoveTween(element, duration, target, targetRow, ease, changeSortOrder: true) is { } move)
            {
                merge.Insert(0, move);
            }
        }

        return merge;
    }

    /// <summary>Bonuses meet in one cell, all but the visual target shrinking, and vanish together.</summary>
    /// <returns>Null when the visual target has no view.</returns>
    public Sequence? CreateBonusMergeSequence(
        M3Element positionTarget, M3Element visualTarget, List<M3Element> elements, float duration,
        float displayDuration)
    {
        // The cell where the bonuses meet comes from positionTarget, while visualTarget is the
        // view that keeps its size and lies in front. The latter moves and is removed only if it
        // is in elements as well.
        if (GetElementView(visualTarget) is not { } targetView)
        {
            return null;
        }

        var merge = CreateElementMergeSequence(elements, positionTarget.row, positionTarget.col, duration, Ease.InCubic);
        merge.InsertCallback(0, targetView.ChangeLayerToBonusMergeTarget);
        foreach (var element in elements)
        {
            var isTarget = element == visualTarget;
            if (!isTarget && CreateScaleElementTween(element, duration, MergedBonusScale) is { } shrink)
            {
                merge.Insert(0, shrink);
            }

            // Looked up when the callback runs, since the view may be gone by then.
            merge.InsertCallback(0, () => GetElementView(element)?.SetSortOrder(isTarget ? 1 : 0));
            // The merged views stay in place for displayDuration after the move: 0.3 and 0.2
            // remove them at 0.5.
            merge.InsertCallback(duration + displayDuration, () => TryRemoveM3ElementViewForElem(element));
        }

        return merge;
    }

    public Tween? CreateElementMerge(M3Element element, int targetRow, int targetColumn, float duration) =>
        HasGravityMerge
            ? CreateElementGravityMerge(element, targetRow, targetColumn, duration)
            : CreateElementMergeSimple(element, targetRow, targetColumn, duration);

    /// <summary>An effect draws the flight, so the element's own view goes as soon as it starts.</summary>
    public Sequence CreateElementGravityMerge(M3Element element, int targetRow, int targetColumn, float duration)
    {
        var target = GenerateM3Position(targetRow, targetColumn);
        var data = new M3MergeEffectData
        {
            element = element,
            duration = duration,
            targetPosition = target,
            gravityPosition = effectsContainer.ToWorld(target),
            delay = MergeGravityEffectDelay,
            gravityDistance = MergeGravityDistance,
            gravityForce = MergeGravityForce,
            gravityForceTime = MergeGravityForceTime,
            moveDuration = MergeMoveDuration,
            moveEase = MergeMoveEase,
            sortLayer = MergeLayer,
        };
        // The effect must be created before the view is removed, because it takes its sprite from
        // the element's marble view; hence the order of the two callbacks at the same moment.
        return Tweens.Sequence()
            .InsertCallback(0, () => CreateGravityMergeEffect(data))
            .InsertCallback(0, () => TryRemoveM3ElementViewForElem(element));
    }

    /// <summary>The view itself moves and fades, and is removed when the time is over.</summary>
    public Sequence? CreateElementMergeSimple(M3Element element, int targetRow, int targetColumn, float duration)
    {
        if (GetElementView(element) is not { } view)
        {
            return null;
        }

        var merge = Tweens.Sequence();
        // An element already in the target cell neither moves nor fades; it waits out the duration
        // and is removed.
        if (targetRow != element.row || targetColumn != element.col)
        {
            var target = GenerateM3Position(targetRow, targetColumn);
            merge.Insert(0, view.Node.TweenLocalMove(target, duration).SetEase(MergeEase));
            merge.InsertCallback(0, () =>
            {
                view.GetElemView?.AnimateFade(MergeFadeAmount, duration, MergeFadeEase);
                MoveToLayer(view, MergeLayer);
            });
        }

        return merge.InsertCallback(duration, () =>
        {
            // The lightning booster's own hit may have removed it by then.
            if (GetElementView(element) is not null)
            {
                RemoveM3ElementView(element);
            }
        });
    }

    /// <param name="targetPos">The strike point, in the world.</param>
    public void CreateLightningMergeEffect(float mergeDuration, M3Element element, Vector2 targetPos)
    {
        if (HasGravityMerge)
        {
            CreateLightningGravityMergeEffect(mergeDuration, element, targetPos);
        }
        else if (CreateElementMergeSimple(element, element.row, element.col, mergeDuration) is { } removal)
        {
            // Target and own cell are the same here, so the view stays where it is until
            // mergeDuration is over.
            PlayOffTimeline(removal);
        }
    }

    /// <summary>
    /// The reverse of CreateElementGravityMerge in its coordinates: the strike point comes in world
    /// ones and is made local for the move, while the pull keeps the world point.
    /// </summary>
    public M3Effect? CreateLightningGravityMergeEffect(float mergeDuration, M3Element element, Vector2 targetPos) =>
        CreateGravityMergeEffect(new M3MergeEffectData
        {
            element = element,
            duration = mergeDuration,
            targetPosition = effectsContainer.ToLocal(targetPos),
            gravityPosition = targetPos,
            delay = LightningBoosterGravityEffectDelay,
            gravityDistance = LightningBoosterGravityDistance,
            gravityForce = LightningBoosterGravityForce,
            gravityForceTime = LightningBoosterGravityForceTime,
            moveDuration = LightningBoosterMoveDuration,
            moveEase = LightningBoosterMoveEase,
            sortLayer = LightningBoosterGravityLayer,
        });

    /// <summary>Starts at once; the effect is finished when both its move and its pull are over.</summary>
    public M3Effect? CreateGravityMergeEffect(M3MergeEffectData data)
    {
        var effect = CreateEffectNamed(EffectsNames.GravityMerge, CentreOf(data.element), data.delay, out _);
        // An effect that is missing or is no M3BaseMergeEffect is returned as it is, with no move
        // or pull.
        if (effect is not M3BaseMergeEffect merge)
        {
            return effect;
        }

        // Without a marble view the effect keeps the sprite it has.
        if (InnerView<M3NativeMarbleView>(data.element) is { } marble)
        {
            merge.SetSprite(marble.Marble.Sprite);
        }

        merge.SetMergePoint(data.gravityPosition);
        merge.SetGravityDistance(data.gravityDistance);
        if (!string.IsNullOrEmpty(data.sortLayer))
        {
            merge.SetSortOrder(data.sortLayer);
        }

        // With a duration of 0.5, a moveDuration of 1 and a gravityForceTime of 0.2, the move
        // takes 0.5 and the pull 2.5, so AnimationFinished is called at 2.5. Neither divisor may
        // be zero.
        var move = merge.Node.TweenLocalMove(data.targetPosition, data.duration / data.moveDuration);
        var pull = Tweens.To(
            merge.GetMergeForce, merge.SetMergeForce, data.gravityForce, data.duration / data.gravityForceTime);
        PlayOffTimeline(
            Tweens.Sequence().Insert(0, move.SetEase(data.moveEase)).Insert(0, pull).OnComplete(merge.AnimationFinished));
        return merge;
    }

    private static void MoveToLayer(M3ElementView view, string? layer)
    {
        if (!string.IsNullOrEmpty(layer))
        {
            view.SetElementViewSortLayer(layer);
        }
    }
}
