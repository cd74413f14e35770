/*
 * Moves the spring between poses, each a rotation with one scale for the caps and one for the
 * body. The Axis tables hold the poses of the two directions, and Append turns a pose into one
 * step of a sequence. SetHor either snaps to the rest pose or runs Turn, which starts the
 * breathing loop when it completes. The fields rotSequnce and idleScaleSequence double as flags
 * for what is running, so StopPoses both kills and clears them before another walk starts.
 */
namespace Quillbrook.Board.Views;

// The turn, the breathing and the last squash, each a walk through poses of the coil and its caps.
public sealed partial class M3SpringView
{
    /// <summary>
    /// Comes to 0.5168 s and must gain a term if Turn gains a step.
    /// </summary>
    public const float RotateDuration =
        backRotationDuration + midRotationDelay + midRotationDuration + lateRotationDuration + stopRotationDuration;

    public const float DestroyDuration = DestroyUpDuraton + DestroyDownDuraton;

    private const float backRotationDuration = 0.1334f;
    private const float midRotationDelay = 0.05f;
    private const float midRotationDuration = 0.1f;
    private const float lateRotationDuration = 0.1f;
    private const float stopRotationDuration = 0.1334f;
    private const float idleUpDuration = 0.9f;
    private const float idleNormalDuration = 0.7f;
    private const float DestroyUpDuraton = 0.1667f;
    private const float DestroyDownDuraton = 0.1667f;

    /// <summary>
    /// Shared by turns in both directions, between the rest rotations 0 and -90; the caps are
    /// exchanged at this pose.
    /// </summary>
    private static readonly Pose HalfTurned = new(-30, new(0.89f, 1.12f), new(0.74f, 1.13f));

    private static readonly Axis Horizontal = new(
        Rest: new(0, Vector2.One, Vector2.One),
        Breath: new(0, new(0.96f, 1.06f), new(0.95f, 1.07f)),
        Overshoot: new(10, new(0.97f, 1.06f), new(0.98f, 1.07f)),
        NewCaps: new(0.9f, 1.12f),
        Gathered: new(0.74f, 1.47f),
        Fired: new(1.83f, 0.76f));

    private static readonly Axis Vertical = new(
        Rest: new(-90, Vector2.One, new(0.77f, 1.06f)),
        Breath: new(-90, new(0.95f, 1.03f), new(0.71f, 1.23f)),
        Overshoot: new(-100, new(0.91f, 1.05f), new(0.78f, 1.14f)),
        NewCaps: new(0.9f, 1.05f),
        Gathered: new(0.61f, 1.36f),
        Fired: new(1.47f, 0.51f));

    private Sequence? rotSequnce;
    private Sequence? idleScaleSequence;

    /// <summary>Its squash ends the view, whatever duration is asked for.</summary>
    public override bool HasDestroyAnimation => true;

    private Axis Current => isHorizontal ? Horizontal : Vertical;

    public override void SetHor(bool isHor, bool animate)
    {
        // Read before StopPoses, which clears the field. A snap then resumes breathing only if it
        // was going on before.
        var wasBreathing = idleScaleSequence is not null;
        StopPoses();
        isHorizontal = isHor;
        if (animate)
        {
            Turn();
            return;
        }

        ShowCaps(Current.Rest.Caps);
        body.Node.LocalScale = Current.Rest.Body;
        rotateContainer.LocalRotation = Current.Rest.Rotation;
        if (wasBreathing)
        {
            StartIdleLoop(fromStart: true);
        }
    }

    public override void AnimateDestroy(float duration)
    {
        base.AnimateDestroy(duration);
        // The endless breathing would otherwise go on tweening the same scales as the squash.
        StopPoses();

        var (squash, axis) = (Tweens.Sequence(), Current);
        // Both steps keep the resting rotation and scale caps and body alike: a horizontal spring
        // goes to (0.74, 1.47), then to (1.83, 0.76).
        Append(squash, axis.Rest with { Caps = axis.Gathered, Body = axis.Gathered }, isHorizontal, DestroyUpDuraton);
        Append(squash, axis.Rest with { Caps = axis.Fired, Body = axis.Fired }, isHorizontal, DestroyDownDuraton);
        AddTween(squash, () => additionalScaleContainer?.Active = false);
        // Waits for 0.1667 + 0.1667 = 0.3334 s, the length of the squash, and not for duration.
        WaitForStateDelay(ViewState.Destroy, DestroyDuration);
    }

