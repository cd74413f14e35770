/*
 * Spins a ring of arrows and counts time until the effect's end. Show starts the entrance turn,
 * whose first callback plays the arrows and opens the end check; OnUpdate then adds frame time to
 * currentDelay and finishes the effect once EndDelay is reached. The spin never finishes by
 * itself, so either that check or ResetEffect has to kill it.
 */
namespace Quillbrook.Board.Views.Effects;

/// <summary>
/// Arrows that circle a kite's target. Its two delays are moments on the turn's timeline: it is shown at
/// <see cref="M3Effect.StartDelay"/> and ends at <see cref="M3Effect.EndDelay"/>, which a second kite may put off.
/// </summary>
public sealed class M3KiteArrowsTargetEffect : M3Effect
{
    public Node container = null!;
    public List<FrameAnimator> arrowAnimators = [];

    private Tween? arrowsSequence;
    private float currentDelay = -1;
    private bool needToCheckEndDelay;

    public override float EndDelay { get; set; } = -1;

    public override void Show()
    {
        currentDelay = StartDelay;
        container.Active = true;
        container.LocalRotation = 0;
        // The callback at 0.65 s (0.2 + 0.45) puts the endless spin into the same field, so that
        // ResetEffectorTween kills whichever tween is current.
        arrowsSequence = Tweens.Sequence()
            .InsertCallback(0, StartArrows)
            .Insert(0.2f, container.TweenRotateBy(270, 0.45f).SetEase(Ease.InOutQuad))
            .InsertCallback(0.65f, () =>
                arrowsSequence = container.TweenRotateBy(-360, 2.5f).SetEase(Ease.InOutQuad).SetLoops(Tween.Endless));
    }

    public override void OnSpawned()
    {
        needToCheckEndDelay = false;
        container.Active = false;
        base.OnSpawned();
    }

    public override void ResetEffect()
    {
        needToCheckEndDelay = false;
        ResetEffectorTween();
        arrowAnimators.ForEach(arrow => arrow.Stop());
        base.ResetEffect();
    }

    public void ResetEffectorTween()
    {
        arrowsSequence?.Kill();
        arrowsSequence = null;
    }

    protected override void OnUpdate()
    {
        // EndDelay is read anew each frame, so a later value set meanwhile still counts. From
        // StartDelay 1 to EndDelay 1.5, about half a second passes.
        if (needToCheckEndDelay && (currentDelay += Clock.DeltaTime) >= EndDelay)
        {
            needToCheckEndDelay = false;
            ResetEffectorTween();
            AnimationFinished();
        }
    }

    private void StartArrows()
    {
        needToCheckEndDelay = true;
        arrowAnimators.ForEach(arrow => arrow.Play());
    }
}
