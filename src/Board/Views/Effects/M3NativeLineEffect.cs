/*
 * Sets up a ray's sprite, rotated parts and animation state for one of four directions, and
 * switches its body and emitters on request. SetDirection picks the state that SetActive later
 * replays, so the direction should be set first. The emitters are gathered once in OnAwakeConfig.
 * MoveSequence is not created here, but despawning kills it.
 */
namespace Quillbrook.Board.Views.Effects;

public sealed record SpriteDirectionPair(M3Direction Direction, Sprite Sprite);

/// <summary>The ray that a spring sends along its row or column. The visualiser moves it and ends it.</summary>
public sealed class M3NativeLineEffect : M3BaseRayEffect
{
    public SpriteRenderer Body = null!;
    public List<SpriteDirectionPair> Sprites = [];

    /// <summary>Its direct children carry the emitters.</summary>
    public Node particleContainer = null!;

    /// <summary>Parts that are turned to the direction of flight.</summary>
    public Node[] rotateTransforms = [];

    public TrailRenderer? Trail;
    public ElementAnimator? Animator;
    public string HorizontalStateName = "hor";
    public string VerticalStateName = "ver";

    private readonly List<ParticleEmitter> particles = [];
    private string? currentAnimationState;

    /// <summary>
    /// Degrees counter-clockwise from the right, which is also the answer for any direction not
    /// listed.
    /// </summary>
    public static float DirToAngle(M3Direction dir) => dir switch
    {
        M3Direction.Up => 90,
        M3Direction.Down => -90,
        M3Direction.Left => 180,
        _ => 0,
    };

    public override void SetSortOrder(int order) => Body.SortingOrder = order;

    /// <summary>A direction without a sprite changes nothing.</summary>
    public override void SetDirection(M3Direction direction)
    {
        // Leaving here skips the rotation and the animation state too, so all three keep matching
        // the last direction that had a sprite.
        if (Sprites.Find(pair => pair.Direction == direction) is not { } found)
        {
            return;
        }

        Body.Sprite = found.Sprite;
        foreach (var part in rotateTransforms)
        {
            part.Rotation = DirToAngle(direction);
        }

        SetAnimationStateByDirection(direction);
    }

    /// <summary>
    /// Opposite directions share a state, since the sprite and the rotated parts tell them apart.
    /// Any other value keeps the present state.
    /// </summary>
    public void SetAnimationStateByDirection(M3Direction dir) => currentAnimationState = dir switch
    {
        M3Direction.Up or M3Direction.Down => VerticalStateName,
        M3Direction.Left or M3Direction.Right => HorizontalStateName,
        _ => currentAnimationState,
    };

    public override void SetActive(bool value)
    {
        Body.Enabled = value;
        PlayFlyAnimation();
    }

    public void PlayFlyAnimation() => Animator.ReplayIfPresent(currentAnimationState);

    public override void SetEmittersActive(bool value) => particles.ForEach(emitter => emitter.SetEmitting(value));

    public override void OnSpawned()
    {
        base.OnSpawned();
        MoveSequence = null;
    }

    public override void OnDespawned()
    {
        base.OnDespawned();
        // Killed before the reference is dropped, or the movement would go on driving an object
        // that is back in the pool.
        MoveSequence?.Kill();
        MoveSequence = null;
        // Drops the points of the finished flight, so that the next one does not begin with the
        // old trail.
        Trail?.Clear();
    }

    /// <summary>
    /// OfType drops the nulls of children that have no emitter.
    /// </summary>
    protected override void OnAwakeConfig() =>
        particles.AddRange(particleContainer.Children.Select(child => child.Get<ParticleEmitter>()).OfType<ParticleEmitter>());
}
