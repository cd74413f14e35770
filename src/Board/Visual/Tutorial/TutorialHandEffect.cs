/*
 * Plays one tap as a single tween sequence. Show puts the glove and ring back to their starting
 * state and starts the sequence, which ends by calling AnimationFinished; ResetEffect can cut it
 * short, finding it by the target it was given.
 */
namespace Quillbrook.Board.Visual.Tutorial;

/// <summary>The gloved hand that glides in, presses the point under its fingertip, and fades away. Seconds.</summary>
public sealed class TutorialHandEffect : M3Effect
{
    private const float ArriveTime = 0.35f;
    private const float PressTime = 0.12f;
    private const float RingTime = 0.45f;
    private const float LeaveTime = 0.3f;
    private const float PressedScale = 0.86f;
    private const float RingScale = 1.9f;

    /// <summary>Canvas units from which the hand arrives.</summary>
    private static readonly Vector2 ArriveFrom = new(46, -58);

    /// <summary>Moves and presses; the glove hangs below it, fingertip first.</summary>
    public Node Pointer = null!;
    public Image Glove = null!;
    public Image Ring = null!;

    /// <summary>
    /// Takes 1.22 seconds: 0.35 to arrive, 0.12 to press, 0.45 for the ring and 0.3 to leave.
    /// Joined tweens run beside the appended one and are no longer than it, so they add nothing.
    /// </summary>
    public override void Show()
    {
        Node.Active = true;
        var hand = Pointer;
        // A finished run leaves the hand halfway back to its start and the ring at full scale, so
        // the starting values are set again.
        hand.LocalPosition = ArriveFrom;
        hand.LocalScale = Vector2.One;
        Glove.Alpha = 0;
        Ring.Alpha = 0;
        Ring.Node.LocalScale = Vector2.One * 0.6f;
        Tweens.Sequence()
            .Append(hand.TweenLocalMove(Vector2.Zero, ArriveTime).SetEase(Ease.OutCubic))
            .Join(Glove.TweenAlpha(1, ArriveTime * 0.6f))
            .Append(hand.TweenScale(PressedScale, PressTime).SetEase(Ease.OutQuad))
            .AppendCallback(() => Ring.Alpha = 1)
            .Append(Ring.Node.TweenScale(RingScale, RingTime).SetEase(Ease.OutCubic))
            .Join(Ring.TweenAlpha(0, RingTime))
            .Join(hand.TweenScale(1, PressTime).SetEase(Ease.OutBack))
            .Append(Glove.TweenAlpha(0, LeaveTime))
            .Join(hand.TweenLocalMove(ArriveFrom * 0.5f, LeaveTime).SetEase(Ease.InQuad))
            .AppendCallback(AnimationFinished)
            .SetTarget(this);
    }

    public override void ResetEffect()
    {
        // Killed first, so that no later step moves the hand or reports the end after the reset.
        Tweens.Kill(this);
        base.ResetEffect();
    }
}
