/*
 * Draws ice as a back and a front sprite chosen by lives, with a still picture of the enclosed
 * element. PreshowConfig clears that picture, so SetElement has to run after it on each use;
 * UpdateLives then sets the ice itself. Hits play the "damage" state or, failing that, a jolt from
 * the shared hop helper.
 */
namespace JornBoard;

/// <summary>Ice around an element. It hides the element's own view and draws a still picture of it instead.</summary>
public class M3NativeIce : HoppingView
{
    public IceBlockerTemplate Template = null!;
    public SpriteRenderer Back = null!;
    public SpriteRenderer Front = null!;
    public SpriteRenderer Element = null!;

    /// <summary>Its state "damage", if it has one, plays in place of the jolt.</summary>
    public ElementAnimator? Animator;

    public override bool HidesElemViewOnBlockerStage => true;

    public virtual void SetElement(M3Element element, M3ElementsConfig config)
    {
        Element.Sprite = config.GetElementSprite(element);
        // A spring whose isHor is false is turned by 90 degrees; anything else is set back to 0,
        // which also clears the turn left by an earlier element.
        Element.Node.LocalRotation = element is M3SpringElement { isHor: false } ? 90 : 0;
        // The piece that a filler belongs to is drawn over all its cells by its root.
        if (Element.Sprite is null && !element.kind.IsMulticellFillerKind())
        {
            Log.Warning("Iced element sprite is null!");
        }
    }

    public override void PreshowConfig()
    {
        base.PreshowConfig();
        Element.Sprite = null;
    }

    public override void UpdateLives(int lives)
    {
        // No lives means no ice pictures. Otherwise both layers change together, and if either
        // lacks a sprite for this count, both stay as they are and a warning is logged.
        if (lives == 0)
        {
            Back.Sprite = Front.Sprite = null;
        }
        else if (Template.BackSprites.TryGetValue(lives, out var back)
            && Template.FrontSprites.TryGetValue(lives, out var front))
        {
            (Back.Sprite, Front.Sprite) = (back, front);
        }
        else
        {
            Log.Warning($"No ice sprite for {lives} lives.");
        }
    }

    public override void AnimateIdle(bool fromStart)
    {
        base.AnimateIdle(fromStart);
        Animator?.Stop();
    }

    public override void AnimateDamageTo(int lives)
    {
        base.AnimateDamageTo(lives);
        // A hit during a running damage clip neither restarts it nor adds a second wait, so the
        // clip ends on its first schedule.
        if (Animator is null || !Animator.HasState(DamageAnimName))
        {
            Hops.Jolt(scaleContainer);
        }
        else if (!Animator.IsStatePlaying(DamageAnimName))
        {
            Animator.Play(DamageAnimName);
            WaitForClipEnd(Animator, DamageAnimName, ViewState.Damage);
        }
    }

    public override void AnimateFallBounce(Vector2 scale, float duration)
    {
        // The given scale and duration are not used; the hop has its own motion, and a landing
        // during a bounce does not start another.
        if (!Hops.IsBouncing)
        {
            Bounce();
        }
    }

    public override void AnimateDarklight(Color color, float duration)
    {
        AddTintTween(Back, duration, color);
        AddTintTween(Front, duration, color);
        AddTintTween(Element, duration, color);
    }

    public override void OnDespawned()
    {
        base.OnDespawned();
        // AnimateDarklight may have tinted the picture, and the tint would otherwise stay on the
        // next element shown.
        Element.Color = Color.White;
        Animator?.Stop();
    }
}
