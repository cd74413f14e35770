namespace Quillbrook.Board.Views.Effects;

/// <summary>An effect made of frame animations that start together. It ends when the last of them has.</summary>
public abstract class FrameEffect : M3Effect
{
    private int animCount;

    protected abstract FrameAnimator[] Parts { get; }

    /// <summary>Whether a part vanishes as soon as its own clip ends, or holds its last frame.</summary>
    protected virtual bool HidesFinishedParts => false;

    public override void Show() => PlayParts(clip: null);

    public void StopAll() => Array.ForEach(Parts, EffectParts.StopAndHide);

    public override void ResetEffect()
    {
        base.ResetEffect();
        StopAll();
    }

    protected void PlayParts(string? clip)
    {
        var parts = Parts;
        animCount = parts.Length;
        foreach (var part in parts)
        {
            part.ActivateAndPlay(clip);
        }
    }

    protected override void OnAwakeConfig() => Array.ForEach(Parts, part => part.Completed += AnimCompleted);

    private void AnimCompleted(FrameAnimator part, FrameClip clip)
    {
        part.Node.Active = !HidesFinishedParts;
        if (--animCount <= 0)
        {
            AnimationFinished();
        }
    }
}
