namespace Quillbrook.Board.Views.Effects;

/// <summary>An effect that a trigger starts, and that ends when its listeners have reported often enough.</summary>
public class M3AnimatorEffect : M3Effect
{
    public Node rootGO = null!;
    public TriggerAnimator? animator;
    public List<M3AnimatorCompleteListener> listeners = [];

    /// <summary>Parts that keep their size although the root is scaled.</summary>
    public List<Node> reverseRootScaled = [];

    public string AnimatorTriggerName = "";

    /// <summary>The completions that are still expected.</summary>
    protected int animationsCount;

    public override void Show() => rootGO.Active = true;

    public override void OnSpawned()
    {
        base.OnSpawned();
        rootGO.Active = false;
    }

    public override void OnDespawned()
    {
        animator?.Stop();
        base.OnDespawned();
    }

    public void AnimatorFinished()
    {
        animationsCount--;
        CheckAnimationsFinished();
    }

    public void CheckAnimationsFinished()
    {
        if (animationsCount <= 0)
        {
            AnimationFinished();
        }
    }

    protected override void OnAwakeConfig()
    {
        listeners.ForEach(listener => listener.completeAction = AnimatorFinished);
        reverseRootScaled.ForEach(part => part.LocalScale = new Vector2(part.LocalScale.X / rootGO.LocalScale.X));
    }
}
