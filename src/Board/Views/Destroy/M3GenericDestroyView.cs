/*
 * Runs a destroy clip as the single counted part and polls for its end in OnUpdate, where other
 * views use a completion callback. The impulse does not move the view; it only aims the emitters,
 * whose rotations are put back on despawn for the next use.
 */
namespace Quillbrook.Board.Views.Destroy;

/// <summary>Plays its destroy clip and throws its particles along the impulse.</summary>
public class M3GenericDestroyView : ClipDestroyView
{
    public DestroyAnimator? DestroyAnimator;
    public ParticleEmitter[] Particles = [];

    /// <summary>
    /// Matched to Particles by index, so that array must keep its length and order after OnCreated.
    /// </summary>
    private float[] initialShapeRotations = [];

    public override void Play()
    {
        base.Play();
        if (GetImpulse() != Vector2.Zero)
        {
            // An emitter that is not turned throws upwards.
            Array.ForEach(Particles, emitter => emitter.ShapeRotation = GetImpulse().Angle() - 90);
        }

        DestroyAnimator?.PlayDestroy();
    }

    public override void SetTintColor(M3Color color, Color tint) => Tint(tint);

    public override void OnDespawned()
    {
        base.OnDespawned();
        for (var i = 0; i < Particles.Length; i++)
        {
            Particles[i].ShapeRotation = initialShapeRotations[i];
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        initialShapeRotations = Array.ConvertAll(Particles, emitter => emitter.ShapeRotation);
    }

    protected override void OnUpdate()
    {
        // The clip is stopped before it is counted, because AnimCompleted raises the finished
        // event, whose handler may return the view to the pool.
        if (DestroyAnimator is not null && DestroyAnimator.IsDestroyPlaying() && DestroyAnimator.IsDestroyFinished())
        {
            DestroyAnimator.StopPlayingDestroy();
            AnimCompleted();
        }
    }
}
