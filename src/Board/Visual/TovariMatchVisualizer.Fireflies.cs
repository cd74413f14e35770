namespace Quillbrook.Board.Visual;

// Fireflies carry a bonus to its cell: they back off, dart there as a trail and end in a spark.
public sealed partial class TovariMatchVisualizer
{
    public Ease fireflyMoveEase = Ease.InOutQuad;
    public float fireflyScaleDuration = 0.34f;

    /// <summary>A firefly aims this much above the cell's centre.</summary>
    public float fireflyYPosAdd = 0.23f;

    /// <summary>How far it backs off.</summary>
    public float fireflyMoveMult = 1.5f;
    public float fireflyMoveDuration = 0.3f;

    /// <summary>The share of the move after which the next firefly may start.</summary>
    public float fireflyNextDelayMult = 0.6f;
    public float fireflyTrailStartLength = 0.25f;

    /// <summary>Seconds for each unit of the trail's scale, which is half its length.</summary>
    public float fireflyGrowDuration = 0.015f;
    public float fireflyGrowBackDuration = 0.2f;
    public float fireflyFadeoutDuration = 0.6f;

    // Those that have not flown yet, and all that are alive.
    private readonly Dictionary<Firefly, M3Firefly> fireflyViews = [];
    private readonly List<M3Firefly> m_fireflyViews = [];

    /// <param name="position">In the world.</param>
    /// <returns>When the firefly has fully appeared.</returns>
    public float CreateFirefly(Firefly firefly, Vector2 position)
    {
        var view = fireflyViews[firefly] = CreateFireflyAt(position);
        return CreateFireflyAppearTween(view, firefly.delay);
    }

    public M3Firefly CreateFireflyAt(Vector2 position)
    {
        var view = Spawn<M3Firefly>(EffectsNames.Firefly);
        PlaceInWorld(view.Node, fireflyContainer, position);
        m_fireflyViews.Add(view);
        return view;
    }

    public float CreateFireflyAppearTween(M3Firefly view, float delay)
    {
        mainFlow.InsertCallback(delay, () =>
        {
            view.Show(fireflyScaleDuration);
            view.StartRandomFloat();
            view.Hide();
        });
        return delay + fireflyScaleDuration;
    }

    /// <param name="sparkDelay">When it sparks at the cell; left alone when the firefly has no view.</param>
    /// <returns>When the next firefly may start; 0 when this one has no view.</returns>
    public float MoveFirefly(Firefly firefly, int row, int col, float minDelay, ref float sparkDelay) =>
        fireflyViews.Remove(firefly, out var view)
            ? CreateFireflyMoveTween(view, firefly.delay, fireflyMoveDuration, row, col, minDelay, out sparkDelay)
            : 0;

    public float CreateFireflyMoveTween(
        M3Firefly view, float delay, float duration, int row, int col, float minDelay, out float sparkDelay)
    {
        // In board space, so that the spark's time, which the rules read, does not depend on the window's size.
        var target = Raised(GenerateM3Position(row, col), fireflyYPosAdd);
        var position = match3Container.ToLocal(view.Node.Position);
        var away = DirectionOf(position - target);
        var backOff = position + away * fireflyMoveMult;
        var trailScale = Vector2.Distance(backOff, target) / 2;
        var dartTime = trailScale * fireflyGrowDuration;

        var start = Math.Max(delay, minDelay);
        mainFlow.InsertCallback(start, () =>
        {
            view.CancelHide();
            view.StopRandomFloat();
            view.body.TweenMove(match3Container.ToWorld(backOff), duration).SetEase(fireflyMoveEase);
        });
        mainFlow.InsertCallback(start + duration, () =>
        {
            view.ChangeToTrail(AngleOf(-away), fireflyTrailStartLength);
            view.trailHolder.TweenScale(view.trailHolder.LocalScale with { X = trailScale }, dartTime);
        });

        sparkDelay = start + duration + dartTime;
        mainFlow.Insert(sparkDelay, view.trail.TweenScale(Vector2.UnitX, fireflyGrowBackDuration));
        mainFlow.Insert(sparkDelay, FadeSprite(view.trail1, fireflyFadeoutDuration, 0));
        mainFlow.InsertCallback(
            sparkDelay + Math.Max(fireflyGrowBackDuration, fireflyFadeoutDuration), () => RemoveFirefly(view));
        return start + duration * fireflyNextDelayMult;
    }

    public void RemoveFirefly(M3Firefly view)
    {
        m_fireflyViews.Remove(view);
        Despawn(view.Node);
    }

    /// <summary>Forgets the fireflies that have not flown; their views go with the next reset.</summary>
    public void ResetFireflies() => fireflyViews.Clear();
}
