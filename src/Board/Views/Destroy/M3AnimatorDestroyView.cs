namespace Quillbrook.Board.Views.Destroy;

/// <summary>A destroy view whose triggered clip calls <see cref="AnimatorFinished"/> at its end.</summary>
public class M3AnimatorDestroyView : M3DestroyView
{
    public TriggerAnimator animator = null!;
    public string AnimatorTriggerName = "";

    public override void Play()
    {
        base.Play();
        animationsCount = 1;
        animator.SetTrigger(AnimatorTriggerName);
    }

    public void AnimatorFinished() => AnimCompleted();

    public override void OnDespawned()
    {
        animator.Stop();
        base.OnDespawned();
    }
}
