/*
 * Builds the timed moves of a half-heart: the bump, the swap, the joining of two halves and the
 * bounce on touch. The first three get a sequence on the body node from Begin and fill it through
 * Motion, sharing their opening steps in CrouchAndRise and LeanAndDash. The bounce runs on the
 * scale container instead, with a sequence that is kept in a field and killed here when the view
 * is despawned or destroyed.
 */
namespace Quillbrook.Board.Views;

// The squash and stretch of a half. Each step is (start, x, y, duration).
public sealed partial class M3HalfHearthView
{
    /// <summary>How far each half stands from the cell's centre in the joined heart.</summary>
    private const float JoinedOffset = 0.24f;

    /// <summary>
    /// Not handed to AddTween as the other sequences are, so OnDespawned and DestroyOver have to
    /// kill it themselves.
    /// </summary>
    private Sequence? bounceSequence;

    /// <summary>Bumps against what stands in that direction, and springs back.</summary>
    public void AnimateDamage(M3Direction dir)
    {
        var motion = Begin();
        if (IsVertical(dir))
        {
            // The sign turns one set of numbers into both directions: going up, the half dips to
            // -0.05, then shoots to 0.9 at 0.333; going down, the same values are mirrored.
            var a = dir == M3Direction.Up ? 1 : -1;
            motion.Move(0, 0, -0.05f * a, 0.1f).Scale(0, 1.05f, 0.95f, 0.1f)
                .Move(0.133f, 0, 0.05f * a, 0.067f).Scale(0.133f, 0.9f, 1.1f, 0.067f)
                .Move(0.2f, 0, 0.64f * a, 0.1f).Scale(0.2f, 0.83f, 1.24f, 0.1f)
                .Move(0.3f, 0, 0.9f * a, 0.033f).Scale(0.3f, 1.083f, 0.98f, 0.033f)
                .Move(0.333f, 0, 0.64f * a, 0.033f).Scale(0.333f, 0.9f, 1.07f, 0.033f);
            SpringBack(motion, 1);
        }
        else if (IsHorizontal(dir))
        {
            var a = dir == M3Direction.Right ? 1 : -1;
            motion.Move(0, 0.1f * a, 0, 0.1f).Scale(0, 0.95f, 1.05f, 0.1f)
                .Move(0.133f, 0, 0, 0.067f).Scale(0.133f, 1.14f, 0.94f, 0.067f)
                .Move(0.2f, 0.68f * a, 0, 0.1f).Scale(0.2f, 1.175f, 0.925f, 0.1f)
                .Move(0.3f, a, 0, 0.033f).Scale(0.3f, 0.95f, 1.15f, 0.033f)
                .Move(0.333f, 0.64f * a, 0, 0.033f).Scale(0.333f, 1.1f, 0.9f, 0.033f);
            // The sideways bump ends narrow and tall, so the quiver starts tall as well.
            SpringBack(motion, -1);
        }
    }

    /// <summary>Stretches through the hop to the next cell; the visualiser does the moving.</summary>
    public void AnimateSwap(M3Direction dir)
    {
        var motion = Begin(timeScale: 1.2f);
        if (IsVertical(dir))
        {
            // Up and down share the same steps, since the offsets only add a bob to the move
            // between cells. The last step ends at 0.7, before the time scale is applied, with the
            // body back at zero and at scale 1.
            CrouchAndRise(motion)
                .Move(0.2f, 0, 0.01f, 0.1f, Ease.OutQuad)
                .Move(0.3f, 0, 0.02f, 0.1f, Ease.OutQuad)
                .Move(0.4f, 0, -0.03f, 0.1f).Scale(0.4f, 1.05f, 0.95f, 0.1f)
                .Move(0.533f, 0, 0.04f, 0.067f).Scale(0.533f, 0.98f, 1.02f, 0.067f)
                .Move(0.6f, 0, 0, 0.1f).Scale(0.6f, 1, 1, 0.1f);
        }
        else if (IsHorizontal(dir))
        {
            var s = dir == M3Direction.Right ? 1 : -1;
            LeanAndDash(motion, 0.08f * s, -0.02f * s, Ease.OutQuad)
                .Move(0.4f, 0.13f * s, 0, 0.1f).Scale(0.4f, 1.02f, 0.98f, 0.1f)
                .Move(0.533f, -0.03f * s, 0, 0.067f).Scale(0.533f, 1, 1, 0.067f)
                .Move(0.6f, 0, 0, 0.1f);
        }
    }

    /// <summary>The moving half slides into its side of the heart.</summary>
    public void AnimateConnectDynamic(M3Direction dir, bool isHead)
    {
        var motion = Begin();
        // The head ends at x -0.24 and the other half at 0.24, whichever way the moving half came
        // from.
        var side = isHead ? -JoinedOffset : JoinedOffset;
        if (IsVertical(dir))
        {
            CrouchAndRise(motion).Move(0.2f, side, 0, 0.3f).Scale(0.4f, 0.93f, 1.1f, 0.1f);
        }
        else if (IsHorizontal(dir))
        {
            // A half that has to pass its partner takes its side later, and faster.
            var isRight = dir == M3Direction.Right;
            // Both cases arrive at 0.5, because the duration is 0.5 less the start. Moving right,
            // the head starts at 0.3 and takes 0.2, while the other half starts at 0.4 and takes
            // 0.1.
            var slideStart = isRight == isHead ? 0.3f : 0.4f;
            LeanAndDash(motion, isRight ? 0.08f : -0.08f, isRight ? -0.02f : 0.04f, Ease.InOutSine)
                .Move(slideStart, side, 0, 0.5f - slideStart)
                .Scale(0.4f, 0.94f, 1.1f, 0.1f);
        }
    }

