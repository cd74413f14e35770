namespace Quillbrook.Board.Visual;

// Moving views from place to place. The caller puts the returned tweens on the timeline.
public sealed partial class TovariMatchVisualizer
{
    private const float SpringTurnLag = 0.0001f;

    /// <summary>Each cell further along the gravity order starts its nudge this much later.</summary>
    public float gravityShiftElementDelay = 0.3f;
    public Curve? gravityShiftCurve;

    // Made once, not for each bonus that hops into place.
    private Action<M3ElementView>? hopAsBonus;

    /// <param name="row">The row that the element moves to.</param>
    /// <param name="changeSortOrder">Whether the view passes in front of its neighbours while it moves.</param>
    /// <returns>
    /// Null when the element has no view. With <paramref name="changeSortOrder"/> the move is lent: once it is put
    /// into a sequence, keep no reference to it, for it serves another piece after that sequence is killed.
    /// </returns>
    public Tween? CreateElementMoveTween(
        M3Element elem, float duration, Vector2 targetPos, int row, Ease ease, bool changeSortOrder)
    {
        if (GetElementView(elem) is not { } view)
        {
            return null;
        }

        return changeSortOrder
            ? Order(view.Node.LendLocalMove(targetPos, duration).SetEase(ease), view, row, elem.col)
            : view.Node.TweenLocalMove(targetPos, duration).SetEase(ease);
    }

    /// <summary>
    /// Puts a new element's view outside its spawner and returns the move that brings it in, lent as that of
    /// <see cref="CreateElementMoveTween"/> is.
    /// </summary>
    public Tween? CreateElementSpawnAnimation(M3Element elem, int fromRow, int fromColumn, float duration)
    {
        if (GetElementView(elem) is not { } view)
        {
            return null;
        }

        var (row, col, gravity) = (elem.row, elem.col, GravityOf(elem));
        var (outside, inside) = (GenerateM3Position(fromRow, fromColumn), CentreOf(elem));
        view.Node.LocalPosition = outside;
        var edge = view.Node.Get<ClipArea>() ?? view.Node.Add(new ClipArea());
        (edge.Frame, edge.Area, edge.Enabled) = (view.Node.Parent, BeyondEdge(outside, inside), false);
        return Order(view.Node.LendLocalMove(inside, duration).SetEase(FallStartEase), view, row, col, edge, gravity);
    }

    /// <summary>
    /// The side of the spawner's outer edge that lies toward the board, so that a new element comes out of the edge
    /// rather than being seen outside the board.
    /// </summary>
    private static Rect BeyondEdge(Vector2 outside, Vector2 inside)
    {
        const float Far = 1e5f;
        var (edge, way) = ((outside + inside) / 2, inside - outside);
        return Math.Abs(way.X) > Math.Abs(way.Y)
            ? new Rect(way.X > 0 ? edge.X : edge.X - Far, -Far, Far, 2 * Far)
            : new Rect(-Far, way.Y > 0 ? edge.Y : edge.Y - Far, 2 * Far, Far);
    }

    public void AnimateBonusSpawn(M3Element elem, float delay)
    {
        if (GetElementView(elem) is not { } view)
        {
            Log.Warning("No view for fall bounce");
        }
        else if (tweenFactories.BonusSpawn is not null)
        {
            mainFlow.InsertCallback(delay, hopAsBonus ??= HopAsBonus, view);
        }
    }

    private void HopAsBonus(M3ElementView view) => tweenFactories.BonusSpawn?.Create(view, -Vector2.UnitY);

    public Tween? CreateScaleElementTween(M3Element elem, float duration, float scale) =>
        GetElementView(elem)?.Node.TweenScale(new Vector2(scale), duration);

    /// <summary>Pushes an element away from a blast, <paramref name="delay"/> seconds from now.</summary>
    /// <returns>How long the push lasts; 0 when this bonus pushes nothing.</returns>
    public float AnimateNearDestroyPush(M3Element elem, M3ElementKind bonusKind, float delay, M3Direction dir)
    {
        if (tweenFactories.GetFactoryForDestroyPush(bonusKind) is not { } push)
        {
            return 0;
        }

        if (GetElementView(elem) is { } view)
        {
            push.PlayAlone(view, dir.ToVector3(), delay);
        }

        return push.GetDuration();
    }

    /// <summary>Nudges the resting elements the way they would fall, one after another along the flow.</summary>
    public void ShowGravityEffect()
    {
        const float RestingDelay = 0.1f;
        foreach (var (elem, view) in m_elementViews)
        {
            if (elem.selectionAvailableDelay <= RestingDelay
                && GetCellAt(elem.row, elem.col) is { gravityOrder: not 0 } cell
                && engine.IsElementCanFallDown(elem))
            {
                view.AnimateGravityShift(cell.gravity, gravityShiftElementDelay * cell.gravityOrder, gravityShiftCurve);
            }
        }
    }

    public void SetSpringViewDirection(float delay, M3SpringElement spring) => TurnSpring(spring, delay, false);

    /// <returns>False when the spring has no view.</returns>
    public bool TryAnimateSpringView(M3SpringElement spring, float turnDelay)
    {
        TurnSpring(spring, turnDelay + SpringTurnLag, true);
        return m_elementViews.ContainsKey(spring);
    }

    private void TurnSpring(M3SpringElement spring, float time, bool animate)
    {
        if (InnerView<M3BaseSpringView>(spring) is { } view)
        {
            mainFlow.InsertCallback(time, () => view.SetHor(spring.isHor, animate));
        }
    }
}
