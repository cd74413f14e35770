namespace Quillbrook.Board.Views.Effects;

/// <summary>The small steps that effects and destroy views take with their animated parts.</summary>
internal static class EffectParts
{
    /// <summary>Without a name, plays the default clip.</summary>
    public static void ActivateAndPlay(this FrameAnimator part, string? clip = null)
    {
        part.Node.Active = true;
        if (clip is null)
        {
            part.Play();
        }
        else
        {
            part.Play(clip);
        }
    }

    public static void StopAndHide(this FrameAnimator part)
    {
        part.Stop();
        part.Node.Active = false;
    }

    /// <summary>True once for each play of the state: in the first call after it has reached its end.</summary>
    public static bool StopIfFinished(this ClipPlayer? animator, string state)
    {
        if (animator is null || !animator.IsStatePlaying(state) || !animator.IsStateFinished(state))
        {
            return false;
        }

        animator.Stop(state);
        return true;
    }

    public static void ReplayIfPresent(this ClipPlayer? animator, string? state)
    {
        if (animator is not null && animator.HasState(state))
        {
            animator.Replay(state);
        }
    }

    public static void SetEmitting(this ParticleEmitter emitter, bool isEmitting)
    {
        if (isEmitting)
        {
            emitter.Play();
        }
        else
        {
            emitter.Stop();
        }
    }
}
