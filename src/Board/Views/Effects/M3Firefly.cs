/*
 * Takes a light through its phases as its owner calls them: Show grows it from nothing,
 * StartRandomFloat lets OnUpdate move body around the centre, and ChangeToTrail swaps the two
 * light layers for the trail. The flight to the cell isn't driven here. Reset runs at both
 * spawning and despawning, so a use begins with hovering off, the animations stopped and no scale
 * tween alive.
 */
namespace Quillbrook.Board.Views.Effects;

/// <summary>A light that appears, hovers around its spot, and then flies to a cell as a streak.</summary>
public sealed class M3Firefly : Component, IPoolable
{
    public FrameAnimator layer0Anim = null!;
    public FrameAnimator layer1Anim = null!;

    /// <summary>What hovers and flies.</summary>
    public Node body = null!;

    /// <summary>Turned to the direction of flight and stretched along it.</summary>
    public Node trailHolder = null!;

    public Node trail = null!;
    public FrameAnimator trail0Anim = null!;
    public FrameAnimator trail1Anim = null!;
    public SpriteRenderer trail1 = null!;

    private Tween? scaleTween;
    private bool isFloating;
    private HoverAxis hoverX;
    private HoverAxis hoverY;

    public void Show(float duration)
    {
        body.LocalPosition = Vector2.Zero;
        Node.LocalScale = Vector2.Zero;
        scaleTween = Node.TweenScale(1, duration);
        layer0Anim.ActivateAndPlay();
        layer1Anim.ActivateAndPlay();
    }

    /// <summary>
    /// Only the active flag of body changes; isFloating and the scale tween stay as they are, so
    /// CancelHide needs to restore nothing else.
    /// </summary>
    public void Hide() => body.Active = false;

    public void CancelHide() => body.Active = true;

    public void ChangeToTrail(float angle, float startLength)
    {
        body.LocalRotation = 0;
        layer0Anim.StopAndHide();
        layer1Anim.StopAndHide();
        trailHolder.LocalRotation = angle;
        // Only X, the length along the flight, is replaced; the thickness in Y is kept.
        trailHolder.LocalScale = trailHolder.LocalScale with { X = startLength };
        trailHolder.Active = true;
        trail.LocalScale = Vector2.One;
        trail1.Color = Color.Black;
        trail0Anim.Play();
        trail1Anim.Play();
    }

    public void StartRandomFloat() => isFloating = true;

    /// <summary>
    /// Body stays where the hovering left it, until Show puts it back to the centre.
    /// </summary>
    public void StopRandomFloat() => isFloating = false;

    public void Reset()
    {
        isFloating = false;
        layer0Anim.StopAndHide();
        layer1Anim.StopAndHide();
        trailHolder.Active = false;
        trail0Anim.Stop();
        trail1Anim.Stop();
        scaleTween?.Kill();
        scaleTween = null;
    }

    public void OnSpawned() => Reset();

    public void OnDespawned() => Reset();

    protected override void OnUpdate()
    {
        if (isFloating)
        {
            body.LocalPosition = new Vector2(hoverX.Follow(body.LocalPosition.X), hoverY.Follow(body.LocalPosition.Y));
        }
    }

    /// <summary>
    /// Follow changes this struct in place, so hoverX and hoverY must not become readonly: the call
    /// would then work on a copy and lose target and velocity.
    /// </summary>
    private struct HoverAxis
    {
        private const float MinSeconds = 2;
        private const float MaxSeconds = 2.8f;
        private const float MinStep = 0.2f;
        private const float MinReach = 0.5f;
        private const float MaxReach = 1;

        private float target;
        private float changeTime;
        private float velocity;
        private float seconds;

        public float Follow(float position)
        {
            if (Clock.Time > changeTime)
            {
                // Draws until the new target lies at least 0.2 from the last one. A draw is 0.5 to
                // 1 in size with a random sign, so after 0.7 a draw of 0.8 is rejected and -0.6
                // accepted. The first target passes at once, as it is measured from 0.
                for (var last = target; MathF.Abs(target - last) < MinStep;)
                {
                    target = Rand.Range(MinReach, MaxReach) * (Rand.Range(0, 2) == 0 ? -1 : 1);
                }

                seconds = Rand.Range(MinSeconds, MaxSeconds);
                changeTime = Clock.Time + seconds;
            }

            // The same seconds serve as smoothing time and as the wait for the next target. The
            // velocity carries over between calls, so a new target bends the motion without a
            // jerk.
            return Maths.SmoothDamp(position, target, ref velocity, seconds);
        }
    }
}