    private SpriteRenderer[] Caps(bool horizontal) => horizontal ? [leftArrow, rightArrow] : [topArrow, botArrow];

    private void ShowCaps(Vector2 scale)
    {
        Array.ForEach(Caps(!isHorizontal), cap => cap.Node.Active = false);
        Array.ForEach(Caps(isHorizontal), cap => (cap.Node.Active, cap.Node.LocalScale) = (true, scale));
    }

    private void Turn()
    {
        var (from, to) = isHorizontal ? (Vertical, Horizontal) : (Horizontal, Vertical);
        var turn = rotSequnce = Tweens.Sequence();
        // Turning to horizontal, the rotation goes -90, -100, -30, 10, 0; turning to vertical, 0,
        // 10, -30, -100, -90. SetHor has already stored the new axis, so the negated flag picks
        // the outgoing caps for the first two poses. The last two scale the new caps, which the
        // callback in between makes visible.
        Append(turn, from.Overshoot, !isHorizontal, backRotationDuration);
        turn.AppendInterval(midRotationDelay);
        Append(turn, HalfTurned, !isHorizontal, midRotationDuration);
        turn.AppendCallback(() => ShowCaps(to.NewCaps));
        Append(turn, to.Overshoot, isHorizontal, lateRotationDuration);
        Append(turn, to.Rest, isHorizontal, stopRotationDuration, Ease.InOutQuad);
        turn.OnComplete(() =>
        {
            // Cleared first, since StartIdleLoop returns at once while a turn is recorded.
            rotSequnce = null;
            StartIdleLoop(fromStart: true);
        });
    }

    private void StartIdleLoop(bool fromStart)
    {
        // A call during a turn does nothing; the turn starts the loop itself when it completes.
        if (idleScaleSequence is not null || rotSequnce is not null)
        {
            return;
        }

        if (fromStart)
        {
            // The side caps are reset on either axis, so that hidden ones keep no half breath.
            leftArrow.Node.LocalScale = rightArrow.Node.LocalScale = Vector2.One;
            body.Node.LocalScale = Current.Rest.Body;
        }

        var loop = idleScaleSequence = Tweens.Sequence().SetTarget(this);
        Append(loop, Current.Breath, isHorizontal, idleUpDuration, Ease.InOutQuad);
        Append(loop, Current.Rest, isHorizontal, idleNormalDuration, Ease.InOutQuad);
        // One pass lasts 0.9 + 0.7 = 1.6 s. Without fromStart the loop is entered at a random
        // point, so springs do not breathe in unison.
        loop.SetLoops(Tween.Endless).Goto(fromStart ? 0 : Rand.Range(0, loop.Duration(false)), andPlay: true);
    }

    private void StopPoses()
    {
        rotSequnce?.Kill();
        idleScaleSequence?.Kill();
        rotSequnce = idleScaleSequence = null;
    }

    private void Append(Sequence sequence, Pose pose, bool horizontalCaps, float duration, Ease ease = Ease.OutQuad)
    {
        // Append opens the step and Join runs the other tweens beside it, so a pose adds exactly
        // its duration to the sequence.
        sequence.Append(rotateContainer.TweenRotation(pose.Rotation, duration).SetEase(ease));
        sequence.Join(body.Node.TweenScale(pose.Body, duration).SetEase(ease));
        foreach (var cap in Caps(horizontalCaps))
        {
            sequence.Join(cap.Node.TweenScale(pose.Caps, duration).SetEase(ease));
        }
    }

    private readonly record struct Pose(float Rotation, Vector2 Caps, Vector2 Body);

    /// <param name="Overshoot">Where a turn away from this axis winds up, and where a turn to it swings past.</param>
    /// <param name="NewCaps">The scale at which the caps appear half-way through a turn.</param>
    private sealed record Axis(Pose Rest, Pose Breath, Pose Overshoot, Vector2 NewCaps, Vector2 Gathered, Vector2 Fired);
}
