/*
 * Flies spark nodes to the strike's target and ends the effect by its own clock. Show waits
 * StartDelay and runs AnimateEffectors, which resets the clock and starts a move tween for each
 * spark; OnUpdate then adds up frame time and, past Duration, schedules Finish after EndDelay.
 * Target must be set before the sparks leave, as the tweens read it when they are created.
 */
namespace Quillbrook.Board.Views.Effects;

/// <summary>A strike of sparks that fly to the target.</summary>
public sealed class QVLightningStrike : M3LightningStrike
{
    public Node[] Effectors = [];
    public TrailRenderer Trail = null!;

    private readonly List<Tween> tweens = [];
    private readonly Action animateEffectors;
    private float elapsed;
    private bool isFlying;

    public QVLightningStrike() => animateEffectors = AnimateEffectors;

    public override Vector2 Target
    {
        set
        {
            AimBodyAt(value);
            base.Target = value;
        }
    }

    public override void Show() => RunWithDelay(animateEffectors, StartDelay);

    /// <summary>Sends the sparks off. The strike's life counts from here, however long it has waited.</summary>
    public void AnimateEffectors()
    {
        // Moves from an earlier run would otherwise go on pulling the same nodes against the new
        // ones.
        KillTweens();
        (elapsed, isFlying) = (0, true);
        foreach (var effector in Effectors)
        {
            effector.Get<ClipPlayer>().ReplayIfPresent("Default");
            tweens.Add(effector.TweenMove(Target, Duration).SetEase(Ease.OutSine));
        }
    }

    public void ResetValues()
    {
        (elapsed, isFlying) = (0, false);
        foreach (var effector in Effectors)
        {
            effector.Position = Node.Position;
        }

        Trail.Clear();
    }

    public void KillTweens()
    {
        tweens.ForEach(tween => tween.Kill());
        tweens.Clear();
    }

    public override void OnDespawned()
    {
        base.OnDespawned();
        ResetValues();
        KillTweens();
    }

    protected override void DestroyOver() => KillTweens();

    protected override void OnUpdate()
    {
        if (isFlying && (elapsed += Clock.DeltaTime) > Duration)
        {
            // Cleared at once, so that later frames do not schedule Finish again.
            isFlying = false;
            RunWithDelay(Finish, EndDelay);
        }
    }
}
