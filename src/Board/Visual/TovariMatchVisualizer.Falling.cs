namespace Quillbrook.Board.Visual;

// What a view does while the engine moves it down: tilt, squash and the landing sounds.
public sealed partial class TovariMatchVisualizer
{
    /// <summary>A slide over more cells than this lands with the big skew.</summary>
    private const int ShortSlideCells = 4;

    // A board's worth of pieces lands in one round of the final blow.
    private const int LandingsAhead = 128;

    private static readonly string[] MarbleLandingSounds =
        ["marble_fall_bounce_1", "marble_fall_bounce_2", "marble_fall_bounce_3"];

    public float SlideRotation = 2;

    /// <summary>The tilt at the end of a slide.</summary>
    public float SlideBounceRotation1;

    /// <summary>0 or less turns the landing tilt off.</summary>
    public float SlideRotationDuration = 0.2f;

    public Ease FallStartEase = Ease.Linear;

    /// <summary>A landing gets harder with each cell fallen, up to this many.</summary>
    public int MaxCellsMultiplier = 2;

    public Ease jumpEase = Ease.OutQuad;

    /// <summary>How long a landing takes; the engine skips one that does not fit before the next move.</summary>
    public float SumBounceDuration { get; set; }

    // Made once, not for each piece that slides, falls or lands.
    private Action<SlideStart>? slideStart;
    private Action<FallStart>? fallStart;
    private Action<Landing>? landEnd;
    private Action<M3ElementView>? rockBack;

    // Landings and falls that have been shown wait here for the next. The turn's timeline plays each of its steps
    // once and only forward, so one whose callback has run is handed nowhere again.
    private readonly Stack<Landing> idleLandings = new(LandingsAhead);
    private readonly Stack<FallStart> idleFalls = new(LandingsAhead);

    // A step of an element without a view is still made; its move tween says that the view is missing.
    public void AnimateSlide(M3Element elem, M3DropType dropType, float elemDelay)
    {
        if (GetElementView(elem) is not { } view)
        {
            return;
        }

        // An element leans away from where it slides.
        var slide = new SlideStart(view, dropType != M3DropType.kSlideLeft);
        mainFlow.InsertCallback(elemDelay, slideStart ??= StartSlide, slide);
    }

    private void StartSlide(SlideStart slide)
    {
        var (view, left) = (slide.View, slide.Left);
        view.AnimateSideBounce(left, false, false);
        view.AnimateSlideRotation(left ? SlideRotation : -SlideRotation, SlideRotationDuration);
    }

    public void AnimateFalling(M3Element elem, float elemDelay, bool fallFromSlide)
    {
        if (GetElementView(elem) is not { } view)
        {
            return;
        }

        var fall = idleFalls.TryPop(out var idle) ? idle : new FallStart();
        (fall.View, fall.FromSlide, fall.Gravity) = (view, fallFromSlide, GravityOf(elem));
        mainFlow.InsertCallback(elemDelay, fallStart ??= StartFall, fall);
    }

    private void StartFall(FallStart fall)
    {
        var view = fall.View!;
        if (fall.FromSlide)
        {
            view.AnimateSlideRotation(0, SlideRotationDuration);
        }

        view.AnimateFall();
        tweenFactories.FallStart?.Create(view, fall.Gravity);
        fall.View = null;
        idleFalls.Push(fall);
    }

    /// <summary>Lands the element at its flow delay. Its drop counters must still describe that drop.</summary>
    public void AnimateFallEnd(M3Element elem)
    {
        if (GetElementView(elem) is not { } view)
        {
            return;
        }

        // One callback for all that the landing does, in the order in which it does it: a board's worth of pieces
        // lands in the frame that resolves a move, and each callback of its own is a step, a closure and a delegate.
        var (bounce, force, isBlocker) = elem.lastDropIsSlide ? SlideBounceOf(elem) : FallBounceOf(elem);
        var landing = idleLandings.TryPop(out var idle) ? idle : new Landing();
        (landing.View, landing.Slide, landing.Left, landing.Big) =
            (view, elem.lastDropIsSlide, !elem.lastSlideIsLeft, elem.cellsSlided > ShortSlideCells);
        (landing.Bounce, landing.Force, landing.IsBlocker) = (bounce, force, isBlocker);
        mainFlow.InsertCallback(elem.flowDelay, landEnd ??= LandEnd, landing);
    }

    // Made with the board, rather than in the frame that resolves the first move.
    private void PrepareLandings()
    {
        while (idleLandings.Count < LandingsAhead)
        {
            idleLandings.Push(new Landing());
            idleFalls.Push(new FallStart());
        }
    }

    private void LandEnd(Landing landing)
    {
        var view = landing.View!;
        if (landing.Slide)
        {
            RockAfterSlide(view, landing.Left, landing.Big);
        }

        Land(view, landing.Bounce, landing.Force, landing.IsBlocker);
        PlaySound("drop");
        view.AnimateFallEnd();
        (landing.View, landing.Bounce) = (null, null);
        idleLandings.Push(landing);
    }