    /// <summary>The waiting half makes room and leans into the heart.</summary>
    public void AnimateConnectStatic(bool isHead)
    {
        // The half first shifts by 0.1 towards its own side, then on to 0.24, and keeps its final
        // scale of 0.94 by 1.1.
        var s = isHead ? -1 : 1;
        Begin().Move(0, 0, -0.08f, 0.1f).Scale(0, 1.05f, 0.95f, 0.1f)
            .Move(0.1f, 0.1f * s, 0.01f, 0.1f)
            .Move(0.2f, JoinedOffset * s, 0, 0.167f).Scale(0.2f, 0.94f, 1.1f, 0.167f);
    }

    public override void AnimateInteractiveAction()
    {
        // A touch during a running bounce is ignored rather than restarting it, so quick touches
        // can't make the half jump back to the first step.
        if (bounceSequence is { IsPlaying: true } || InInteractiveAction)
        {
            return;
        }

        Hops.Settle(scaleContainer);
        bounceSequence = Tweens.Sequence().SetTimeScale(0.7f);
        new Motion(bounceSequence, scaleContainer)
            .Move(0, 0, -0.07f, 0.1f).Scale(0, 1.03f, 0.98f, 0.1f)
            .Move(0.133f, 0, 0.01f, 0.1f).Scale(0.133f, 0.96f, 1.04f, 0.1f)
            .Move(0.233f, 0, -0.04f, 0.1f).Scale(0.233f, 1.03f, 0.97f, 0.1f)
            .Move(0.333f, 0, 0, 0.133f).Scale(0.333f, 1, 1, 0.133f);
    }

    public override void OnDespawned()
    {
        bounceSequence?.Kill();
        bounceSequence = null;
        base.OnDespawned();
    }

    protected override void DestroyOver()
    {
        bounceSequence?.Kill();
        bounceSequence = null;
        base.DestroyOver();
    }

    private static bool IsVertical(M3Direction dir) => dir is M3Direction.Up or M3Direction.Down;

    private static bool IsHorizontal(M3Direction dir) => dir is M3Direction.Left or M3Direction.Right;

    /// <summary>
    /// The moves end at 0.2 and the scales at 0.4, so a caller adds its own moves from 0.2 and its
    /// own scales from 0.4 to avoid two tweens on one property.
    /// </summary>
    private static Motion CrouchAndRise(Motion motion) => motion
        .Move(0, 0, -0.04f, 0.1f).Scale(0, 1.05f, 0.95f, 0.1f)
        .Move(0.133f, 0, 0.04f, 0.067f).Scale(0.133f, 0.9f, 1.1f, 0.067f)
        .Scale(0.2f, 0.83f, 1.24f, 0.1f)
        .Scale(0.3f, 0.9f, 1.1f, 0.1f);

    /// <summary>
    /// The moves end at 0.3 and the scales at 0.4; a caller's further steps have to start no
    /// earlier than that.
    /// </summary>
    private static Motion LeanAndDash(Motion motion, float lean, float recoil, Ease dashEase) => motion
        .Move(0, lean, -0.02f, 0.1f).Scale(0, 0.95f, 1.05f, 0.1f)
        .Move(0.133f, recoil, 0, 0.067f).Scale(0.133f, 1.14f, 0.94f, 0.067f)
        .Move(0.2f, 0, 0, 0.1f, dashEase).Scale(0.2f, 1.28f, 0.88f, 0.2f);

    /// <param name="firstSquash">1 if the quiver starts wide, -1 if it starts tall.</param>
    private static void SpringBack(Motion motion, int firstSquash)
    {
        const float Beat = 0.067f;
        // Starts about where the last bump step ends, at 0.333 plus 0.033. Seven beats of 0.067
        // take about as long as the 0.467 move back to the centre.
        var time = 0.367f;
        motion.Move(time, 0, 0, 0.467f, Ease.OutCubic);
        foreach (var squash in (ReadOnlySpan<float>)[0.1f, -0.05f, 0.08f, -0.03f, 0.02f, -0.01f, 0])
        {
            // What one axis gains the other loses. With firstSquash 1 the scales run 1.1 by 0.9,
            // then 0.95 by 1.05, and the closing 0 brings both to exactly 1.
            motion.Scale(time, 1 + firstSquash * squash, 1 - firstSquash * squash, Beat);
            time += Beat;
        }
    }

    private Motion Begin(float timeScale = 1)
    {
        // The body is settled before new tweens are built on it, so that they don't compete with
        // an earlier hop on the same node.
        Hops.Settle(body.Node);
        var sequence = Tweens.Sequence().SetTimeScale(timeScale);
        AddTween(sequence);
        return new Motion(sequence, body.Node);
    }

    /// <summary>
    /// Each call returns a copy of the struct, but the copies hold the same sequence and node, so
    /// chained steps all land in one sequence. Starts count from the beginning of the sequence, and
    /// positions are local targets, not distances from the last step.
    /// </summary>
    private readonly struct Motion(Sequence sequence, Node node)
    {
        public Motion Move(float start, float x, float y, float duration, Ease ease = Ease.InOutSine)
        {
            sequence.Insert(start, node.TweenLocalMove(new Vector2(x, y), duration).SetEase(ease));
            return this;
        }

        public Motion Scale(float start, float x, float y, float duration)
        {
            sequence.Insert(start, node.TweenScale(new Vector2(x, y), duration));
            return this;
        }
    }
}
