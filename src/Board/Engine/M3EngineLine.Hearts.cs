/*
 * Walks the halves of a heart towards each other along wayPoints, spending queued hits.
 * StrikeHeart queues at most one step for a half in each pass, and HeartsTurn later lets
 * AdvanceHeart carry the steps out: what stands in the next cell decides whether the half strikes
 * it, moves in or joins its other half. Moving and joining both go through LeaveEndOfPath, which
 * shortens the path and clears the old cell in elements and elemWays together. Finished hearts
 * leave the hearts list.
 */
namespace Quillbrook.Board.Engine;

// Each hit on half a heart moves it one step along its path, until the two halves meet.
public sealed partial class M3EngineLine
{
    // Seconds of rest that keep the animations of one half apart.
    private const float HeartPause = 0.01f;
    private const float HeartRestAfterMove = 0.1f;

    internal List<M3HeartsElem> hearts = [];

    /// <summary>Carries out the queued steps. While it answers true, resolve the damage and call it again.</summary>
    public bool HeartsTurn()
    {
        bool acted = false;
        // Walks a copy, because JoinHalves removes a finished heart from the list during the loop.
        foreach (M3HeartsElem heart in hearts.ToArray())
        {
            // The compound operator does not short-circuit, so the remaining hearts still advance
            // after one has acted.
            acted |= AdvanceHeart(heart);
        }

        return acted;
    }

    /// <param name="element">What stands in the next cell of the path.</param>
    public HeartTurnAction HeartActionTypeForElement(M3Element? element) => element switch
    {
        null => HeartTurnAction.Swap,
        { blocker: not null } => HeartTurnAction.Damage,
        { kind: M3ElementKind.Souvenir or M3ElementKind.BigSouvenir or M3ElementKind.IceBomb }
            or { kind: M3ElementKind.Granite or M3ElementKind.StaticGranite or M3ElementKind.ImmortalBush } =>
            HeartTurnAction.PseudoDamage,
        { kind: M3ElementKind.Heart or M3ElementKind.HeartPair } => HeartTurnAction.Connect,
        _ => HeartTurnAction.Damage,
    };

    /// <summary>
    /// The queue and the path live on the main element, so a hit on the pair is led back to it;
    /// anything that is no half gives null.
    /// </summary>
    private static M3HeartsElem? HeartOf(M3Element? half) =>
        half is M3HeartPair pair ? pair.main : half as M3HeartsElem;

    /// <summary>
    /// The flag records which half was hit: true for the main element, false for its pair.
    /// </summary>
    private static void QueueHeartStep(M3Element? half, float delay) =>
        HeartOf(half)?.AddDamage(delay, half is M3HeartsElem);

    /// <summary>A half takes one step per pass, however often it is hit; later hits only put the step off.</summary>
    private void StrikeHeart(M3Element half, float delay)
    {
        half.flowDelay = delay;
        // Add answers false for a half already in the set. Hits at 0.5 and 0.8 in one pass thus
        // queue one step, and the second only hands 0.8 on as a minimum timing.
        if (heartsHitThisPass.Add(half))
        {
            QueueHeartStep(half, delay);
        }
        else
        {
            HeartOf(half)?.SetMinDamageTimings(delay);
        }
    }

    private bool AdvanceHeart(M3HeartsElem heart)
    {
        bool acted = false;
        // Each move or join uses up one point, so a path of three allows two steps; with one point
        // left the loop ends even if hits are still queued.
        while (heart.delayedDamage is [var queued, ..] && heart.wayPoints.Count >= 2)
        {
            // Taken out before any check, so a step that cannot be carried out is spent; left in
            // the queue, it would make the continue below loop forever.
            heart.delayedDamage.RemoveAt(0);
            var step = new HeartStep(heart, queued);
            if (!visualizer.HasHalfHeartView(step.Half))
            {
                continue;
            }

            M3Element? ahead = GetElementAt(step.To);
            // PseudoDamage, and Connect with a half of another heart, match no case: the hit is
            // used up, nothing moves and acted stays as it was.
            switch (HeartActionTypeForElement(ahead))
            {
                case HeartTurnAction.Damage:
                    HitAhead(step);
                    // Stops with later steps still queued, since what they will meet depends on
                    // how this damage is resolved.
                    return true;
                case HeartTurnAction.Swap:
                    MoveHalf(step);
                    acted = true;
                    break;

                // Where paths cross, half of another heart is only in the way.
                case HeartTurnAction.Connect when ahead == step.OtherHalf:
                    JoinHalves(step);
                    acted = true;
                    break;
            }
        }

        return acted;
    }