    public void AnimateFallBounce(M3Element elem, float delay)
    {
        if (GetElementView(elem) is not { } view)
        {
            Log.Warning("No view for fall bounce");
            return;
        }

        var (bounce, force, isBlocker) = FallBounceOf(elem);
        mainFlow.InsertCallback(delay, () => Land(view, bounce, force, isBlocker));
    }

    public Tween? CreateJumpBeforeDropTween(M3Element elem, Vector2 targetPos) =>
        GetElementView(elem)?.Node.TweenLocalMove(targetPos, Timings.JumpBeforeFallDuration).SetEase(jumpEase);

    private static Vector2 GravityOf(M3Element elem) => elem.animationGravity.ToVector3();

    private static bool BouncesAsBlocker(M3Element elem) =>
        elem.kind is M3ElementKind.Box or M3ElementKind.Granite or M3ElementKind.Fireworks
            or M3ElementKind.IceCube or M3ElementKind.HoneyPot
        || elem.blocker?.elemBlockerKind == M3ElementBlockerKind.Ice;

    private void RockAfterSlide(M3ElementView view, bool left, bool big)
    {
        view.AnimateSideBounce(left, true, big);
        if (SlideRotationDuration > 0)
        {
            view.AnimateSlideRotation(left ? SlideBounceRotation1 : -SlideBounceRotation1, SlideRotationDuration);
            After(SlideRotationDuration, rockBack ??= RockBack, view);
        }
    }

    private void RockBack(M3ElementView view) => view.AnimateSlideRotation(0, SlideRotationDuration);

    /// <summary>How a piece that fell straight down bounces as it lands, with how hard.</summary>
    private (TweenFactory_ElementView_Vector3? Bounce, Vector2 Force, bool IsBlocker) FallBounceOf(M3Element elem)
    {
        if (BouncesAsBlocker(elem))
        {
            return (tweenFactories.BlockerFallBounce, GravityOf(elem), true);
        }

        var strength = Math.Max(1, Math.Min(elem.cellsDropped, MaxCellsMultiplier));
        return (tweenFactories.FallBounce, GravityOf(elem) * strength, false);
    }

    /// <summary>How a piece that slid aside bounces as it lands.</summary>
    private (TweenFactory_ElementView_Vector3? Bounce, Vector2 Force, bool IsBlocker) SlideBounceOf(M3Element elem)
    {
        var slots = tweenFactories;
        return BouncesAsBlocker(elem)
            ? (elem.lastSlideIsLeft ? slots.BlockerSlideRightBounce : slots.BlockerSlideLeftBounce, GravityOf(elem), true)
            : (elem.lastSlideIsLeft ? slots.SlideRightBounce : slots.SlideLeftBounce, GravityOf(elem), false);
    }

    private void Land(M3ElementView view, TweenFactory_ElementView_Vector3? bounce, Vector2 force, bool isBlocker)
    {
        if (isBlocker)
        {
            PlayVariedSound("blocker_fall_bounce");
            bounce?.Create(view, force);
            return;
        }

        PlayVariedSound(MarbleLandingSounds[Rand.Range(0, MarbleLandingSounds.Length)]);
        bounce?.Create(view, force);
        After(bounce?.GetDuration() ?? 0, static view => view.AnimateIdleScale(), view);
    }

    /// <summary>How one piece lands, as its drop stood when the move was resolved; lent from the landings waiting.</summary>
    private sealed class Landing
    {
        public M3ElementView? View { get; set; }

        public bool Slide { get; set; }

        public bool Left { get; set; }

        public bool Big { get; set; }

        public TweenFactory_ElementView_Vector3? Bounce { get; set; }

        public Vector2 Force { get; set; }

        public bool IsBlocker { get; set; }
    }

    /// <summary>How one piece starts to slide: the way it leans.</summary>
    private sealed record SlideStart(M3ElementView View, bool Left);

    /// <summary>How one piece starts to fall: whether it comes out of a slide, and its pull. Lent as a landing is.</summary>
    private sealed class FallStart
    {
        public M3ElementView? View { get; set; }

        public bool FromSlide { get; set; }

        public Vector2 Gravity { get; set; }
    }

    /// <summary>Runs an action some seconds from now, whether or not the timeline lasts that long.</summary>
    private void After(float seconds, Action action) =>
        PlayOffTimeline(Tweens.Sequence().InsertCallback(seconds, action));

    /// <inheritdoc cref="After(float, Action)"/>
    private void After<TState>(float seconds, Action<TState> action, TState state)
        where TState : class =>
        PlayOffTimeline(Tweens.Sequence().InsertCallback(seconds, action, state));
}
