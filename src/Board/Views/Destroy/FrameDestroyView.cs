namespace Quillbrook.Board.Views.Destroy;

/// <summary>A destroy view made of frame animations that start together, each on a child node of its own.</summary>
public abstract class FrameDestroyView : M3DestroyView
{
    /// <summary>In the order in which they start.</summary>
    protected abstract FrameAnimator[] Parts { get; }

    public override void Play()
    {
        base.Play();
        var parts = Parts;
        animationsCount = parts.Length;
        foreach (var part in parts)
        {
            part.ActivateAndPlay(ClipOf(part));
        }
    }

    public override void OnDespawned()
    {
        base.OnDespawned();
        Array.ForEach(Parts, EffectParts.StopAndHide);
    }

    /// <summary>Null for the part's default clip.</summary>
    protected virtual string? ClipOf(FrameAnimator part) => null;

    protected override void SubscribeAnimators() => Array.ForEach(Parts, part => part.Completed += AnimCompleted);
}
