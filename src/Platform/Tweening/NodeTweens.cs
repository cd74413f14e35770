namespace Quillbrook.Platform.Tweening;

/// <summary>
/// Tweens of a node's placement, with the node as their target. The "By", punch and shake tweens add to whatever else
/// moves the node; the others overwrite it.
/// </summary>
public static class NodeTweens
{
    public static Tween TweenMove(this Node node, Vector2 to, float duration) =>
        new NodeVectorTween(node, NodeVector.Position, to, duration);

    public static Tween TweenLocalMove(this Node node, Vector2 to, float duration) =>
        new NodeVectorTween(node, NodeVector.LocalPosition, to, duration);

    /// <summary>
    /// A <see cref="TweenLocalMove"/> that is made once and lent again and again. The caller inserts it into a
    /// sequence and keeps no reference to it: it goes back when that sequence is killed. One killed before then, or
    /// never inserted, is left to the collector.
    /// </summary>
    public static Tween LendLocalMove(this Node node, Vector2 to, float duration) =>
        NodeVectorTween.Lend(node, NodeVector.LocalPosition, to, duration);

    /// <summary>A <see cref="TweenScale(Node, Vector2, float)"/> lent as <see cref="LendLocalMove"/> is.</summary>
    public static Tween LendScale(this Node node, Vector2 to, float duration) =>
        NodeVectorTween.Lend(node, NodeVector.LocalScale, to, duration);

    /// <summary>Makes lent moves ahead of play, until this many wait.</summary>
    public static void PrepareLentMoves(int count) => NodeVectorTween.Prepare(count);

    public static Tween TweenLocalMoveX(this Node node, float to, float duration) =>
        Tweens.To(() => node.LocalPosition.X, x => node.LocalPosition = node.LocalPosition with { X = x }, to, duration)
            .SetTarget(node);

    public static Tween TweenLocalMoveY(this Node node, float to, float duration) =>
        Tweens.To(() => node.LocalPosition.Y, y => node.LocalPosition = node.LocalPosition with { Y = y }, to, duration)
            .SetTarget(node);

    public static Tween TweenScale(this Node node, Vector2 to, float duration) =>
        new NodeVectorTween(node, NodeVector.LocalScale, to, duration);

    public static Tween TweenScale(this Node node, float to, float duration) =>
        node.TweenScale(new Vector2(to), duration);

    /// <summary>Turns to a local angle, the short way round. For whole turns use <see cref="TweenRotateBy"/>.</summary>
    public static Tween TweenRotation(this Node node, float degrees, float duration) =>
        new NodeRotationTween(node, degrees, duration);

    /// <summary>Moves by a distance in world space.</summary>
    public static Tween TweenMoveBy(this Node node, Vector2 by, float duration) =>
        new NodeOffsetTween(node, NodeVector.Position, by, wobble: null, duration);

    public static Tween TweenLocalMoveBy(this Node node, Vector2 by, float duration) =>
        new NodeOffsetTween(node, NodeVector.LocalPosition, by, wobble: null, duration);

    /// <summary>
    /// A <see cref="TweenLocalMoveBy"/> that is made once and lent again and again, to play alone. The caller sets it
    /// up at once and keeps no reference to it: it goes back once it has completed or been killed and the next update
    /// has dropped it. One inserted into a sequence is left to the collector.
    /// </summary>
    public static Tween LendLocalMoveBy(this Node node, Vector2 by, float duration) =>
        NodeOffsetTween.Lend(node, NodeVector.LocalPosition, by, duration);

    /// <summary>Makes lent moves by a distance ahead of play, until this many wait.</summary>
    public static void PrepareLentMovesBy(int count) => NodeOffsetTween.Prepare(count);

    public static Tween TweenScaleBy(this Node node, Vector2 by, float duration) =>
        new NodeOffsetTween(node, NodeVector.LocalScale, by, wobble: null, duration);

    public static Tween TweenScaleBy(this Node node, float by, float duration) =>
        node.TweenScaleBy(new Vector2(by), duration);

    public static Tween TweenRotateBy(this Node node, float degrees, float duration) =>
        Tweens.By(step => node.LocalRotation += step, degrees, duration).SetTarget(node);

    public static Tween TweenPunchPosition(
        this Node node, Vector2 punch, float duration, int vibrato = 4, float elasticity = 1) =>
        Wobbling(node, NodeVector.LocalPosition, Wobble.Punch(punch, vibrato, elasticity), duration);

    public static Tween TweenPunchScale(
        this Node node, Vector2 punch, float duration, int vibrato = 4, float elasticity = 1) =>
        Wobbling(node, NodeVector.LocalScale, Wobble.Punch(punch, vibrato, elasticity), duration);

    /// <summary>Hops to a local position in arcs of the given height.</summary>
    public static Tween TweenLocalJump(this Node node, Vector2 to, float height, int jumps, float duration) =>
        Jumping(() => node.LocalPosition, value => node.LocalPosition = value, to, height, jumps, duration)
            .SetTarget(node);

    /// <summary>Travels from where the node stands through world positions.</summary>
    public static Tween TweenPath(
        this Node node, IEnumerable<Vector2> waypoints, float duration, PathShape shape = PathShape.Linear)
    {
        Vector2[] points = [.. waypoints];
        TweenPath path = null!;
        return Tweens.Progress(
            duration,
            t => node.Position = path.PointAt(t),
            () => path = new TweenPath(node.Position, points, shape)).SetTarget(node);
    }

    /// <summary>
    /// Travels from where the node stands through local positions. With <paramref name="lookAhead"/>, a fraction of
    /// the path, the node's x axis points at the place that far ahead.
    /// </summary>
    public static Tween TweenLocalPath(
        this Node node,
        IEnumerable<Vector2> waypoints,
        float duration,
        PathShape shape = PathShape.Linear,
        float lookAhead = 0)
    {
        Vector2[] points = [.. waypoints];
        TweenPath path = null!;
        return Tweens.Progress(duration, Place, () => path = new TweenPath(node.LocalPosition, points, shape))
            .SetTarget(node);

        void Place(float t)
        {
            node.LocalPosition = path.PointAt(t);
            if (lookAhead > 0)
            {
                node.LocalRotation = path.HeadingAt(t, Math.Min(lookAhead, 1));
            }
        }
    }

    public static void KillTweens(this Node node, bool complete = false) => Tweens.Kill(node, complete);

    private static Tween Wobbling(Node node, NodeVector vector, Func<float, Vector2> offsetAt, float duration) =>
        new NodeOffsetTween(node, vector, Vector2.Zero, offsetAt, duration).SetEase(Ease.Linear);

    private static Tween Jumping(
        Func<Vector2> get, Action<Vector2> set, Vector2 to, float height, int jumps, float duration)
    {
        var start = to;
        return Tweens.Progress(duration, Place, () => start = get()).SetEase(Ease.Linear);

        void Place(float t)
        {
            float arc = t * Math.Max(jumps, 1) % 1;
            set(Vector2.Lerp(start, to, t) + new Vector2(0, 4 * height * arc * (1 - arc)));
        }
    }
}
