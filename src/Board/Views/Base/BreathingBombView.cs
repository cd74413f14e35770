/*
 * Runs the breathing and shining of a bomb whose body sprite, shine condition and shine effect
 * come from subclasses. Going idle starts an endless scale tween held in idleTween; falling or
 * despawning kills it, and the next idle starts another. Selection leaves it running.
 */
namespace Quillbrook.Board.Views;

/// <summary>What the evolving bombs of both families share: they breathe at rest and shine now and then.</summary>
public abstract class BreathingBombView : M3BaseEvoBombView
{
    private const float SelectionDuration = 0.4f;
    private const float HomingDuration = 0.1f;

    public float scaleUp = 1.06f;

    /// <summary>Of half a breath.</summary>
    public float scaleDuration = 0.8f;
    public Ease scaleEase = Ease.InOutSine;

    private Tween? idleTween;
    /// <summary>
    /// Lets one idle action past MayShine, then is cleared by that action.
    /// </summary>
    private bool shineIsForced;

    public int level { get; private set; } = 1;

    public override bool HaveIdleAction => true;

    public override bool HaveSelectionScale => true;

    public override bool HasFallBounce => true;

    protected abstract SpriteRenderer BodySprite { get; }

    protected abstract bool MayShine { get; }

    public override void SetLvl(int lvl) => level = lvl;

    public override void PreshowConfig()
    {
        base.PreshowConfig();
        BodySprite.Color = Color.White;
    }

    public override void AnimateIdle(bool fromStart)
    {
        base.AnimateIdle(fromStart);
        BodySprite.Node.Active = true;
        StartIdleScale(fromStart);
    }

    public override void AnimateIdleAfterDeselection() => AnimateIdle(false);

    public override void AnimateIdleAction()
    {
        if (MayShine || shineIsForced)
        {
            shineIsForced = false;
            base.AnimateIdleAction();
            Shine();
        }
    }

    public override void ForceIdleAction()
    {
        // Set ahead of the base call, so that an idle action started from there would already find
        // it.
        shineIsForced = true;
        base.ForceIdleAction();
    }

    public override void ChangeSelection(bool selected)
    {
        base.ChangeSelection(selected);
        BodySprite.Node.Active = true;
        WaitForStateDelay(selected ? ViewState.IdleToSelect : ViewState.SelectToIdle, SelectionDuration);
    }

    public override void AnimateFall()
    {
        base.AnimateFall();
        BodySprite.Node.Active = true;
        ResetIdleScale();
    }

    public override void AnimateDarklight(Color color, float duration) => AddTintTween(BodySprite, duration, color);

    public override void OnDespawned()
    {
        base.OnDespawned();
        ResetIdleScale();
    }

    protected virtual void Shine()
    {
    }

    protected void ResetIdleScale()
    {
        // The field must become null as well, because StartIdleScale tests for null; a killed
        // tween left here would stop the breathing from ever restarting.
        idleTween?.Kill();
        idleTween = null;
    }

    private void StartIdleScale(bool fromStart)
    {
        // A breath under way goes on undisturbed, so repeated idle calls, as after deselection,
        // cause no jump in size.
        if (idleTween is not null)
        {
            return;
        }

        var node = BodySprite.Node;
        node.LocalScale = Vector2.One;
        AddTween(node.TweenLocalMove(Vector2.Zero, HomingDuration));
        idleTween = node.TweenScale(scaleUp, scaleDuration).SetEase(scaleEase).SetLoops(Tween.Endless, LoopType.Yoyo);
        // A full breath is two scale durations, 1.6 seconds at the default 0.8, with the peak of
        // 1.06 halfway. Unless told to begin at the start, each bomb enters at a random point,
        // which keeps neighbours from breathing in step.
        idleTween.Goto(fromStart ? 0 : Rand.Range(0, 2 * scaleDuration), andPlay: true);
    }
}
