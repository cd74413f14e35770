/*
 * Runs the single "destroy" state and answers whether it is playing or finished, also when no clip
 * is set. With a clip the base player holds the progress; without one, a flag set by PlayDestroy
 * and cleared by stopping or despawning stands in for it.
 */
namespace Quillbrook.Board.Visual;

/// <summary>Plays the one state of a destroy view. Without a clip it reads as finished as soon as it is played.</summary>
public sealed class DestroyAnimator : CustomElementAnimator
{
    private const string animationName = "destroy";

    private bool playingWithoutAnimation;

    public PropertyClip? Animation
    {
        get => ClipOf(animationName);
        set => SetStateClip(animationName, value);
    }

    public void PlayDestroy()
    {
        playingWithoutAnimation = Animation is null;
        if (Animation is not null)
        {
            Play(animationName);
        }
    }

    /// <summary>
    /// Without a clip this and IsDestroyFinished read the same flag, so both are true between
    /// PlayDestroy and the stop.
    /// </summary>
    public bool IsDestroyPlaying() => Animation is null ? playingWithoutAnimation : IsStatePlaying(animationName);

    public bool IsDestroyFinished() => Animation is null ? playingWithoutAnimation : IsStateFinished(animationName);

    public void StopPlayingDestroy()
    {
        playingWithoutAnimation = false;
        if (Animation is not null)
        {
            Stop(animationName);
        }
    }

    public override void OnDespawned()
    {
        playingWithoutAnimation = false;
        base.OnDespawned();
    }
}
