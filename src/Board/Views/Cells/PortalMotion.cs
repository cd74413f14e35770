namespace Quillbrook.Board.Views.Cells;

/// <summary>The two ways in which a portal ring answers an element passing through it.</summary>
public static class PortalMotion
{
    public const float OutStretch = 2.5f;
    public const float InStretch = 1.8f;
    public const string BounceState = "bounce";

    /// <summary>Stretches the ring to a height and lets it settle.</summary>
    public static Sequence Squash(Node ring, float stretch) => Tweens.Sequence()
        .Append(ring.TweenScale(new Vector2(1, stretch), 0.05f))
        .Append(ring.TweenScale(1, 0.2f));

    /// <summary>Plays the ring's bounce clip anew, if it has one, and its default clip after that.</summary>
    public static void Bounce(ClipPlayer? ring)
    {
        if (ring is null || !ring.HasState(BounceState))
        {
            return;
        }

        ring.Replay(BounceState);
        if (ring.HasState(ElementAnimator.kDefaultStateName))
        {
            ring.PlayQueued(ElementAnimator.kDefaultStateName);
        }
    }
}
