/*
 * Ends the view by polling: each update asks StopIfFinished, which also stops the finished state,
 * so that AnimCompleted runs once for each play.
 */
namespace Quillbrook.Board.Views.Destroy;

/// <summary>A spent lightning bonus.</summary>
public sealed class M3LightningDestroyView : ClipDestroyView
{
    private const string DestroyState = "destroy";

    public ElementAnimator? Animator;

    public override void Play()
    {
        base.Play();
        Animator?.Play(DestroyState);
    }

    protected override void OnUpdate()
    {
        if (Animator.StopIfFinished(DestroyState))
        {
            AnimCompleted();
        }
    }
}
