namespace Quillbrook.Board.Views;

/// <summary>
/// The little jumps of an obstacle: a jolt when it is hit, a wobble or a plain hop when it lands or is touched. One
/// jolt and one bounce can run at a time.
/// </summary>
public sealed class Hops
{
    private const float SecondHopShare = 0.375f;
    private const float JoltScale = 1.1f;

    // Up, down, up a little, down.
    private static readonly float[] Beats = [0.06f, 0.1f, 0.03f, 0.1f];
    private static readonly float[] JoltTurns = [3.5f, 2, -2.6f, 0];
    private static readonly float[] WobbleTurns = [2, 0.7f, -1, 0];

    private Sequence? damageSequence;
    private Sequence? bounceSequence;

    public bool IsJolting => damageSequence is { IsActive: true };

    public bool IsBouncing => bounceSequence is { IsActive: true };

    /// <summary>Puts a node that is about to fall back in its place and size.</summary>
    public static void Settle(Node node) => (node.LocalPosition, node.LocalScale) = (Vector2.Zero, Vector2.One);

    /// <summary>Does nothing while a jolt runs: hits do not stack.</summary>
    public void Jolt(Node node, bool swell = true)
    {
        if (IsJolting)
        {
            return;
        }

        damageSequence = Rock(node, Rand.Range(0.35f, 0.45f), JoltTurns);
        if (swell)
        {
            node.LocalScale = Vector2.One;
            damageSequence.Insert(0, node.TweenScale(JoltScale, Beats[0])).Insert(Beats[0], node.TweenScale(1, Beats[1]));
        }
    }

    /// <summary>Two hops with a rocking turn, in place of a running bounce.</summary>
    public void Wobble(Node node)
    {
        BeginBounce(node);
        bounceSequence = Rock(node, Rand.Range(0.15f, 0.2f), WobbleTurns);
    }

    /// <summary>One small hop without a turn, in place of a running bounce.</summary>
    public void Hop(Node node)
    {
        BeginBounce(node);
        bounceSequence = Tweens.Sequence()
            .SetTarget(node)
            .Append(node.TweenLocalMoveY(Rand.Range(0.1f, 0.2f), Beats[0]))
            .Append(node.TweenLocalMoveY(0, Beats[1]));
    }

    public void Stop()
    {
        damageSequence?.Kill();
        bounceSequence?.Kill();
        damageSequence = bounceSequence = null;
    }

    private static Sequence Rock(Node node, float height, float[] turns)
    {
        var side = Rand.Range(0, 2) == 1 ? 1 : -1;
        float[] heights = [height, 0, SecondHopShare * height, 0];
        var sequence = Tweens.Sequence().SetTarget(node);
        for (var i = 0; i < Beats.Length; i++)
        {
            sequence.Append(node.TweenLocalMoveY(heights[i], Beats[i])).Join(node.TweenRotation(side * turns[i], Beats[i]));
        }

        return sequence;
    }

    private void BeginBounce(Node node)
    {
        bounceSequence?.Kill();
        node.LocalPosition = Vector2.Zero;
    }
}
