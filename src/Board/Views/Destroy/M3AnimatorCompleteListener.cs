namespace Quillbrook.Board.Views.Destroy;

/// <summary>Passes the end of a clip on to whichever effect owns the node.</summary>
public sealed class M3AnimatorCompleteListener : Component
{
    public Action? completeAction;

    public void OnAnimatorEffectComplete() => completeAction?.Invoke();
}
