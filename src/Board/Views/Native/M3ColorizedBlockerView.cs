/*
 * Shows a blocker whose body follows its colour, through a sprite from the template and body
 * states played by ColoredBody. SetTintColor stores the colour that later idle and destroy calls
 * read, while a second animator plays states that are the same for all colours. Either animator,
 * the body and the template may be absent.
 */
namespace Quillbrook.Board.Views;

/// <summary>A blocker that only a match of its colour opens: a body sprite for each colour and body states like the lightning's.</summary>
public sealed class M3ColorizedBlockerView : M3BaseView
{
    public SpriteRenderer? Body;
    public ElementAnimator? Animator;
    public ElementAnimator? BodyAnimator;
    public ColorizedElementTemplate? Template;
    public M3Color color = M3Color.None;

    public override void AnimateIdle(bool fromStart)
    {
        base.AnimateIdle(fromStart);
        PlayBody(IdleAnimName);
        if (Animator?.HasState(IdleAnimName) == true)
        {
            Animator.Replay(IdleAnimName);
        }
    }

    public override void AnimateDestroy(float duration)
    {
        base.AnimateDestroy(duration);
        PlayBody(DestroyAnimName);
        if (Animator?.HasState(DestroyAnimName) == true)
        {
            Animator.Replay(DestroyAnimName);
            WaitForClipEnd(Animator, DestroyAnimName, ViewState.Destroy);
        }
    }

    /// <summary>
    /// Uses only the colour and ignores the tint. The field is set first because PlayBody reads it;
    /// a colour with no sprite in the template leaves the body's picture as it was.
    /// </summary>
    public override void SetTintColor(M3Color color, Color tint)
    {
        this.color = color;
        if (Body is not null && Template?.Sprites.GetValueOrDefault(color) is { } sprite)
        {
            Body.Sprite = sprite;
        }

        PlayBody(IdleAnimName);
    }

    public override void OnSpawned()
    {
        base.OnSpawned();
        Body?.Node.Active = true;
        if (Animator?.HasState(DestroyAnimName) == true)
        {
            Animator.Sample(DestroyAnimName, 0);
        }
    }

    private void PlayBody(string state)
    {
        if (color != M3Color.None)
        {
            ColoredBody.Play(BodyAnimator, color, state);
        }
    }
}