    private void HitAhead(HeartStep step)
    {
        visualizer.AnimateHeartDamage(
            step.Half, step.To.Row, step.Time, step.From.Row, step.From.Column, step.Direction);
        // The half keeps its cell and its path keeps its length, so entering the struck cell takes
        // another step.
        step.Half.flowDelay = step.Time + visualizer.HeartDamageAnimDuration + HeartPause;
        AddDamageTo(
            step.To.Row,
            step.To.Column,
            step.Time + visualizer.HeartDamageTimingDelay,
            fromRow: step.From.Row,
            fromCol: step.From.Column,
            type: M3DamageType.HeartsHit);
    }

    private void MoveHalf(HeartStep step)
    {
        // Must come first: it gives the half its new row and column, which PutOnGrid below uses to
        // choose the slot.
        LeaveEndOfPath(step, freeAt: step.Time + visualizer.HeartSwapAnimDuration);
        Vector2 target = BoardPoint(step.To);
        visualizer.AnimateHeartSwap(
            step.Half, step.TargetLine, step.EndLine, step.Time, step.Direction, target, BoardPoint(step.From));

        float start = step.Time + visualizer.HeartSwapMoveDelay;
        CreateElementMoveTween(
            step.Half, visualizer.HeartSwapMoveDuration, start, target, step.To.Row + 1, true, Ease.InOutSine, true);
        // Added after the tween is created, on top of whatever flowDelay holds by then.
        step.Half.flowDelay += HeartRestAfterMove;
        step.Heart.CalcHeartWayAlignment();
        PutOnGrid(step.Half);
    }

    private void JoinHalves(HeartStep step)
    {
        (int row, int col) = (step.To.Row, step.To.Column);
        // Waits for the other half to come to rest: a step at 1.2 towards a half busy until 1.5
        // starts at 1.5.
        float time = Math.Max(step.Time, step.OtherHalf.flowDelay);
        LeaveEndOfPath(step, freeAt: time + visualizer.HeartConnectDynamicDuration);

        float start = time + visualizer.HeartConnectDynamicMoveDelay;
        float duration = visualizer.HeartConnectDynamicMoveDuration;
        CreateElementMoveTween(step.Half, duration, start, BoardPoint(step.To), row + 1, true, Ease.InSine, false);
        step.Half.flowDelay += HeartPause;
        float joined = visualizer.AnimateHeartConnect(
            step.IsHead, step.Half, step.OtherHalf, step.TargetLine, step.EndLine, time, step.From.Row, step.Direction);

        Vector2 burst = BoardPoint(step.To, ElementsConfig.GetDestroyOffset(step.OtherHalf.kind));
        mainFlow.InsertCallback(
            joined + HeartPause, () => ui.ShowHeartOutEffect(M3Camera, BoardToWorld(burst)));
        // One destruction stands for both halves, and it is counted only after the join and the
        // length of the heart animation.
        float counted = joined + ui.GetHeartAnimationDuration();
        OnElementDestroy(step.Heart, M3DamageType.HeartsDestroyReason, row, col, counted, isMerge: false);

        CellUnder(step.Half).flowDelay = joined;
        // This slot holds the other half. The moving one was taken off in LeaveEndOfPath and is
        // not put back, so both are now gone from the grid.
        elements[row, col] = null;
        elemWays[row, col] = null;
        hearts.Remove(step.Heart);
    }

    /// <summary>Shortens the path and gives the half its new position, but does not put it back on the grid.</summary>
    private void LeaveEndOfPath(HeartStep step, float freeAt)
    {
        // TakeOffGrid and CellUnder go by the half's current position, so both must run before its
        // row and column change below.
        TakeOffGrid(step.Half);
        CellUnder(step.Half).flowDelay = freeAt;
        elemWays[step.EndLine.row, step.EndLine.col] = null;
        step.Heart.wayPoints.Remove(step.EndLine);
        (step.Half.row, step.Half.col) = (step.To.Row, step.To.Column);
    }
}
