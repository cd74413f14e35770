/*
 * Draws a ray by choosing a frame clip and laying out the body and its emitters for the direction.
 * SetDirection does this in one step and also starts the clip, while SetActive only shows or hides
 * the body. A movement held in MoveSequence is killed on despawn, so it cannot act on a pooled
 * ray.
 */
namespace Quillbrook.Board.Views.Effects;

/// <summary>A spring's ray drawn with frame clips. The visualiser moves it and ends it.</summary>
public sealed class M3RayEffect : M3BaseRayEffect
{
    private const float EmitterOffset = 0.3f;

    public SpriteRenderer body = null!;
    public FrameAnimator bodyAnim = null!;
    public Node particleContainer = null!;
    public ParticleEmitter kitePS = null!;
    public ParticleEmitter kitePSAdd = null!;

    public override void SetSortOrder(int order) =>
        (body.SortingOrder, kitePS.SortingOrder, kitePSAdd.SortingOrder) = (order, order + 1, order);

    public override void SetDirection(M3Direction direction)
    {
        var (clip, heading) = direction switch
        {
            M3Direction.Left => ("spring_kite_left", -Vector2.UnitX),
            M3Direction.Right => ("spring_kite_right", Vector2.UnitX),
            M3Direction.Up => ("spring_kite_top", Vector2.UnitY),
            M3Direction.Down => ("spring_kite_bot", -Vector2.UnitY),
            _ => (null, Vector2.Zero),
        };
        // A direction outside the four leaves the layout and the running clip as they were.
        if (clip is null)
        {
            return;
        }

        // Puts the emitters 0.3 off centre towards the heading: left gives (-0.3, 0), up gives (0,
        // 0.3). Up and down share one body rotation and scale, and differ by clip.
        particleContainer.LocalPosition = heading * EmitterOffset;
        (body.Node.LocalRotation, body.Node.LocalScale) =
            heading.Y == 0 ? (0, new Vector2(1.83f, 0.76f)) : (-90, new Vector2(1.47f, 0.51f));
        bodyAnim.Play(clip);
    }

    public override void SetActive(bool value) => body.Enabled = value;

    public override void SetEmittersActive(bool value)
    {
        kitePS.SetEmitting(value);
        kitePSAdd.SetEmitting(value);
    }

    public override void OnSpawned()
    {
        base.OnSpawned();
        MoveSequence = null;
    }

    public override void OnDespawned()
    {
        base.OnDespawned();
        MoveSequence?.Kill();
        MoveSequence = null;
    }
}
