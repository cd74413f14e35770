/*
 * Moves a node along a spline in one coroutine, with clips before, during and after the move.
 * Setup has to come before Fly: it stores the plan and builds or copies the spline that the
 * coroutine reads. The speed-up and skip calls only set flags, which the coroutine and its clips
 * check as they run, so they take effect at the next step. Finish reports the landing once per
 * flight, and then the item and its spline are destroyed if the plan says so. The sprite variant
 * adds a picture and a drawing order to the same flight.
 */
using System.Collections;
using Quorvi.Shared.Splines;

namespace Velmor.Meta.UI;

/// <summary>
/// An item that appears, flies along a spline and disappears. A first tap on its spawner speeds it up, a second one
/// lands it at once.
/// </summary>
public class FlyingItem : Component
{
    /// <summary>Share of the spline's length taken by each end's handles.</summary>
    private const float HandleShare = 0.3f;

    /// <summary>Runs when the flight finishes, before the plan's own callback.</summary>
    public Action? Finished;

    /// <summary>Finish after "hide" rather than as the move ends.</summary>
    public bool WaitForHideAnimation;

    public float SpeedupMultiplier = 3;

    public float AnimatorSpeedupMultiplier = 1.5f;

    /// <summary>Plays "show", "fly" and "hide"; a missing state is passed over.</summary>
    public ClipPlayer? Animation;

    private Spline? spline;
    private Routine? flight;
    /// <summary>
    /// Taken at the first Setup only, so a later one still grows the item from its first size and
    /// not from a resized one.
    /// </summary>
    private Vector2? startSize;
    private FlightPlan plan = new();
    private bool finished;

    public bool IsSpedUp { get; private set; }

    public bool IsSkipping { get; private set; }

    /// <summary>
    /// Turns false when the landing is reported, so it can be false while "hide" still plays.
    /// </summary>
    public bool IsFlying => flight is { IsDone: false };

    public FlightPlan Plan => plan;

    public virtual void SetContent(object? content)
    {
    }

    public virtual void Setup(FlightPlan flightPlan)
    {
        plan = flightPlan;
        startSize ??= Node.Box.SizeDelta;
        // A destroyed spline counts as none. The plan's spline is copied because its ends are
        // about to be moved, and other flights may share it.
        if (flightPlan.Spline is { IsDestroyed: false } proto)
        {
            spline = CopySpline(proto);
            SetupSpline(spline, flightPlan.StartPoint, flightPlan.GetTargetPoint());
        }
        else
        {
            // Directions left at zero, as in a plan made with a target node, give handles of no
            // length and so a straight flight.
            spline = CreateSpline(Node.Parent ?? Node, flightPlan.StartPoint, flightPlan.GetTargetPoint(),
                flightPlan.StartPointDirection, flightPlan.TargetPointDirection);
        }
    }

    /// <summary>
    /// Replaces a running flight without reporting it, and clears the finished flag so that the new
    /// one reports its own landing.
    /// </summary>
    public void Fly()
    {
        flight?.Stop();
        finished = false;
        flight = StartRoutine(FlightRoutine());
    }

    public void SpeedUpFlying() => IsSpedUp = true;

    public void SkipFlying() => IsSkipping = true;

    /// <summary>A spline from one world point to another whose ends leave along the given directions.</summary>
    public static Spline CreateSpline(Node container, Vector2 from, Vector2 to, Vector2 fromDirection, Vector2 toDirection)
    {
        var node = container.AddChild("Dynamic Spline");
        if (container.Get<Box>() is not null)
        {
            node.Box.SizeDelta = Vector2.Zero;
            node.Box.AnchorMin = Anchor.BottomLeft;
            node.Box.AnchorMax = Anchor.TopRight;
        }

        node.Position = Vector2.Zero;
        node.LocalScale = Vector2.One;
        var created = node.Add(new Spline { Type = SplineMathProviderType.Bezier });
        // Points 10 apart give handles 3 long; with both directions (1, 0), the curve leaves the
        // start towards +3 and reaches the end from -3.
        var handle = HandleShare * Vector2.Distance(from, to);
        var start = Unit(fromDirection) * handle;
        var end = Unit(toDirection) * handle;
        // The first point skips the rebuild, since the curve is complete only with the second.
        created.AddPoint(from, -start, start, rebuild: false);
        created.AddPoint(to, -end, end);
        return created;
    }

    private static Spline CopySpline(Spline proto)
    {
        var node = (proto.Node.Parent ?? proto.Node).AddChild("Dynamic Spline");
        node.LocalPosition = proto.Node.LocalPosition;
        node.LocalRotation = proto.Node.LocalRotation;
        node.LocalScale = proto.Node.LocalScale;
        var copy = node.Add(new Spline { Type = proto.Type });
        for (var i = 0; i < proto.Data.PointsCount; i++)
        {
            var point = proto.Data.GetPoint(i);
            // New point objects keep the template's own points unchanged. SetupSpline does the
            // rebuild after moving the ends.
            copy.Data.AddPoint(new SplinePoint { Position = point.Position, TangentOffset0 = point.TangentOffset0, TangentOffset1 = point.TangentOffset1 });
        }

        return copy;
    }

    /// <summary>
    /// Normalizing a zero vector would give NaN, so it stays zero.
    /// </summary>
    private static Vector2 Unit(Vector2 value) => value == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(value);

