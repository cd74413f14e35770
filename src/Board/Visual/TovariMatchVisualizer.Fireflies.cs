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

    // A final blow sends one for each bonus that the player collected.
    private const int FireflyFlightsAhead = 16;

    private readonly Stack<FireflyFlight> idleFireflyFlights = new(FireflyFlightsAhead);

    private Action<M3Firefly>? appearFirefly;

    // Those that have not flown yet, and all that are alive, with room for all that the final blow sends at once.
    private readonly Dictionary<Firefly, M3Firefly> fireflyViews = new(FireflyFlightsAhead);
    private readonly List<M3Firefly> m_fireflyViews = new(FireflyFlightsAhead);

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
        mainFlow.InsertCallback(delay, appearFirefly ??= AppearFirefly, view);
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
        var flight = idleFireflyFlights.TryPop(out var idle) ? idle : new FireflyFlight(this);
        (flight.View, flight.BackOff, flight.Away, flight.TrailScale, flight.Duration, flight.DartTime) =
            (view, backOff, away, trailScale, duration, dartTime);
        mainFlow.InsertCallback(start, FireflyFlight.BackOffNow, flight);
        mainFlow.InsertCallback(start + duration, FireflyFlight.DartNow, flight);

        sparkDelay = start + duration + dartTime;
        mainFlow.Insert(sparkDelay, view.trail.LendScale(Vector2.UnitX, fireflyGrowBackDuration));
        mainFlow.Insert(sparkDelay, view.trail1.LendAlpha(0, fireflyFadeoutDuration));
        mainFlow.InsertCallback(
            sparkDelay + Math.Max(fireflyGrowBackDuration, fireflyFadeoutDuration), FireflyFlight.EndNow, flight);
        return start + duration * fireflyNextDelayMult;
    }

    public void RemoveFirefly(M3Firefly view)
    {
        m_fireflyViews.Remove(view);
        Despawn(view.Node);
    }

    /// <summary>Forgets the fireflies that have not flown; their views go with the next reset.</summary>
    public void ResetFireflies() => fireflyViews.Clear();

    // Made with the board, as the final blow's fireflies all take off in one frame.
    private void PrepareFireflyFlights()
    {
        while (idleFireflyFlights.Count < FireflyFlightsAhead)
        {
            idleFireflyFlights.Push(new FireflyFlight(this));
        }

        TintTweens.PrepareLentFades(FireflyFlightsAhead);
    }

    private void AppearFirefly(M3Firefly view)
    {
        view.Show(fireflyScaleDuration);
        view.StartRandomFloat();
        view.Hide();
    }

    /// <summary>What the timeline's callbacks need of one firefly's flight.</summary>
    /// <remarks>
    /// It belongs to one flight from <see cref="CreateFireflyMoveTween"/> until its last callback has run; a flight
    /// whose timeline is killed first keeps it, and it is left to the collector.
    /// </remarks>
    private sealed class FireflyFlight(TovariMatchVisualizer owner)
    {
        public static readonly Action<FireflyFlight> BackOffNow = static flight => flight.Retreat();
        public static readonly Action<FireflyFlight> DartNow = static flight => flight.Dart();
        public static readonly Action<FireflyFlight> EndNow = static flight => flight.End();

        public M3Firefly View { get; set; } = null!;

        /// <summary>Where it backs off to, in board space.</summary>
        public Vector2 BackOff { get; set; }

        /// <summary>From the cell towards where the firefly stood.</summary>
        public Vector2 Away { get; set; }

        public float TrailScale { get; set; }

        public float Duration { get; set; }

        public float DartTime { get; set; }

        private void Retreat()
        {
            View.CancelHide();
            View.StopRandomFloat();
            View.body.TweenMove(owner.match3Container.ToWorld(BackOff), Duration).SetEase(owner.fireflyMoveEase);
        }

        private void Dart()
        {
            View.ChangeToTrail(AngleOf(-Away), owner.fireflyTrailStartLength);
            View.trailHolder.TweenScale(View.trailHolder.LocalScale with { X = TrailScale }, DartTime);
        }

        private void End()
        {
            owner.RemoveFirefly(View);
            View = null!;
            owner.idleFireflyFlights.Push(this);
        }
    }
}