    /// <summary>Moves a copied spline's ends and keeps its handles.</summary>
    private static void SetupSpline(Spline copy, Vector2 from, Vector2 to)
    {
        var count = copy.Data.PointsCount;
        if (count == 0)
        {
            copy.AddPoint(from, Vector2.Zero, Vector2.Zero, rebuild: false);
            copy.AddPoint(to, Vector2.Zero, Vector2.Zero);
            return;
        }

        // Point data is in the spline node's local space, so world points are converted first.
        copy.Data.GetPoint(0).Position = copy.Node.ToLocal(from);
        copy.Data.GetPoint(count - 1).Position = copy.Node.ToLocal(to);
        copy.Rebuild();
    }

    private IEnumerator FlightRoutine()
    {
        if (!IsSkipping)
        {
            yield return AnimationRoutine("show");
        }

        RunAnimation("fly");
        // Comes after "show", during which the target may have moved, and before the length is
        // measured, as moving the end changes it. The target is not followed after this.
        FollowTarget();
        var elapsed = 0f;
        var length = spline!.GetLength();
        var targetSize = plan.TargetTransform?.Box.SizeDelta;
        do
        {
            // A share of the whole flight: 0.02 s of a 2 s flight is 0.01, or 0.03 when sped up by
            // 3. The lower bound keeps a zero duration from dividing by zero and ends such a
            // flight in one step.
            var step = Clock.DeltaTime / Math.Max(plan.Duration, 1e-4f) * (IsSpedUp ? SpeedupMultiplier : 1);
            // The loop body runs at least once, so even a flight skipped before it began puts the
            // item at the end of its path.
            elapsed = Maths.Clamp01(IsSkipping ? 1 : elapsed + step);
            var along = plan.MovementCurve?.Evaluate(elapsed) ?? elapsed;
            Node.Position = spline.GetPointAtDistance(along * length);
            if (plan.AutoResize && targetSize is { } size && startSize is { } start)
            {
                // Size follows plain time, not the movement curve: from 100 to 40, it is 70 at
                // half time.
                Node.Box.SizeDelta = start + ((size - start) * elapsed);
            }

            yield return null;
        }
        while (elapsed < 1);

        if (!WaitForHideAnimation)
        {
            Finish();
        }

        if (!IsSkipping)
        {
            yield return AnimationRoutine("hide");
        }

        // Does nothing if the landing was already reported before "hide".
        Finish();
        DestroyFlight();
    }

    /// <summary>An element that has moved since the plan was made is flown to where it is now.</summary>
    private void FollowTarget()
    {
        if (plan.TargetTransform is not { IsDestroyed: false } target || target.Position == plan.TargetPoint)
        {
            return;
        }

        plan.TargetPoint = target.Position;
        var last = spline!.Data.PointsCount - 1;
        spline.Data.GetPoint(last).Position = spline.Node.ToLocal(plan.TargetPoint);
        spline.Rebuild();
    }

    private void Finish()
    {
        if (finished)
        {
            return;
        }

        finished = true;
        Finished?.Invoke();
        // Cleared before the plan's callback, which therefore sees IsFlying as false.
        flight = null;
        plan.Finished?.Invoke(this);
    }

    private void DestroyFlight()
    {
        if (plan.AutoDestroy)
        {
            // The spline has a node of its own, normally beside the item, so destroying the item
            // alone would leave it behind.
            spline?.Node.Destroy();
            Node.Destroy();
        }
    }

    /// <summary>
    /// Starts the clip without waiting, so it plays alongside the move; its speed is chosen here
    /// once.
    /// </summary>
    private void RunAnimation(string name)
    {
        if (Animation?.GetState(name) is { } state)
        {
            state.Speed = IsSpedUp ? AnimatorSpeedupMultiplier : 1;
            Animation.Replay(name);
        }
    }

    private IEnumerator AnimationRoutine(string name)
    {
        if (Animation?.GetState(name) is not { } state)
        {
            yield break;
        }

        // The state may still hold the speed of an earlier play; the loop raises it again if the
        // item is sped up.
        state.Speed = 1;
        Animation.Replay(name);
        while (!state.IsFinished)
        {
            if (IsSkipping)
            {
                // Puts the item in the clip's last pose, so a skipped clip leaves it looking as a
                // full play would.
                Animation.Sample(name, 1);
                Animation.Stop(name);
                yield break;
            }

            if (IsSpedUp)
            {
                state.Speed = AnimatorSpeedupMultiplier;
            }

            yield return null;
        }
    }
}

/// <summary>A flying item that shows a picture, drawn above the heads-up display.</summary>
public sealed class FlyingSpriteItem : FlyingItem
{
    /// <summary>Above the raised parts of the heads-up display.</summary>
    public const int SortingOrder = 101;

    public Image? Image;

    public override void SetContent(object? content)
    {
        // Other content, null included, leaves the template's picture in place.
        if (content is Sprite sprite && Image is not null)
        {
            Image.Sprite = sprite;
        }
    }

    public override void Setup(FlightPlan flightPlan)
    {
        base.Setup(flightPlan);
        var sorting = Node.GetOrAdd<SortOverride>();
        sorting.SortingLayer = "Default";
        sorting.SortingOrder = SortingOrder;
        sorting.Enabled = true;
    }
}
